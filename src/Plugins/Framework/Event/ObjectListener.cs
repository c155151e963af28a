using System;

namespace Quv.Events;

/// <summary>
/// A plain object that listens to the event bus by declaration from its construction. Its handlers
/// keep it reachable, so it is "destroyed" explicitly: <see cref="Dispose"/> removes them.
/// </summary>
public class ObjectListener : IDisposable
{
    /// <summary>Registers the object itself.</summary>
    public ObjectListener()
    {
        EventListener = new EventListener(this);
        EventListener.Register();
    }

    /// <summary>Registers <paramref name="listener"/> instead of this object.</summary>
    public ObjectListener(object listener)
    {
        EventListener = new EventListener(listener);
        EventListener.Register();
    }

    public EventListener EventListener { get; }

    public void DispatchSafe<T>(T eventType, params object[] args) => UEvent.DispatchSafe(eventType, args);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            EventListener.DeRegister();
        }
    }
}
