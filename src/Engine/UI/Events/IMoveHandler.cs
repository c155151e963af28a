namespace Engine.UI;

/// <summary>A navigation direction (arrow keys) while selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
