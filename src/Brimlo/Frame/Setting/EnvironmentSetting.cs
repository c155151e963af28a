using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>The template's environments, one per five levels of the saved adventure level.</summary>
public class EnvironmentSetting : SettingBase<EnvironmentSetting>
{
    public List<EnvironmentData> EnvironmentDatas = new();
    public List<LevelEnvironmentData> LevelEnvironmentDatas = new();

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

    private static T? At<T>(List<T> list, int index)
        where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
