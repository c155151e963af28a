namespace Engine.UI;

/// <summary>The pointer moved during a drag; the first delta includes the movement before the threshold.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
