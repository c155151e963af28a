namespace Engine.UI;

/// <summary>A press landed on a drag handler; a drag may follow.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>
    /// At the press, on the drag handler found above the hit, before any movement; set
    /// <see cref="PointerEventData.UseDragThreshold"/> to false here to begin the drag on the first movement.
    /// </summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
