namespace Engine.UI;

/// <summary>The direction of a navigation move; the values are fixed because callers compare them as numbers.</summary>
public enum MoveDirection
{
    /// <summary>The left arrow: towards smaller x.</summary>
    Left = 0,
    /// <summary>The up arrow: towards greater y (y up).</summary>
    Up = 1,
    /// <summary>The right arrow: towards greater x.</summary>
    Right = 2,
    /// <summary>The down arrow: towards smaller y.</summary>
    Down = 3,
    /// <summary>No move: the value before any arrow key.</summary>
    None = 4,
}
