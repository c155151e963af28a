namespace Quv.Frame;

/// <summary>How many cells an item takes: an item and its group are expected to share the mode.</summary>
public enum DraggablePlaceHolderMode
{
    /// <summary>One cell.</summary>
    Single = 0,

    /// <summary>Every filled cell of the item's shape, counted from the cell under its first character.</summary>
    Shape = 1,
}
