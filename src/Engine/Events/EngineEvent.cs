using System;

namespace Engine;

/// <summary>An event without arguments, held in a component field and wired when its scene or template is built.</summary>
public class EngineEvent : EngineEventBase
{
    /// <summary>Adds a listener: persistent while a <see cref="BuildScope"/> is open, run-time otherwise.</summary>
    public void AddListener(Action listener) => AddDelegate(listener);

    /// <summary>Adds a listener that belongs to the owner of the event, whatever scope is open.</summary>
    public void AddPersistentListener(Action listener) => AddPersistentDelegate(listener);

    /// <summary>Removes a run-time listener (the last one added, if it was added more than once).</summary>
    public void RemoveListener(Action listener) => RemoveDelegate(listener);

    /// <summary>Removes a persistent listener.</summary>
    public void RemovePersistentListener(Action listener) => RemovePersistentDelegate(listener);

    /// <summary>Runs the persistent listeners, then the run-time ones.</summary>
    public void Invoke()
    {
        Delegate[] calls = CurrentCalls();
        for (int i = 0; i < calls.Length; i++)
        {
            try
            {
                ((Action)calls[i])();
            }
            catch (Exception error)
            {
                Report(error, calls[i]);
            }
        }
    }
}
