namespace Engine.UI;

/// <summary>A selectable that raises <see cref="OnClick"/> when a press that began on it is released over it (left button, interactable).</summary>
public class Button : Selectable, IPointerClickHandler
{
    [Serialized]
    private EngineEvent _onClick = new();

    /// <summary>
    /// Raised on each click (and by <see cref="Press"/>), on the main thread during the UI events step; setting null
    /// stores an empty event. Listeners added while a template is built are kept in its copies.
    /// </summary>
    public EngineEvent OnClick
    {
        get => _onClick;
        set => _onClick = value ?? new EngineEvent();
    }

    /// <summary>Clicks the button for the left button only; a disabled or non-interactable button ignores it.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerInputButton.Left)
        {
            return;
        }

        Press();
    }

    /// <summary>Clicks the button from code (only when it is active and interactable).</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        _onClick.Invoke();
    }
}
