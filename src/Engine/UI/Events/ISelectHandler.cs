namespace Engine.UI;

/// <summary>The object became the selected one.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    /// <summary>When this object becomes the selected one.</summary>
    void OnSelect(BaseEventData eventData);
}
