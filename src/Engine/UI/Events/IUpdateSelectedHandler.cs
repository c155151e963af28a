namespace Engine.UI;

/// <summary>Sent to the selected object once per frame.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    /// <summary>Every frame while this object is selected, at the end of the UI events step.</summary>
    void OnUpdateSelected(BaseEventData eventData);
}
