namespace Quv.Game;

// A record is taken from the rules' game in progress, so the taking lives beside the rules.
public partial class GameRecordData
{
    /// <summary>Records the game in progress.</summary>
    public void Init()
    {
        GameMode = Brimlo.Map.GameMode;
        LevelIndex = Brimlo.CurrentMapIndex;
        Step = Brimlo.Step.Step;
        Score = Brimlo.Step.Score;
    }
}
