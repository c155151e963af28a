using System;

namespace Engine;

/// <summary>An event with one argument.</summary>
public class EngineEvent<T> : EngineEventBase
{
    /// <summary>Adds a listener: persistent while a <see cref="BuildScope"/> is open, run-time otherwise.</summary>
    public void AddListener(Action<T> listener) => AddDelegate(listener);

    /// <summary>Adds a listener that belongs to the owner of the event, whatever scope is open.</summary>
    public void AddPersistentListener(Action<T> listener) => AddPersistentDelegate(listener);

    /// <summary>Removes a run-time listener (the last one added, if it was added more than once).</summary>
    public void RemoveListener(Action<T> listener) => RemoveDelegate(listener);

    /// <summary>Removes a persistent listener.</summary>
    public void RemovePersistentListener(Action<T> listener) => RemovePersistentDelegate(listener);

    /// <summary>Runs the persistent listeners, then the run-time ones.</summary>
    public void Invoke(T arg0)
    {
        Delegate[] calls = CurrentCalls();
        for (int i = 0; i < calls.Length; i++)
        {
            try
            {
                ((Action<T>)calls[i])(arg0);
            }
            catch (Exception error)
            {
                Report(error, calls[i]);
            }
        }
    }
}
