namespace Engine.UI;

/// <summary>Calls one handler kind on one handler with the event's data.</summary>
public delegate void EventFunction<in T>(T handler, BaseEventData eventData)
    where T : IEventSystemHandler;
