namespace Engine.UI;

/// <summary>A drag was released over this object.</summary>
public interface IDropHandler : IEventSystemHandler
{
    /// <summary>
    /// When a drag ends by releasing over this object (the nearest drop handler above the top-most hit), before the
    /// dragged object's end-drag.
    /// </summary>
    void OnDrop(PointerEventData eventData);
}
