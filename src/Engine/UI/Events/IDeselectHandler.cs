namespace Engine.UI;

/// <summary>The object stopped being the selected one.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    /// <summary>
    /// When this object stops being the selected one (another was selected, or the selection was cleared), before the new
    /// one's select.
    /// </summary>
    void OnDeselect(BaseEventData eventData);
}
