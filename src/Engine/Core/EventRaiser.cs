using System;

namespace Engine;

/// <summary>
/// Raises the engine's own C# events so that every subscriber is told: each handler runs on its
/// own, and one that throws is logged while the ones after it still run. A game's handler must not
/// be able to stop the engine (or another subscriber) from hearing about a quit, a focus change or
/// a scene load.
/// </summary>
internal static class EventRaiser
{
    public static void Raise(Action? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (Delegate handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T arg)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (Delegate handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(arg);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    public static void Raise<T0, T1>(Action<T0, T1>? handlers, T0 arg0, T1 arg1)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (Delegate handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T0, T1>)handler)(arg0, arg1);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
