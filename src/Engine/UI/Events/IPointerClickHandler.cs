namespace Engine.UI;

/// <summary>The press that this object took was released over it.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>
    /// On release, when the release is over the object that took the press and no drag took it over;
    /// <see cref="PointerEventData.ClickCount"/> counts quick repeats.
    /// </summary>
    void OnPointerClick(PointerEventData eventData);
}
