using System;
using System.Reflection;

namespace Quv.Events;

/// <summary>
/// A handler whose callback receives values: the event value as a <typeparamref name="T"/>, the value
/// and the argument list, or the argument list alone. Exactly one of the three is set.
/// </summary>
public class EventHandler<T> : EventHandler
{
    public EventHandler(Type type, object eventType, Action<T> action, object? group = null, int priority = 0, bool interrupt = false)
        : base(type, eventType, action.Target, group, priority, interrupt, null, action.Method)
    {
        ActionT = action;
    }

    public EventHandler(Type type, object eventType, Action<T, object[]> action, object? group = null, int priority = 0, bool interrupt = false)
        : base(type, eventType, action.Target, group, priority, interrupt, null, action.Method)
    {
        ActionTArgs = action;
    }

    public EventHandler(Type type, object eventType, Action<object[]> action, object? group = null, int priority = 0, bool interrupt = false)
        : base(type, eventType, action.Target, group, priority, interrupt, null, action.Method)
    {
        ActionArgs = action;
    }

    /// <summary>Receives the event value.</summary>
    public Action<T>? ActionT { get; }

    /// <summary>Receives the event value and the argument list.</summary>
    public Action<T, object[]>? ActionTArgs { get; }

    /// <summary>Receives the argument list.</summary>
    public Action<object[]>? ActionArgs { get; }

    // The same reporting as the base's direct path, written out again on purpose: routing both through
    // one shared method costs a second call per delivery in the dispatch loop.
    internal override bool Invoke<TValue>(TValue eventType, object[] args, ref object? boxed)
    {
        if (typeof(TValue) != typeof(T) || GetType() != typeof(EventHandler<T>))
        {
            return Invoke(boxed ??= eventType!, args);
        }

        // TValue is T here; the JIT removes the round trip through object for value types.
        T value = (T)(object)eventType!;
        bool ran;
        try
        {
            ran = CallTyped(value, args);
        }
        catch (Exception failure)
        {
            ran = false;
            UEventCallback.RaiseError(this, boxed ??= eventType!, args, failure);
        }

        if (UEventCallback.ReportsDispatches)
        {
            UEventCallback.RaiseDispatched(this, boxed ??= eventType!, args);
        }

        return ran;
    }

    private protected override bool Call(object eventType, object[] args)
    {
        if (ActionArgs is not null)
        {
            ActionArgs(args);
            return true;
        }

        if (ActionT is null && ActionTArgs is null)
        {
            return false;
        }

        return CallTyped((T)eventType, args);
    }

    private bool CallTyped(T value, object[] args)
    {
        if (ActionT is not null)
        {
            ActionT(value);
            return true;
        }

        if (ActionTArgs is not null)
        {
            ActionTArgs(value, args);
            return true;
        }

        if (ActionArgs is not null)
        {
            ActionArgs(args);
            return true;
        }

        return false;
    }
}
