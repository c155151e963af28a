namespace Engine.UI;

/// <summary>The scroll wheel turned over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>
    /// When the mouse wheel turns over this object (the nearest scroll handler above the top-most hit);
    /// <see cref="PointerEventData.ScrollDelta"/> holds the wheel movement.
    /// </summary>
    void OnScroll(PointerEventData eventData);
}
