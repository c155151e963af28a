namespace Engine.UI;

/// <summary>The pointer came over the object (or a child of it).</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>
    /// When the pointer comes over this object or one of its descendants; sent to every object on the path from the new
    /// hovered object up to the one shared with the old.
    /// </summary>
    void OnPointerEnter(PointerEventData eventData);
}
