namespace Engine.UI;

/// <summary>A selectable that raises <see cref="OnClick"/> when a press that began on it is released over it (left button, interactable).</summary>
public class Button : Selectable, IPointerClickHandler
{
    [Serialized]
    private EngineEvent _onClick = new();

    public EngineEvent OnClick
    {
        get => _onClick;
        set => _onClick = value ?? new EngineEvent();
    }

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
