using System;
using Engine;

namespace Quv.Events;

/// <summary>
/// The hooks through which the event bus reports additions, removals, deliveries and handler failures.
/// Subscribers run in subscription order.
/// </summary>
/// <remarks>
/// The first three start with one subscriber that does nothing, and <see cref="OnError"/> with one that
/// writes the failure's full text to standard output. While <see cref="OnDispatched"/> holds only its
/// starting subscriber, a dispatch does not report deliveries at all, so dispatching an enumerator
/// needs no boxed copy of it and allocates nothing.
/// </remarks>
public static class UEventCallback
{
    private static readonly Action<EventHandler> NoAdded = static _ => { };
    private static readonly Action<EventHandler> NoRemoved = static _ => { };
    private static readonly Action<EventHandler, object, object[]> NoDispatched = static (_, _, _) => { };
    private static readonly Action<EventHandler, object, object[], Exception> WriteToConsole = static (_, _, _, failure) => Console.WriteLine(failure.ToString());

    private static Action<EventHandler>? onAdded = NoAdded;
    private static Action<EventHandler>? onRemoved = NoRemoved;
    private static Action<EventHandler, object, object[]>? onDispatched = NoDispatched;
    private static Action<EventHandler, object, object[], Exception>? onError = WriteToConsole;

    /// <summary>After a handler joined a group.</summary>
    public static event Action<EventHandler>? OnAdded
    {
        add => onAdded += value;
        remove => onAdded -= value;
    }

    /// <summary>After a handler left a group by a removal (not by clearing a dispatcher).</summary>
    public static event Action<EventHandler>? OnRemoved
    {
        add => onRemoved += value;
        remove => onRemoved -= value;
    }

    /// <summary>After every handler invocation, successful or not: handler, event value, arguments.</summary>
    public static event Action<EventHandler, object, object[]>? OnDispatched
    {
        add => onDispatched += value;
        remove => onDispatched -= value;
    }

    /// <summary>When a handler's invocation failed: handler, event value, arguments, failure.</summary>
    public static event Action<EventHandler, object, object[], Exception>? OnError
    {
        add => onError += value;
        remove => onError -= value;
    }

    /// <summary>True when someone besides the starting subscriber listens to deliveries.</summary>
    internal static bool ReportsDispatches => !ReferenceEquals(onDispatched, NoDispatched) && onDispatched is not null;

    internal static void RaiseAdded(EventHandler handler) => onAdded?.Invoke(handler);

    internal static void RaiseRemoved(EventHandler handler) => onRemoved?.Invoke(handler);

    internal static void RaiseDispatched(EventHandler handler, object eventType, object[] args) => onDispatched?.Invoke(handler, eventType, args);

    internal static void RaiseError(EventHandler handler, object eventType, object[] args, Exception failure) => onError?.Invoke(handler, eventType, args, failure);

    internal static void ResetForTests()
    {
        onAdded = NoAdded;
        onRemoved = NoRemoved;
        onDispatched = NoDispatched;
        onError = WriteToConsole;
        EventManager.ErrorLogAdded = false;
    }
}
