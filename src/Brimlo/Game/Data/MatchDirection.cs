namespace Quv.Game;

/// <summary>The direction of a full line.</summary>
public enum MatchDirection
{
    /// <summary>A full row (fixed y).</summary>
    Horizontal = 0,

    /// <summary>A full column (fixed x).</summary>
    Vertical = 1,
}
