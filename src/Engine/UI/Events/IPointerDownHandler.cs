namespace Engine.UI;

/// <summary>A press began over the object; the nearest handler takes the press.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>
    /// On a press over this object (the nearest down handler above the top-most hit); the object that gets it takes the
    /// press, so its up and click follow wherever the pointer goes.
    /// </summary>
    void OnPointerDown(PointerEventData eventData);
}
