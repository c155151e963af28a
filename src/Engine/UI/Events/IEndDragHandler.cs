namespace Engine.UI;

/// <summary>The drag ended (release, or loss of focus).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>
    /// Once, on the dragged object, when the drag ends: on release (after the drop) or when the press ends without a
    /// release (focus loss, the event system switched off).
    /// </summary>
    void OnEndDrag(PointerEventData eventData);
}
