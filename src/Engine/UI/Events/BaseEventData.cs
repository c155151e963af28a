namespace Engine.UI;

/// <summary>Data of a UI event. Made without an event system it is still valid (it just reports none).</summary>
public class BaseEventData
{
    /// <summary>
    /// Makes event data for <paramref name="eventSystem"/>; null is allowed and then <see cref="SelectedObject"/> is
    /// always null.
    /// </summary>
    public BaseEventData(EventSystem? eventSystem)
    {
        CurrentEventSystem = eventSystem;
    }

    /// <summary>The event system that sent the event, or null for data made without one.</summary>
    public EventSystem? CurrentEventSystem { get; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>The selected object when the event was sent.</summary>
    public SceneObject? SelectedObject
    {
        get => CurrentEventSystem?.CurrentSelectedObject;
        set => CurrentEventSystem?.SetSelectedObject(value, this);
    }

    /// <summary>
    /// Marks the event as consumed, for later handlers that check <see cref="Used"/>; the event system itself does not
    /// stop sending on it.
    /// </summary>
    public void Use() => Used = true;

    /// <summary>Clears <see cref="Used"/>; the event system does this before reusing the data for the next event.</summary>
    public void Reset() => Used = false;
}
