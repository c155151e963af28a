namespace Quv.Game;

/// <summary>One finished game.</summary>
public partial class GameRecordData
{
    public BlockGameMode GameMode;

    /// <summary>-1 for classic, the 0-based level for adventure.</summary>
    public int LevelIndex;
    public int Step;
    public int Score;
}
