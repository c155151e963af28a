using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Everything about one pointer (one mouse button) that handlers see: where it is and was pressed, the
/// objects it entered, pressed and drags, and the hits under it. Positions are logical screen pixels
/// (y up); <see cref="Delta"/> is in pixels too, so drag code divides it by the canvas scale factor to get
/// canvas units.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>
    /// Makes pointer data for <paramref name="eventSystem"/> (null is allowed); the event system keeps one per mouse
    /// button and reuses it every frame.
    /// </summary>
    public PointerEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary>-1 for the primary button (touch 0), -2 right, -3 middle.</summary>
    public int PointerId { get; set; } = -1;

    /// <summary>The mouse button this data belongs to; fixed for the event system's three pointers.</summary>
    public PointerInputButton Button { get; set; } = PointerInputButton.Left;

    /// <summary>Where the pointer is, in logical screen pixels (origin at the bottom left, y up).</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last event of this pointer; for the first drag event, since the press.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer was when the button went down, in logical screen pixels (y up).</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>
    /// The wheel movement this frame in notches (positive y when rolled away from the user); zero for the right and middle buttons' data.
    /// </summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object the pointer is over (the one that got the last enter).</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (a down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that was hit by the press, whether or not it handles it.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The previous press's object (for click counts).</summary>
    public SceneObject? LastPress { get; set; }

    /// <summary>The drag handler of the press, or null.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The top-most hit now.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The top-most hit at the press.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is over, from the top-most hit up to the root.</summary>
    public List<SceneObject> Hovered { get; } = new();

    /// <summary>Whether releasing now would still count as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>
    /// 1 for a single press, 2 for a second press on the same object within 0.3 s of unscaled time, and so on.
    /// </summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>A drag is under way (the threshold was passed).</summary>
    public bool Dragging { get; set; }

    /// <summary>When false (set by an initialize-potential-drag handler), the drag begins on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The camera of the canvas hit, or null for overlay canvases.</summary>
    public Camera? PressEventCamera => PointerPressRaycast.Canvas?.ProjectionCamera;

    /// <summary>The camera of the canvas under the pointer now, or null for an overlay canvas (or no hit).</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.Canvas?.ProjectionCamera;

    /// <summary>Whether the pointer moved since the last event.</summary>
    public bool IsPointerMoving() => Delta.SqrMagnitude > 0f;

    /// <summary>Whether the wheel moved this frame.</summary>
    public bool IsScrolling() => ScrollDelta.SqrMagnitude > 0f;

    /// <summary>Position, delta, the pressed and dragged objects' names and the dragging state, for log lines.</summary>
    public override string ToString() =>
        "Position " + Position + ", delta " + Delta + ", press " + (PointerPress?.Name ?? "none") + ", drag " + (PointerDrag?.Name ?? "none") + (Dragging ? " (dragging)" : string.Empty);
}
