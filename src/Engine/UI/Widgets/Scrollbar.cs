using System;

namespace Engine.UI;

/// <summary>
/// A handle of relative <see cref="Size"/> sliding along its parent rectangle: <see cref="Value"/> 0..1 is its
/// position (in <see cref="NumberOfSteps"/> steps when above 1). Dragging keeps the grab offset; a press beside
/// the handle moves it by one page (its size) towards the press.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    [Serialized]
    private RectTransform? _handleRect;

    [Serialized]
    private ScrollbarDirection _direction = ScrollbarDirection.LeftToRight;

    [Serialized]
    private float _value;

    [Serialized]
    private float _size = 0.2f;

    [Serialized]
    private int _numberOfSteps;

    [Serialized]
    private EngineEvent<float> _onValueChanged = new();

    private Vector2 _grabOffset;

    /// <summary>
    /// Raised with the new (stepped) value each time it changes by input or a set (not by
    /// <see cref="SetValueWithoutNotify"/>); setting null stores an empty event.
    /// </summary>
    public EngineEvent<float> OnValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new EngineEvent<float>();
    }

    /// <summary>The handle: the scrollbar writes its anchors, and its parent's rectangle is the track.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Which way the value grows along the track.</summary>
    public ScrollbarDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Position 0..1 (stepped when <see cref="NumberOfSteps"/> is above 1); setting notifies when it changes.</summary>
    public float Value
    {
        get
        {
            float value = _value;
            if (_numberOfSteps > 1)
            {
                value = MathF.Round(value * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
            }

            return value;
        }

        set => Set(value, true);
    }

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>
    /// The number of positions the value snaps to when above 1 (0 or 1: continuous); negative values are stored as 0.
    /// </summary>
    public int NumberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Max(0, value);
            Set(_value, true);
        }
    }

    private int Axis => _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private RectTransform? Container => _handleRect?.Parent as RectTransform;

    /// <summary>
    /// Sets the value (clamped to 0..1) and moves the handle, without raising <see cref="OnValueChanged"/>.
    /// </summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>
    /// Left button only, when interactable: a press beside the handle moves the value one page (the handle's size, at
    /// least 0.1) towards the press; a press on it only takes it.
    /// </summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || eventData.Button != PointerInputButton.Left)
        {
            return;
        }

        base.OnPointerDown(eventData);
        if (_handleRect is null || RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position, eventData.PressEventCamera))
        {
            return;
        }

        // Beside the handle: one page towards the press.
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, eventData.PressEventCamera, out Vector2 local))
        {
            int axis = Axis;
            float towards = local[axis] < _handleRect.Rect.Center[axis] ? -1f : 1f;
            if (Reversed)
            {
                towards = -towards;
            }

            Value = Math.Clamp(_value + (towards * Math.Max(_size, 0.1f)), 0f, 1f);
        }
    }

    /// <summary>Starts dragging on the first movement, with no threshold, so the handle follows at once.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <summary>Remembers where on the handle the press was, so the handle does not jump.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        _grabOffset = Vector2.Zero;
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.PressPosition, eventData.PressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.PressPosition, eventData.PressEventCamera, out Vector2 local))
        {
            _grabOffset = local - _handleRect.Rect.Center;
        }
    }

    /// <summary>Moves the handle with the pointer, keeping the grab offset (interactable only).</summary>
    public void OnDrag(PointerEventData eventData)
    {
        RectTransform? container = Container;
        if (!IsActiveAndEnabled || !IsInteractable() || container is null || _handleRect is null
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(container, eventData.Position, eventData.PressEventCamera, out Vector2 local))
        {
            return;
        }

        int axis = Axis;
        Rect rect = container.Rect;
        float handleLength = rect.Size[axis] * _size;
        float remaining = rect.Size[axis] - handleLength;
        if (remaining <= 0f)
        {
            return;
        }

        float start = local[axis] - _grabOffset[axis] - (handleLength * 0.5f) - rect.Position[axis];
        float t = Math.Clamp(start / remaining, 0f, 1f);
        Value = Reversed ? 1f - t : t;
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        float before = Value;
        _value = Math.Clamp(input, 0f, 1f);
        UpdateVisuals();
        if (notify && Value != before)
        {
            _onValueChanged.Invoke(Value);
        }
    }

    private void UpdateVisuals()
    {
        if (_handleRect is null || _handleRect.IsDestroyed)
        {
            return;
        }

        int axis = Axis;
        float value = Value;
        Vector2 min = Vector2.Zero;
        Vector2 max = Vector2.One;
        float start = value * (1f - _size);
        if (Reversed)
        {
            min[axis] = 1f - start - _size;
            max[axis] = 1f - start;
        }
        else
        {
            min[axis] = start;
            max[axis] = start + _size;
        }

        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }
}
