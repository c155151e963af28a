namespace Quv.Frame;

// The environment of the saved level reads the save manager, so it lives beside it.
public partial class EnvironmentSetting
{
    /// <summary>(level - 1) / 5 for the saved level: levels 1-5 give 0, 6-10 give 1.</summary>
    public int EnvironmentIndex
    {
        get
        {
            int level = SaveManager.Ins?.LevelIndex.Value ?? 1;
            return (level / 5) - (level % 5 == 0 ? 1 : 0);
        }
    }

    public LevelEnvironmentData? CurrentLevelEnvironment => At(LevelEnvironmentDatas, EnvironmentIndex);

    public LevelEnvironmentData? NextLevelEnvironment => At(LevelEnvironmentDatas, EnvironmentIndex + 1);

    public EnvironmentData? CurrentEnvironment => CurrentLevelEnvironment is { } current ? At(EnvironmentDatas, current.Index) : null;
}
