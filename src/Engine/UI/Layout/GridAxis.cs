namespace Engine.UI;

/// <summary>The direction a grid fills first.</summary>
public enum GridAxis
{
    /// <summary>Fill a row, then the next row.</summary>
    Horizontal = 0,
    /// <summary>Fill a column, then the next column.</summary>
    Vertical = 1,
}
