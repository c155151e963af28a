namespace Engine.UI;

/// <summary>A navigation direction (arrow keys) while selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    /// <summary>
    /// When an arrow key goes down while this object is selected and the event system sends navigation events.
    /// </summary>
    void OnMove(AxisEventData eventData);
}
