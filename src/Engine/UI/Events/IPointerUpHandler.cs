namespace Engine.UI;

/// <summary>The press that this object took ended, wherever the pointer is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>
    /// On release, on the object that took the press, wherever the pointer is then; also when a drag by another object
    /// takes over the press, or the press ends on focus loss.
    /// </summary>
    void OnPointerUp(PointerEventData eventData);
}
