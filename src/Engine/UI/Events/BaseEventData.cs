namespace Engine.UI;

/// <summary>Data of a UI event. Made without an event system it is still valid (it just reports none).</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem)
    {
        CurrentEventSystem = eventSystem;
    }

    public EventSystem? CurrentEventSystem { get; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>The selected object when the event was sent.</summary>
    public SceneObject? SelectedObject
    {
        get => CurrentEventSystem?.CurrentSelectedObject;
        set => CurrentEventSystem?.SetSelectedObject(value, this);
    }

    public void Use() => Used = true;

    public void Reset() => Used = false;
}
