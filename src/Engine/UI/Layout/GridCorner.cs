namespace Engine.UI;

/// <summary>The corner a grid starts filling from.</summary>
public enum GridCorner
{
    /// <summary>The first child goes to the top-left cell (y up, so the cell of greatest y).</summary>
    UpperLeft = 0,
    /// <summary>The first child goes to the top-right cell.</summary>
    UpperRight = 1,
    /// <summary>The first child goes to the bottom-left cell.</summary>
    LowerLeft = 2,
    /// <summary>The first child goes to the bottom-right cell.</summary>
    LowerRight = 3,
}
