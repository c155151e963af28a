using System;
using System.Collections.Generic;
using Engine.ImmediateGui;

namespace Engine.UI;

/// <summary>
/// Turns the pointer, wheel and arrow keys into UI events, once per frame at the UI-events step, and
/// keeps the selected object. The first active event system is <see cref="Current"/>; a scene needs one
/// for the UI to answer input. While the immediate-mode GUI owns the pointer (<see cref="Gui.OwnsPointer"/>),
/// the UI is not hit at all.
/// </summary>
/// <remarks>
/// <para>Each frame the pointer is ray-cast once (<see cref="RaycastAll"/>, top-most first). For each mouse
/// button: a press goes to the nearest handler of pointer-down above the top-most hit (else of click), which
/// takes the press; then movement goes to the drag handler found at the press (the drag begins once the pointer
/// is <see cref="PixelDragThreshold"/> pixels from the press, and the first drag delta is the whole movement
/// since the press, so a dragged thing never lags the pointer); then a release sends up (and click, when the
/// release is over the object that took the press and no drag stole it) to the pressing object wherever the
/// pointer is, drop to the object under the pointer, and end drag. Movement is delivered before the release
/// of the same frame, so the last step of a drag is not lost. Enter and exit go to every object on the path
/// between the old and the new hovered object.</para>
/// <para>Losing the window focus during a press ends it: pointer up and end drag, no click and no drop.</para>
/// </remarks>
public sealed class EventSystem : UIBehaviour
{
    private const float MultiClickTime = 0.3f;

    private static readonly List<EventSystem> Systems = new();

    private readonly PointerEventData[] _pointers = new PointerEventData[3];
    private readonly List<RaycastResult> _hits = new();
    private readonly List<RaycastResult> _probe = new();
    private readonly BaseEventData _baseData;
    private readonly AxisEventData _axisData;
    private SceneObject? _selected;
    private bool _selecting;
    private bool _hasPosition;

    [Serialized]
    private int _pixelDragThreshold = 10;

    [Serialized]
    private bool _sendNavigationEvents = true;

    [Serialized]
    private SceneObject? _firstSelected;

    /// <summary>
    /// Event systems are added with <c>AddComponent</c>; the constructor prepares the reusable event data (one per mouse
    /// button), so sending events allocates nothing.
    /// </summary>
    public EventSystem()
    {
        _baseData = new BaseEventData(this);
        _axisData = new AxisEventData(this);
        for (int i = 0; i < _pointers.Length; i++)
        {
            _pointers[i] = new PointerEventData(this) { PointerId = -1 - i, Button = (PointerInputButton)i };
        }
    }

    /// <summary>The event system that processes input: the first active one (settable to pick another).</summary>
    public static EventSystem? Current
    {
        get
        {
            for (int i = 0; i < Systems.Count; i++)
            {
                if (Systems[i].IsActiveAndEnabled)
                {
                    return Systems[i];
                }
            }

            return null;
        }

        set
        {
            if (value is null)
            {
                return;
            }

            Systems.Remove(value);
            Systems.Insert(0, value);
        }
    }

    /// <summary>Pixels (logical) the pointer must travel from the press before a drag begins.</summary>
    public int PixelDragThreshold
    {
        get => _pixelDragThreshold;
        set => _pixelDragThreshold = Math.Max(0, value);
    }

    /// <summary>Whether arrow keys send move events to the selected object.</summary>
    public bool SendNavigationEvents
    {
        get => _sendNavigationEvents;
        set => _sendNavigationEvents = value;
    }

    /// <summary>Selected when the event system becomes active.</summary>
    public SceneObject? FirstSelectedObject
    {
        get => _firstSelected;
        set => _firstSelected = value;
    }

    /// <summary>The selected object, or null when none is selected or it has been destroyed.</summary>
    public SceneObject? CurrentSelectedObject => _selected is not null && _selected.IsDestroyed ? null : _selected;

    /// <summary>True while a selection change is being announced (a handler selecting again is refused).</summary>
    public bool AlreadySelecting => _selecting;

    /// <summary>The hits under the pointer found this frame, top-most first.</summary>
    public IReadOnlyList<RaycastResult> CurrentHits => _hits;

    /// <summary>The primary pointer's data (button 0 / touch 0).</summary>
    public PointerEventData PrimaryPointer => _pointers[0];

    /// <summary>Whether the pointer is over any UI graphic that takes hits, on the current event system.</summary>
    public static bool IsPointerOverUI()
    {
        EventSystem? system = Current;
        return system is not null && system.IsPointerOverGameObject();
    }

    /// <summary>Whether the pointer is over a UI graphic that takes hits (checked now, not last frame).</summary>
    public bool IsPointerOverGameObject()
    {
        if (Gui.OwnsPointer)
        {
            return true;
        }

        CanvasWalk.Raycast(PointerPosition(), _probe);
        bool over = _probe.Count > 0;
        _probe.Clear();
        return over;
    }

    /// <summary>Whether the pointer with <paramref name="pointerId"/> (-1, -2, -3, or 0 for touch 0) is over UI.</summary>
    public bool IsPointerOverGameObject(int pointerId)
    {
        _ = pointerId;
        return IsPointerOverGameObject();
    }

    /// <summary>Every UI object under <paramref name="eventData"/>'s position, top-most first (across canvases by sorting order; canvas groups and masks honoured).</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        CanvasWalk.Raycast(eventData.Position, results);
    }

    /// <summary>Selects <paramref name="selected"/> (null clears): deselect goes to the old object, select to the new one.</summary>
    public void SetSelectedObject(SceneObject? selected, BaseEventData? pointer = null)
    {
        if (_selecting)
        {
            Log.Error("Selecting '" + (selected?.Name ?? "nothing") + "' while a selection is already being changed.", this);
            return;
        }

        if (selected == CurrentSelectedObject)
        {
            return;
        }

        BaseEventData data = pointer ?? ResetBase();
        _selecting = true;
        try
        {
            ExecuteEvents.Execute(CurrentSelectedObject, data, ExecuteEvents.DeselectHandler);
            _selected = selected;
            ExecuteEvents.Execute(selected, data, ExecuteEvents.SelectHandler);
        }
        finally
        {
            _selecting = false;
        }
    }

    internal static void ResetForTests() => Systems.Clear();

    /// <summary>One frame of input to events.</summary>
    internal void Process()
    {
        Vector2 position = PointerPosition();
        CanvasWalk.Raycast(position, _hits);
        if (Gui.OwnsPointer)
        {
            // The immediate-mode GUI answered the pointer first: nothing below it is hit.
            _hits.Clear();
        }

        RaycastResult top = _hits.Count > 0 ? _hits[0] : default;
        for (int button = 0; button < _pointers.Length; button++)
        {
            PointerEventData data = _pointers[button];
            data.Reset();
            data.Delta = _hasPosition ? position - data.Position : Vector2.Zero;
            data.Position = position;
            data.ScrollDelta = button == 0 ? Input.MouseScrollDelta : Vector2.Zero;
            data.PointerCurrentRaycast = top;
            SceneObject? over = top.IsValid ? top.SceneObject : null;

            if (Input.GetMouseButtonDown(button))
            {
                Press(data, over);
            }

            Drag(data);

            if (Input.GetMouseButtonUp(button) && (data.PointerPress is not null || data.PointerDrag is not null || data.EligibleForClick))
            {
                Release(data, over);
            }

            if (button == 0)
            {
                EnterAndExit(data, over);
                if (data.IsScrolling())
                {
                    SceneObject? scrollTarget = ExecuteEvents.GetEventHandler<IScrollHandler>(over);
                    ExecuteEvents.ExecuteHierarchy(scrollTarget, data, ExecuteEvents.ScrollHandler);
                }
            }
        }

        _hasPosition = true;
        SendSelectionEvents();
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        UIFrame.Install();
        if (!Systems.Contains(this))
        {
            Systems.Add(this);
        }

        if (_firstSelected is not null && CurrentSelectedObject is null)
        {
            SetSelectedObject(_firstSelected);
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        EndPresses();
        EnterAndExit(_pointers[0], null);
        Systems.Remove(this);
    }

    /// <inheritdoc/>
    protected override void OnAppFocus(bool focused)
    {
        base.OnAppFocus(focused);
        if (!focused)
        {
            EndPresses();
        }
    }

    private static Vector2 PointerPosition()
    {
        Vector3 mouse = Input.MousePosition;
        return new Vector2(mouse.X, mouse.Y);
    }

    private static SceneObject? CommonRoot(SceneObject a, SceneObject b)
    {
        for (Transform? t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private BaseEventData ResetBase()
    {
        _baseData.Reset();
        return _baseData;
    }

    private void Press(PointerEventData data, SceneObject? over)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // Pressing elsewhere than the selected object's handler clears the selection.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != CurrentSelectedObject)
        {
            SetSelectedObject(null, data);
        }

        SceneObject? pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.UnscaledTime;
        if (pressed is not null && pressed == data.LastPress && now - data.ClickTime < MultiClickTime)
        {
            data.ClickCount++;
        }
        else
        {
            data.ClickCount = 1;
        }

        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag is not null)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
        }
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null || data.PointerDrag.IsDestroyed)
        {
            data.PointerDrag = null;
            return;
        }

        if (!data.Dragging)
        {
            Vector2 travel = data.Position - data.PressPosition;
            float threshold = _pixelDragThreshold;
            bool start = data.UseDragThreshold ? travel.SqrMagnitude >= threshold * threshold && travel.SqrMagnitude > 0f : travel.SqrMagnitude > 0f;
            if (!start)
            {
                return;
            }

            // The first delta covers everything since the press, so the dragged thing catches up at once.
            data.Delta = travel;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        else if (!data.IsPointerMoving())
        {
            return;
        }

        // A drag takes over from the press: the pressed object (if another) gets its up now and no click later.
        if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    private void Release(PointerEventData data, SceneObject? over)
    {
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
        SceneObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClickHandler);
        }
        else if (data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.DropHandler);
        }

        data.EligibleForClick = false;
        data.LastPress = data.PointerPress;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        }

        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void EndPresses()
    {
        for (int i = 0; i < _pointers.Length; i++)
        {
            PointerEventData data = _pointers[i];
            if (data.PointerPress is null && data.PointerDrag is null)
            {
                continue;
            }

            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            if (data.PointerDrag is not null && data.Dragging)
            {
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
            }

            data.EligibleForClick = false;
            data.LastPress = data.PointerPress;
            data.PointerPress = null;
            data.RawPointerPress = null;
            data.PointerDrag = null;
            data.Dragging = false;
        }
    }

    private void EnterAndExit(PointerEventData data, SceneObject? entered)
    {
        if (data.PointerEnter is not null && data.PointerEnter.IsDestroyed)
        {
            data.PointerEnter = null;
        }

        if (entered is null || data.PointerEnter is null)
        {
            for (int i = data.Hovered.Count - 1; i >= 0; i--)
            {
                ExecuteEvents.Execute(data.Hovered[i], data, ExecuteEvents.PointerExitHandler);
            }

            data.Hovered.Clear();
            data.PointerEnter = null;
            if (entered is null)
            {
                return;
            }
        }

        if (data.PointerEnter == entered)
        {
            return;
        }

        SceneObject? common = data.PointerEnter is null ? null : CommonRoot(data.PointerEnter, entered);
        if (data.PointerEnter is not null)
        {
            for (Transform? t = data.PointerEnter.Transform; t is not null && t.SceneObject != common; t = t.Parent)
            {
                ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerExitHandler);
                data.Hovered.Remove(t.SceneObject);
            }
        }

        data.PointerEnter = entered;
        for (Transform? t = entered.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerEnterHandler);
            data.Hovered.Add(t.SceneObject);
        }
    }

    private void SendSelectionEvents()
    {
        SceneObject? selected = CurrentSelectedObject;
        if (selected is null)
        {
            return;
        }

        if (_sendNavigationEvents)
        {
            MoveDirection direction = Input.GetKeyDown(KeyCode.LeftArrow) ? MoveDirection.Left
                : Input.GetKeyDown(KeyCode.RightArrow) ? MoveDirection.Right
                : Input.GetKeyDown(KeyCode.UpArrow) ? MoveDirection.Up
                : Input.GetKeyDown(KeyCode.DownArrow) ? MoveDirection.Down
                : MoveDirection.None;
            if (direction != MoveDirection.None)
            {
                _axisData.Reset();
                _axisData.MoveDir = direction;
                _axisData.MoveVector = direction switch
                {
                    MoveDirection.Left => new Vector2(-1f, 0f),
                    MoveDirection.Right => new Vector2(1f, 0f),
                    MoveDirection.Up => new Vector2(0f, 1f),
                    _ => new Vector2(0f, -1f),
                };
                ExecuteEvents.Execute(selected, _axisData, ExecuteEvents.MoveHandler);
            }
        }

        ExecuteEvents.Execute(CurrentSelectedObject, ResetBase(), ExecuteEvents.UpdateSelectedHandler);
    }
}
