namespace Quv.Frame;

/// <summary>Whether a <see cref="DraggableItem"/> rests in a cell or follows the pointer.</summary>
public enum DraggableItemState
{
    /// <summary>Resting in a cell (or put back where it was picked up).</summary>
    Place = 0,

    /// <summary>Picked up: it follows the pointer until it is dropped.</summary>
    Dragging = 1,
}
