using System;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers optionally), shown by a fill
/// rect stretched from the start to the value and a handle rect placed at it, and set by pressing or dragging
/// along the handle's (else the fill's) parent rectangle. A press on the handle keeps the grab offset, so the
/// handle does not jump.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [Serialized]
    private RectTransform? _fillRect;

    [Serialized]
    private RectTransform? _handleRect;

    [Serialized]
    private SliderDirection _direction = SliderDirection.LeftToRight;

    [Serialized]
    private float _minValue;

    [Serialized]
    private float _maxValue = 1f;

    [Serialized]
    private bool _wholeNumbers;

    [Serialized]
    private float _value;

    [Serialized]
    private EngineEvent<float> _onValueChanged = new();

    private Vector2 _grabOffset;

    /// <summary>
    /// Raised with the new value each time it changes by input, by a set, or by a range change that clamps it (not by
    /// <see cref="SetValueWithoutNotify"/>); setting null stores an empty event.
    /// </summary>
    public EngineEvent<float> OnValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new EngineEvent<float>();
    }

    /// <summary>
    /// The rect stretched from the start of the track to the value: the slider writes its anchors, so its offsets should
    /// be zero.
    /// </summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>
    /// The rect placed at the value: the slider writes its anchors; its parent's rectangle is the track that presses and
    /// drags are measured along.
    /// </summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Which way the value grows; the vertical directions use y (bottom to top means y up).</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>
    /// The value at the start of the track (0 by default); setting clamps the value into the new range and notifies if
    /// that changes it.
    /// </summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, true);
        }
    }

    /// <summary>
    /// The value at the end of the track (1 by default); setting clamps the value into the new range and notifies if that
    /// changes it.
    /// </summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
        }
    }

    /// <summary>
    /// When true, the value is rounded to a whole number (half to even); setting clamps and rounds the current value.
    /// </summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    /// <summary>The value, clamped (and rounded when whole numbers); setting notifies when it changes.</summary>
    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _minValue == _maxValue ? 0f : Math.Clamp((Value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + ((_maxValue - _minValue) * Math.Clamp(value, 0f, 1f));
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>
    /// Sets the value (clamped, rounded when whole numbers) and moves fill and handle, without raising
    /// <see cref="OnValueChanged"/>.
    /// </summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>
    /// Left button only, when interactable: a press on the handle keeps the grab offset; a press elsewhere on the track
    /// jumps the value there.
    /// </summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || eventData.Button != PointerInputButton.Left)
        {
            return;
        }

        base.OnPointerDown(eventData);
        _grabOffset = Vector2.Zero;
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position, eventData.PressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, eventData.PressEventCamera, out Vector2 local))
        {
            _grabOffset = local - _handleRect.Rect.Center;
        }
        else
        {
            UpdateDrag(eventData);
        }
    }

    /// <summary>Moves the value to the pointer along the track (left button, interactable).</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerInputButton.Left)
        {
            UpdateDrag(eventData);
        }
    }

    /// <summary>Starts dragging on the first movement, with no threshold, so the handle follows at once.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        Set(_value, false);
        UpdateVisuals();
    }

    /// <inheritdoc/>
    protected internal override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        UpdateVisuals();
    }

    private RectTransform? Container => (_handleRect?.Parent as RectTransform) ?? (_fillRect?.Parent as RectTransform);

    private void UpdateDrag(PointerEventData eventData)
    {
        RectTransform? container = Container;
        if (container is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(container, eventData.Position, eventData.PressEventCamera, out Vector2 local))
        {
            return;
        }

        Rect rect = container.Rect;
        int axis = Axis;
        float length = rect.Size[axis];
        if (length <= 0f)
        {
            return;
        }

        float t = Math.Clamp((local[axis] - _grabOffset[axis] - rect.Position[axis]) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private float Clamp(float value)
    {
        float min = Math.Min(_minValue, _maxValue);
        float max = Math.Max(_minValue, _maxValue);
        float clamped = Math.Clamp(value, min, max);
        return _wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void Set(float input, bool notify)
    {
        float value = Clamp(input);
        if (_value == value)
        {
            UpdateVisuals();
            return;
        }

        _value = value;
        UpdateVisuals();
        if (notify)
        {
            _onValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        int axis = Axis;
        float t = NormalizedValue;
        if (_fillRect is not null && !_fillRect.IsDestroyed)
        {
            Vector2 min = Vector2.Zero;
            Vector2 max = Vector2.One;
            if (Reversed)
            {
                min[axis] = 1f - t;
            }
            else
            {
                max[axis] = t;
            }

            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }

        if (_handleRect is not null && !_handleRect.IsDestroyed)
        {
            Vector2 min = Vector2.Zero;
            Vector2 max = Vector2.One;
            float at = Reversed ? 1f - t : t;
            min[axis] = at;
            max[axis] = at;
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }
}
