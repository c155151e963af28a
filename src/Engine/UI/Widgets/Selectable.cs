using System;

namespace Engine.UI;

/// <summary>
/// Base of the controls: interactable (also through canvas groups), selectable, and tinting its target
/// graphic by state with a colour block: disabled, else pressed, else selected, else highlighted (pointer
/// over), else normal. Keyboard navigation between controls is off.
/// </summary>
public class Selectable : UIBehaviour, ICanvasGroupListener, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    [Serialized]
    private bool _interactable = true;

    [Serialized]
    private SelectableTransition _transition = SelectableTransition.ColorTint;

    [Serialized]
    private ColorBlock _colors = ColorBlock.DefaultColorBlock;

    [Serialized]
    private Graphic? _targetGraphic;

    private bool _pointerInside;
    private bool _pointerDown;
    private bool _hasSelection;
    private SelectionState _shown = (SelectionState)(-1);

    /// <summary>
    /// The control's own switch; false shows the disabled state, ignores input and clears the selection if this was
    /// selected. Canvas groups above can also make it non-interactable (see <see cref="IsInteractable"/>).
    /// </summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value && EventSystem.Current is EventSystem system && system.CurrentSelectedObject == SceneObject)
            {
                system.SetSelectedObject(null);
            }

            OnSetProperty();
        }
    }

    /// <summary>Whether the control tints its target graphic by state (the default) or shows nothing.</summary>
    public SelectableTransition Transition
    {
        get => _transition;
        set
        {
            _transition = value;
            OnSetProperty();
        }
    }

    /// <summary>
    /// The tints per state; a struct, so change a copy and set it back. Setting shows the current state at once.
    /// </summary>
    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            OnSetProperty();
        }
    }

    /// <summary>The graphic tinted by state (the graphic on the same object when none was set).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            OnSetProperty();
        }
    }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (_pointerDown)
            {
                return SelectionState.Pressed;
            }

            if (_hasSelection)
            {
                return SelectionState.Selected;
            }

            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable itself and through every canvas group above.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.Resolve(Transform).Interactable;

    /// <summary>Makes this the selected object of the current event system.</summary>
    public virtual void Select()
    {
        EventSystem? system = EventSystem.Current;
        if (system is null || system.AlreadySelecting)
        {
            return;
        }

        system.SetSelectedObject(SceneObject);
    }

    /// <summary>Left button only: selects the control when interactable and shows the pressed state.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerInputButton.Left)
        {
            return;
        }

        if (IsInteractable() && EventSystem.Current is EventSystem system)
        {
            system.SetSelectedObject(SceneObject, eventData);
        }

        _pointerDown = true;
        Evaluate(false);
    }

    /// <summary>Left button only: ends the pressed state.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerInputButton.Left)
        {
            return;
        }

        _pointerDown = false;
        Evaluate(false);
    }

    /// <summary>Shows the highlighted state while the pointer is over the control.</summary>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Evaluate(false);
    }

    /// <summary>Ends the highlighted state.</summary>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Evaluate(false);
    }

    /// <summary>Shows the selected state.</summary>
    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        Evaluate(false);
    }

    /// <summary>Ends the selected state.</summary>
    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        Evaluate(false);
    }

    /// <summary>Navigation is off: moves are not taken, so they stay with the caller.</summary>
    public virtual void OnMove(AxisEventData eventData)
    {
    }

    void ICanvasGroupListener.OnCanvasGroupChanged() => Evaluate(false);

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        _targetGraphic ??= SceneObject.GetComponent<Graphic>();
        EventSystem? system = EventSystem.Current;
        _hasSelection = system is not null && system.CurrentSelectedObject == SceneObject;
        _shown = (SelectionState)(-1);
        Evaluate(true);
    }

    /// <inheritdoc/>
    /// <remarks>Forgets pointer and selection state and puts the target graphic's tint back to white at once.</remarks>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _pointerDown = false;
        _pointerInside = false;
        _hasSelection = false;
        if (_transition == SelectableTransition.ColorTint && _targetGraphic is not null && !_targetGraphic.IsDestroyed)
        {
            _targetGraphic.CrossFadeColor(Color.White, 0f, true, true);
        }

        _shown = (SelectionState)(-1);
    }

    /// <inheritdoc/>
    protected internal override void OnTransformParentChanged()
    {
        base.OnTransformParentChanged();
        Evaluate(true);
    }

    /// <summary>A setting changed: show the state again at once.</summary>
    protected void OnSetProperty() => Evaluate(true);

    /// <summary>Shows the current state, fading unless <paramref name="instant"/>.</summary>
    protected void Evaluate(bool instant)
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SelectionState state = CurrentSelectionState;
        if (state == _shown && !instant)
        {
            return;
        }

        _shown = state;
        if (_transition != SelectableTransition.ColorTint || _targetGraphic is null || _targetGraphic.IsDestroyed)
        {
            return;
        }

        Color tint = state switch
        {
            SelectionState.Highlighted => _colors.HighlightedColor,
            SelectionState.Pressed => _colors.PressedColor,
            SelectionState.Selected => _colors.SelectedColor,
            SelectionState.Disabled => _colors.DisabledColor,
            _ => _colors.NormalColor,
        };
        _targetGraphic.CrossFadeColor(tint * _colors.ColorMultiplier, instant ? 0f : _colors.FadeDuration, true, true);
    }
}
