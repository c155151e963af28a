namespace Engine.UI;

/// <summary>The pointer moved past the drag threshold while pressed.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>
    /// Once per drag, on the drag handler found at the press, in the first frame the pointer has travelled the drag
    /// threshold (or moved at all, without one); <see cref="PointerEventData.Delta"/> then holds the whole travel since
    /// the press.
    /// </summary>
    void OnBeginDrag(PointerEventData eventData);
}
