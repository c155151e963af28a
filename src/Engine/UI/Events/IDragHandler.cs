namespace Engine.UI;

/// <summary>The pointer moved during a drag; the first delta includes the movement before the threshold.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>
    /// In each frame the pointer moves during a drag, right after the begin-drag in the first one; positions and
    /// <see cref="PointerEventData.Delta"/> are logical pixels (y up), so divide by the canvas scale factor to move in
    /// canvas units.
    /// </summary>
    void OnDrag(PointerEventData eventData);
}
