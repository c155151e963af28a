namespace Engine.UI;

/// <summary>A component that shows its state again when a canvas group above it changes its interactable switch.</summary>
internal interface ICanvasGroupListener
{
    void OnCanvasGroupChanged();
}
