namespace Quv.Frame;

/// <summary>What a <see cref="DroppableArea"/> accepts.</summary>
public enum DraggableDropMode
{
    /// <summary>Only while it is empty.</summary>
    EmptyToPlace = 0,

    /// <summary>Always: an item it holds changes places with the one dropped on it.</summary>
    Replace = 1,

    /// <summary>As the cell's own <see cref="DroppableArea.CheckCanDropCustom"/> and <see cref="DroppableArea.DropCustom"/> decide.</summary>
    Custom = 2,
}
