using System;

namespace Engine.UI;

/// <summary>
/// Scrolls a content rect inside a viewport by dragging and the wheel. Elastic movement lets the content be
/// pulled past an edge with growing resistance and springs back over <see cref="Elasticity"/> seconds; clamped
/// movement stops at the edges. After a drag the content keeps its velocity, slowed by
/// <see cref="DecelerationRate"/> per second (unscaled time, so a paused game still scrolls).
/// </summary>
/// <remarks>The drag starts from the press position, so the content follows the pointer exactly from the first drag frame.
/// The drag and scroll handlers are public so a child that takes the drag can hand it on.</remarks>
public sealed class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILayoutGroup
{
    private readonly Vector3[] _corners = new Vector3[4];

    [Serialized]
    private RectTransform? _content;

    [Serialized]
    private RectTransform? _viewport;

    [Serialized]
    private bool _horizontal = true;

    [Serialized]
    private bool _vertical = true;

    [Serialized]
    private MovementType _movementType = MovementType.Elastic;

    [Serialized]
    private float _elasticity = 0.1f;

    [Serialized]
    private bool _inertia = true;

    [Serialized]
    private float _decelerationRate = 0.135f;

    [Serialized]
    private float _scrollSensitivity = 1f;

    [Serialized]
    private Scrollbar? _horizontalScrollbar;

    [Serialized]
    private Scrollbar? _verticalScrollbar;

    [Serialized]
    private EngineEvent<Vector2> _onValueChanged = new();

    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Bounds _viewBounds;
    private Bounds _contentBounds;
    private Bounds _prevViewBounds;
    private Bounds _prevContentBounds;
    private Vector2 _prevPosition;
    private bool _hasPrev;

    /// <summary>
    /// The rect that moves: its anchored position changes as the view scrolls. Null: the scroll view does nothing.
    /// </summary>
    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The visible area; the scroll view's own rectangle when none is set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    /// <summary>Whether the content scrolls along x (on by default).</summary>
    public bool Horizontal
    {
        get => _horizontal;
        set => _horizontal = value;
    }

    /// <summary>Whether the content scrolls along y (on by default).</summary>
    public bool Vertical
    {
        get => _vertical;
        set => _vertical = value;
    }

    /// <summary>
    /// What happens at the edges: elastic (the default) pulls past them and springs back, clamped stops, unrestricted
    /// lets the content go anywhere.
    /// </summary>
    public MovementType MovementType
    {
        get => _movementType;
        set => _movementType = value;
    }

    /// <summary>Seconds an elastic scroll view takes to spring back.</summary>
    public float Elasticity
    {
        get => _elasticity;
        set => _elasticity = value;
    }

    /// <summary>
    /// Whether the content coasts on after a drag (on by default), slowed by <see cref="DecelerationRate"/>.
    /// </summary>
    public bool Inertia
    {
        get => _inertia;
        set => _inertia = value;
    }

    /// <summary>Fraction of the velocity kept after one second of coasting.</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = value;
    }

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity
    {
        get => _scrollSensitivity;
        set => _scrollSensitivity = value;
    }

    /// <summary>
    /// The scrollbar that shows and sets the horizontal position; the scroll view listens to it while active.
    /// </summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            Unhook(_horizontalScrollbar, SetHorizontalFromScrollbar);
            _horizontalScrollbar = value;
            Hook(_horizontalScrollbar, SetHorizontalFromScrollbar);
        }
    }

    /// <summary>
    /// The scrollbar that shows and sets the vertical position; the scroll view listens to it while active.
    /// </summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            Unhook(_verticalScrollbar, SetVerticalFromScrollbar);
            _verticalScrollbar = value;
            Hook(_verticalScrollbar, SetVerticalFromScrollbar);
        }
    }

    /// <summary>Raised with the normalised position whenever the content or view moves.</summary>
    public EngineEvent<Vector2> OnValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new EngineEvent<Vector2>();
    }

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>
    /// The visible area: <see cref="Viewport"/>, else the scroll view's own rect transform (given one when it has a plain
    /// transform).
    /// </summary>
    public RectTransform ViewRect => _viewport ?? EnsureRectTransform();

    /// <summary>(horizontal, vertical), each 0 at the left or bottom and 1 at the right or top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>
    /// 0 with the content's left edge at the view's left, 1 with its right edge at the view's right; setting moves the
    /// content (no effect when the content is not wider than the view).
    /// </summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>
    /// 0 with the content's bottom at the view's bottom, 1 with its top at the view's top (y up); setting moves the
    /// content.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops the coasting at once; an elastic spring-back still runs.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Left button: stops any coasting when a press may become a drag.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerInputButton.Left)
        {
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>Left button: starts a drag from the press position, so the content follows the pointer exactly.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerInputButton.Left || !IsActiveAndEnabled || _content is null)
        {
            return;
        }

        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.PressPosition, eventData.PressEventCamera, out _pointerStartLocal);
        _contentStartPosition = _content.AnchoredPosition;
        _dragging = true;
    }

    /// <summary>
    /// Moves the content with the pointer; past an edge an elastic view resists more the further it is pulled.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerInputButton.Left || !IsActiveAndEnabled || _content is null)
        {
            return;
        }

        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out Vector2 local))
        {
            return;
        }

        UpdateBounds();
        Vector2 position = _contentStartPosition + (local - _pointerStartLocal);
        Vector2 offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, _viewBounds.Size.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.Size.Y);
            }
        }

        SetContentAnchoredPosition(position);
    }

    /// <summary>Ends the drag; the content coasts on with the velocity it had, when <see cref="Inertia"/> is on.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerInputButton.Left)
        {
            _dragging = false;
        }
    }

    /// <summary>
    /// Scrolls by <see cref="ScrollSensitivity"/> canvas units per wheel notch (wheel away from the user shows what is
    /// above); a view that scrolls on one axis only takes either wheel axis for it.
    /// </summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || _content is null)
        {
            return;
        }

        UpdateBounds();
        Vector2 delta = eventData.ScrollDelta;

        // Wheel up shows what is above: the content moves down.
        delta.Y *= -1f;
        if (_vertical && !_horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }

            delta.X = 0f;
        }

        if (_horizontal && !_vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            {
                delta.X = delta.Y;
            }

            delta.Y = 0f;
        }

        if (eventData.IsScrolling())
        {
            _scrolling = true;
        }

        Vector2 position = _content.AnchoredPosition + (delta * _scrollSensitivity);
        if (_movementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - _content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    /// <summary>Nothing to set horizontally.</summary>
    public void SetLayoutHorizontal()
    {
    }

    /// <summary>Recomputes the content and view bounds after layout, so positions read right in the same frame.</summary>
    public void SetLayoutVertical()
    {
        UpdateBounds();
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        Hook(_horizontalScrollbar, SetHorizontalFromScrollbar);
        Hook(_verticalScrollbar, SetVerticalFromScrollbar);
        _hasPrev = false;
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Unhook(_horizontalScrollbar, SetHorizontalFromScrollbar);
        Unhook(_verticalScrollbar, SetVerticalFromScrollbar);
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>Springs back, coasts, and reports movement once per frame (after the scripts' frame callbacks).</summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (_content is null)
        {
            return;
        }

        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            Vector2 position = _content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (_movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    float smoothTime = _scrolling ? _elasticity * 3f : _elasticity;
                    position[axis] = MathX.SmoothDamp(_content.AnchoredPosition[axis], _content.AnchoredPosition[axis] + offset[axis], ref speed, smoothTime, float.PositiveInfinity, dt);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }

                    _velocity[axis] = speed;
                }
                else if (_inertia)
                {
                    _velocity[axis] *= MathF.Pow(_decelerationRate, dt);
                    if (MathF.Abs(_velocity[axis]) < 1f)
                    {
                        _velocity[axis] = 0f;
                    }

                    position[axis] += _velocity[axis] * dt;
                }
                else
                {
                    _velocity[axis] = 0f;
                }
            }

            if (_movementType == MovementType.Clamped)
            {
                offset = CalculateOffset(position - _content.AnchoredPosition);
                position += offset;
            }

            SetContentAnchoredPosition(position);
        }

        if (_dragging && _inertia && dt > 0f)
        {
            Vector2 newVelocity = (_content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, dt * 10f);
        }

        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || _content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars();
            _onValueChanged.Invoke(NormalizedPosition);
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = _content.AnchoredPosition;
            _hasPrev = true;
        }

        _scrolling = false;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    private static void Hook(Scrollbar? bar, Action<float> handler)
    {
        // Idempotent: setting a scrollbar while active and activating again must not listen twice.
        bar?.OnValueChanged.RemoveListener(handler);
        bar?.OnValueChanged.AddListener(handler);
    }

    private static void Unhook(Scrollbar? bar, Action<float> handler) => bar?.OnValueChanged.RemoveListener(handler);

    private void SetHorizontalFromScrollbar(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalFromScrollbar(float value) => SetNormalizedPosition(value, 1);

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content is null)
        {
            return;
        }

        if (!_horizontal)
        {
            position.X = _content.AnchoredPosition.X;
        }

        if (!_vertical)
        {
            position.Y = _content.AnchoredPosition.Y;
        }

        if (position != _content.AnchoredPosition)
        {
            _content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = _contentBounds.Size[axis];
        float viewSize = _viewBounds.Size[axis];
        if (contentSize <= viewSize)
        {
            return _viewBounds.Min[axis] > _contentBounds.Min[axis] ? 1f : 0f;
        }

        return (_viewBounds.Min[axis] - _contentBounds.Min[axis]) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (_content is null)
        {
            return;
        }

        UpdateBounds();
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        float contentMin = _viewBounds.Min[axis] - (value * hidden);
        Vector3 local = _content.LocalPosition;
        float target = local[axis] + contentMin - _contentBounds.Min[axis];
        if (MathF.Abs(local[axis] - target) > 0.01f)
        {
            local[axis] = target;
            _content.LocalPosition = local;
            _velocity[axis] = 0f;
            UpdateBounds();
        }
    }

    private void UpdateScrollbars()
    {
        if (_horizontalScrollbar is not null)
        {
            _horizontalScrollbar.Size = _contentBounds.Size.X > 0f ? Math.Clamp((_viewBounds.Size.X - MathF.Abs(CalculateOffset(Vector2.Zero).X)) / _contentBounds.Size.X, 0f, 1f) : 1f;
            _horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (_verticalScrollbar is not null)
        {
            _verticalScrollbar.Size = _contentBounds.Size.Y > 0f ? Math.Clamp((_viewBounds.Size.Y - MathF.Abs(CalculateOffset(Vector2.Zero).Y)) / _contentBounds.Size.Y, 0f, 1f) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void UpdateBounds()
    {
        RectTransform view = ViewRect;
        Rect viewRect = view.Rect;
        _viewBounds = new Bounds(new Vector3(viewRect.Center.X, viewRect.Center.Y, 0f), new Vector3(viewRect.Width, viewRect.Height, 0f));
        if (_content is null)
        {
            _contentBounds = default;
            return;
        }

        // The content's corners in the view's space.
        _content.GetWorldCorners(_corners);
        Matrix4x4 toView = view.WorldToLocalMatrix;
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue);
        Vector3 max = new(float.MinValue, float.MinValue, float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = toView.MultiplyPoint3x4(_corners[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Vector3 size = max - min;
        Vector3 centre = (min + max) * 0.5f;

        // Content smaller than the view sits where its pivot puts it.
        Vector2 pivot = _content.Pivot;
        Vector3 excess = _viewBounds.Size - size;
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Size.X;
        }

        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Size.Y;
        }

        _contentBounds = new Bounds(new Vector3(centre.X, centre.Y, 0f), new Vector3(size.X, size.Y, 0f));
    }

    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.Zero;
        if (_movementType == MovementType.Unrestricted)
        {
            return offset;
        }

        Vector2 min = new(_contentBounds.Min.X, _contentBounds.Min.Y);
        Vector2 max = new(_contentBounds.Max.X, _contentBounds.Max.Y);
        if (_horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            if (min.X > _viewBounds.Min.X)
            {
                offset.X = _viewBounds.Min.X - min.X;
            }
            else if (max.X < _viewBounds.Max.X)
            {
                offset.X = _viewBounds.Max.X - max.X;
            }
        }

        if (_vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (max.Y < _viewBounds.Max.Y)
            {
                offset.Y = _viewBounds.Max.Y - max.Y;
            }
            else if (min.Y > _viewBounds.Min.Y)
            {
                offset.Y = _viewBounds.Min.Y - min.Y;
            }
        }

        return offset;
    }
}
