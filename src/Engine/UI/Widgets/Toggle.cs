namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> (shown by the <see cref="Graphic"/>'s visibility) and raises
/// <see cref="OnValueChanged"/>. In a <see cref="ToggleGroup"/> at most one is on, and the last one cannot be
/// switched off unless the group allows it.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [Serialized]
    private bool _isOn;

    [Serialized]
    private Graphic? _graphic;

    [Serialized]
    private ToggleGroup? _group;

    [Serialized]
    private EngineEvent<bool> _onValueChanged = new();

    /// <summary>
    /// Raised with the new state each time <see cref="IsOn"/> changes by a click or a set (not by
    /// <see cref="SetIsOnWithoutNotify"/>); setting null stores an empty event.
    /// </summary>
    public EngineEvent<bool> OnValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new EngineEvent<bool>();
    }

    /// <summary>The check mark: shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>
    /// The group that keeps at most one toggle on; joining while on switches the group's others off. Null leaves the
    /// group.
    /// </summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is not null && IsActiveAndEnabled)
            {
                _group.RegisterToggle(this);
                if (_isOn)
                {
                    _group.NotifyToggleOn(this);
                }
            }
        }
    }

    /// <summary>On or off; setting notifies (and switches the group's others off).</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>Left button only: flips <see cref="IsOn"/> when active and interactable.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerInputButton.Left || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        IsOn = !_isOn;
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            if (_isOn)
            {
                _group.NotifyToggleOn(this);
            }
        }

        ShowGraphic();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        _group?.UnregisterToggle(this);
        base.OnDeactivated();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // The group keeps its last toggle on unless it allows none.
        if (!value && _group is not null && IsActiveAndEnabled && !_group.AllowSwitchOff && _group.ActiveToggleCount(this) == 0)
        {
            return;
        }

        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled)
        {
            _group.NotifyToggleOn(this, notify);
        }

        ShowGraphic();
        if (notify)
        {
            _onValueChanged.Invoke(_isOn);
        }
    }

    private void ShowGraphic()
    {
        if (_graphic is not null && !_graphic.IsDestroyed)
        {
            _graphic.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);
        }
    }
}
