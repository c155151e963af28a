namespace Quv.Game;

/// <summary>The kind of target of an adventure board; stored as its number.</summary>
public enum BlockTargetMode
{
    /// <summary>Reach a score.</summary>
    Score = 0,

    /// <summary>Collect marked cells.</summary>
    Collect = 1,
}
