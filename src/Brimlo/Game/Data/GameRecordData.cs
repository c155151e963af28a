namespace Quv.Game;

/// <summary>One finished game.</summary>
public class GameRecordData
{
    public BlockGameMode GameMode;

    /// <summary>-1 for classic, the 0-based level for adventure.</summary>
    public int LevelIndex;
    public int Step;
    public int Score;

    /// <summary>Records the game in progress.</summary>
    public void Init()
    {
        GameMode = Brimlo.Map.GameMode;
        LevelIndex = Brimlo.CurrentMapIndex;
        Step = Brimlo.Step.Step;
        Score = Brimlo.Step.Score;
    }
}
