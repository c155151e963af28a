namespace Engine.UI;

/// <summary>The drag ended (release, or loss of focus).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
