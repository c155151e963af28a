namespace Engine.UI;

/// <summary>Sent to the selected object once per frame.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
