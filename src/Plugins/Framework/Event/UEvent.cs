using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Events;

/// <summary>
/// The event bus facade. Every member takes the event type as <typeparamref name="T"/> and forwards to
/// that type's dispatcher; forms without an event value key on <typeparamref name="T"/> itself and are
/// reached by dispatching instances of <typeparamref name="T"/> (record events).
/// </summary>
/// <remarks>
/// Handlers run on the main thread in registration order, re-sorted by descending priority once a
/// handler with a non-zero priority joins; an interrupting handler ends the dispatch; a failing handler
/// is reported through <see cref="UEventCallback.OnError"/> and the others still run.
/// </remarks>
public static class UEvent
{
    public static void Listen<T>(T eventType, Action action, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener(eventType, action, group, priority, interrupt);

    public static void Listen<T>(Action action, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener<T>(action, group, priority, interrupt);

    public static void Listen<T>(T eventType, Action<T> action, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener(eventType, action, group, priority, interrupt);

    public static void Listen<T>(Action<T> action, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener(action, group, priority, interrupt);

    public static void Listen<T>(T eventType, Action<T, object[]> action, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener(eventType, action, group, priority, interrupt);

    public static void Listen<T>(Action<T, object[]> action, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener(action, group, priority, interrupt);

    public static void Listen<T>(T eventType, Action<object[]> action, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener(eventType, action, group, priority, interrupt);

    public static void Listen<T>(Action<object[]> action, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener<T>(action, group, priority, interrupt);

    public static void Listen<T>(T eventType, object target, MethodInfo methodInfo, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener(eventType!, target, methodInfo, group, priority, interrupt);

    public static void Listen<T>(object target, MethodInfo methodInfo, object? group = null, int priority = 0, bool interrupt = false)
        => EventManager.GetDispatcher<T>().AddListener<T>(target, methodInfo, group, priority, interrupt);

    public static void Remove<T>(T eventType, Action action) => EventManager.GetDispatcher<T>().RemoveListener(eventType, action);

    public static void Remove<T>(Action action) => EventManager.GetDispatcher<T>().RemoveListener<T>(action);

    public static void Remove<T>(T eventType, Action<T> action) => EventManager.GetDispatcher<T>().RemoveListener(eventType, action);

    public static void Remove<T>(Action<T> action) => EventManager.GetDispatcher<T>().RemoveListener(action);

    public static void Remove<T>(T eventType, Action<T, object[]> action) => EventManager.GetDispatcher<T>().RemoveListener(eventType, action);

    public static void Remove<T>(Action<T, object[]> action) => EventManager.GetDispatcher<T>().RemoveListener(action);

    public static void Remove<T>(T eventType, Action<object[]> action) => EventManager.GetDispatcher<T>().RemoveListener(eventType, action);

    public static void Remove<T>(Action<object[]> action) => EventManager.GetDispatcher<T>().RemoveListener<T>(action);

    public static void Remove<T>(T eventType, object target, MethodInfo methodInfo) => EventManager.GetDispatcher<T>().RemoveListener(eventType!, target, methodInfo);

    public static void Remove<T>(object target, MethodInfo methodInfo) => EventManager.GetDispatcher<T>().RemoveListener<T>(target, methodInfo);

    /// <summary>True when the key's group holds at least one handler.</summary>
    public static bool Contains<T>(T eventType) => EventManager.GetDispatcher<T>().ContainsListener(eventType);

    public static bool Contains<T>() => EventManager.GetDispatcher<T>().ContainsListener<T>();

    /// <summary>The group's own handler list (not a copy).</summary>
    public static List<EventHandler> Get<T>(T eventType) => EventManager.GetDispatcher<T>().GetListeners(eventType);

    public static List<EventHandler> Get<T>() => EventManager.GetDispatcher<T>().GetListeners<T>();

    /// <summary>A new list of the key's handlers bound to <paramref name="target"/>.</summary>
    public static List<EventHandler> Get<T>(T eventType, object target) => EventManager.GetDispatcher<T>().GetListeners(eventType, target);

    public static List<EventHandler> Get<T>(object target) => EventManager.GetDispatcher<T>().GetListeners<T>(target);

    public static void Dispatch<T>(T eventType, params object[] args) => EventManager.GetDispatcher<T>().Dispatch(eventType, args);

    public static void DispatchTo<T>(T eventType, object? target, params object[] args) => EventManager.GetDispatcher<T>().DispatchTo(eventType, target, args);

    public static void DispatchTo<T>(T eventType, Func<object?, bool> predicate, params object[] args) => EventManager.GetDispatcher<T>().DispatchTo(eventType, predicate, args);

    public static void DispatchGroup<T>(T eventType, object? group, params object[] args) => EventManager.GetDispatcher<T>().DispatchGroup(eventType, group, args);

    /// <summary>Queues the handlers for the event manager's next frame update (main thread).</summary>
    public static void DispatchSafe<T>(T eventType, params object[] args) => EventManager.GetDispatcher<T>().DispatchSafe(eventType, args);
}
