namespace Quv.Game;

/// <summary>Whether a <see cref="UIDraggable"/> rests or is being dragged.</summary>
public enum UIDraggableState
{
    Drop = 0,
    Dragging = 1,
}
