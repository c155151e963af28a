namespace Engine.UI;

/// <summary>A press began over the object; the nearest handler takes the press.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
