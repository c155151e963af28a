namespace Engine.UI;

/// <summary>The pointer left the object and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>
    /// When the pointer leaves this object and its descendants (also when the object under it goes away or the event
    /// system is switched off).
    /// </summary>
    void OnPointerExit(PointerEventData eventData);
}
