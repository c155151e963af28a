using System;
using System.Buffers;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Events;

/// <summary>The handler groups of one event type, keyed by event value.</summary>
/// <remarks>
/// <para>Keys: an enumerator, a string or a type identifier is its own key; any other value is keyed by
/// its run-time type, so every instance of a record type shares one key. Forms without a value key on
/// the event type itself. Groups are made on first use by any operation and never removed.</para>
/// <para>A dispatch walks a snapshot of the group taken when it starts: a handler that removes itself
/// does not make the next handler miss the event, and a handler added during the dispatch first runs
/// at the next one. A handler removed since the snapshot was taken (a listener that an earlier handler
/// deactivated, say) is skipped: once removed, it is never called again. The snapshot lives in a pooled
/// array, and enumerator keys are looked up in a typed table, so a dispatch allocates nothing.</para>
/// </remarks>
public sealed class EventDispatcher
{
    private object? _enumKeys;

    public EventDispatcher(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        Type = type;
    }

    /// <summary>The event type this dispatcher serves.</summary>
    public Type Type { get; }

    /// <summary>The groups by key.</summary>
    public Dictionary<object, EventHandlerGroup> EventDic { get; } = new();

    private enum Filter
    {
        None,
        Target,
        Predicate,
        Group,
    }

    /// <summary>The key of <paramref name="value"/>: the value itself for enumerators, strings and type identifiers, else its run-time type.</summary>
    public static object KeyOf(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value is Enum || value is string || value is Type ? value : value.GetType();
    }

    /// <summary>The key type of <paramref name="value"/>: the value itself when it is a type identifier, else its run-time type.</summary>
    public static Type KeyTypeOf(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value as Type ?? value.GetType();
    }

    /// <summary>The group of <paramref name="eventType"/>'s key, made on first use.</summary>
    public EventHandlerGroup GetGroup(object eventType)
    {
        object key = KeyOf(eventType);
        if (!EventDic.TryGetValue(key, out EventHandlerGroup? group))
        {
            group = new EventHandlerGroup(KeyTypeOf(eventType), key);
            EventDic.Add(key, group);
        }

        return group;
    }

    public EventHandler AddListener<T>(T eventType, Action action, object? group = null, int priority = 0, bool interrupt = false)
    {
        EventHandlerGroup target = GroupOf(eventType);
        ArgumentNullException.ThrowIfNull(action);
        return Join(target, new EventHandler(target.Type, eventType!, action, group, priority, interrupt));
    }

    public EventHandler AddListener<T>(Action action, object? group = null, int priority = 0, bool interrupt = false)
    {
        return AddListener(typeof(T), action, group, priority, interrupt);
    }

    public EventHandler AddListener<T>(T eventType, Action<T> action, object? group = null, int priority = 0, bool interrupt = false)
    {
        return AddTyped(eventType!, action, group, priority, interrupt);
    }

    public EventHandler AddListener<T>(Action<T> action, object? group = null, int priority = 0, bool interrupt = false)
    {
        return AddTyped(typeof(T), action, group, priority, interrupt);
    }

    public EventHandler AddListener<T>(T eventType, Action<T, object[]> action, object? group = null, int priority = 0, bool interrupt = false)
    {
        return AddTyped(eventType!, action, group, priority, interrupt);
    }

    public EventHandler AddListener<T>(Action<T, object[]> action, object? group = null, int priority = 0, bool interrupt = false)
    {
        return AddTyped(typeof(T), action, group, priority, interrupt);
    }

    public EventHandler AddListener<T>(T eventType, Action<object[]> action, object? group = null, int priority = 0, bool interrupt = false)
    {
        return AddTyped<T>(eventType!, action, group, priority, interrupt);
    }

    public EventHandler AddListener<T>(Action<object[]> action, object? group = null, int priority = 0, bool interrupt = false)
    {
        return AddTyped<T>(typeof(T), action, group, priority, interrupt);
    }

    /// <summary>Registers <paramref name="methodInfo"/> to be called on <paramref name="target"/> (the declaration-driven form).</summary>
    public EventHandler AddListener(object eventType, object? target, MethodInfo methodInfo, object? group = null, int priority = 0, bool interrupt = false)
    {
        EventHandlerGroup found = GetGroup(eventType);
        ArgumentNullException.ThrowIfNull(methodInfo);
        return Join(found, new EventHandler(found.Type, eventType, target, methodInfo, group, priority, interrupt));
    }

    public EventHandler AddListener<T>(object? target, MethodInfo methodInfo, object? group = null, int priority = 0, bool interrupt = false)
    {
        return AddListener(typeof(T), target, methodInfo, group, priority, interrupt);
    }

    public void RemoveListener<T>(T eventType, Action action) => RemoveWhere(GroupOf(eventType), action, static (h, a) => h.GetType() == typeof(EventHandler) && Equals(h.Action, a));

    public void RemoveListener<T>(Action action) => RemoveWhere(GetGroup(typeof(T)), action, static (h, a) => h.GetType() == typeof(EventHandler) && Equals(h.Action, a));

    public void RemoveListener<T>(T eventType, Action<T> action) => RemoveWhere(GroupOf(eventType), action, static (h, a) => h is EventHandler<T> typed && Equals(typed.ActionT, a));

    public void RemoveListener<T>(Action<T> action) => RemoveWhere(GetGroup(typeof(T)), action, static (h, a) => h is EventHandler<T> typed && Equals(typed.ActionT, a));

    public void RemoveListener<T>(T eventType, Action<T, object[]> action) => RemoveWhere(GroupOf(eventType), action, static (h, a) => h is EventHandler<T> typed && Equals(typed.ActionTArgs, a));

    public void RemoveListener<T>(Action<T, object[]> action) => RemoveWhere(GetGroup(typeof(T)), action, static (h, a) => h is EventHandler<T> typed && Equals(typed.ActionTArgs, a));

    public void RemoveListener<T>(T eventType, Action<object[]> action) => RemoveWhere(GroupOf(eventType), action, static (h, a) => h is EventHandler<T> typed && Equals(typed.ActionArgs, a));

    public void RemoveListener<T>(Action<object[]> action) => RemoveWhere(GetGroup(typeof(T)), action, static (h, a) => h is EventHandler<T> typed && Equals(typed.ActionArgs, a));

    /// <summary>Removes the handlers of the key whose target equals <paramref name="target"/> and whose method is <paramref name="methodInfo"/>.</summary>
    public void RemoveListener(object eventType, object target, MethodInfo methodInfo)
    {
        EventHandlerGroup group = GetGroup(eventType);
        if (group.Count == 0)
        {
            return;
        }

        ArgumentNullException.ThrowIfNull(target);
        List<EventHandler> list = group.Handlers;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count || !target.Equals(list[i].Target))
            {
                continue;
            }

            ArgumentNullException.ThrowIfNull(methodInfo);
            if (list[i].Method.Equals(methodInfo))
            {
                group.Remove(list[i]);
            }
        }
    }

    public void RemoveListener<T>(object target, MethodInfo methodInfo) => RemoveListener(typeof(T), target, methodInfo);

    /// <summary>Removes, in every group, each handler whose target is that very object.</summary>
    public void RemoveAllListener(object target)
    {
        foreach (EventHandlerGroup group in EventDic.Values)
        {
            List<EventHandler> list = group.Handlers;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (i < list.Count && ReferenceEquals(list[i].Target, target))
                {
                    group.Remove(list[i]);
                }
            }
        }
    }

    /// <summary>Empties every group without reporting removals; the groups stay.</summary>
    public void RemoveAllListener()
    {
        foreach (EventHandlerGroup group in EventDic.Values)
        {
            group.Clear();
        }
    }

    public bool ContainsListener<T>(T eventType) => GroupOf(eventType).Count > 0;

    public bool ContainsListener<T>() => GetGroup(typeof(T)).Count > 0;

    /// <summary>The group's own list.</summary>
    public List<EventHandler> GetListeners<T>(T eventType) => GroupOf(eventType).Handlers;

    public List<EventHandler> GetListeners<T>() => GetGroup(typeof(T)).Handlers;

    /// <summary>A new list of the key's handlers whose target equals <paramref name="target"/>, in group order.</summary>
    public List<EventHandler> GetListeners<T>(T eventType, object target) => Matching(GroupOf(eventType), target);

    public List<EventHandler> GetListeners<T>(object target) => Matching(GetGroup(typeof(T)), target);

    /// <summary>Invokes the key's handlers in order; an interrupting handler ends the dispatch.</summary>
    public void Dispatch<T>(T eventType, params object[] args) => Walk(GroupOf(eventType), eventType, args, Filter.None, null, null);

    /// <summary>Invokes only the handlers whose target equals <paramref name="target"/> (both missing also match).</summary>
    public void DispatchTo<T>(T eventType, object? target, params object[] args) => Walk(GroupOf(eventType), eventType, args, Filter.Target, target, null);

    /// <summary>Invokes only the handlers for whose target <paramref name="predicate"/> holds.</summary>
    public void DispatchTo<T>(T eventType, Func<object?, bool> predicate, params object[] args) => Walk(GroupOf(eventType), eventType, args, Filter.Predicate, null, predicate);

    /// <summary>Invokes only the handlers whose group equals <paramref name="group"/> (both missing also match).</summary>
    public void DispatchGroup<T>(T eventType, object? group, params object[] args) => Walk(GroupOf(eventType), eventType, args, Filter.Group, group, null);

    /// <summary>
    /// Queues one deferred invocation per handler for the event manager's next frame update. Which
    /// handlers run is fixed now. The walk over the group is main-thread only; only the queue is locked.
    /// </summary>
    public void DispatchSafe<T>(T eventType, params object[] args)
    {
        EventHandlerGroup group = GroupOf(eventType);
        object value = eventType!;
        List<EventHandler> list = group.Handlers;
        for (int i = 0; i < list.Count; i++)
        {
            EventHandler handler = list[i];
            EventManager.ExecuteUpdate(() => handler.Invoke(value, args));
            if (handler.Interrupt)
            {
                break;
            }
        }
    }

    private static bool Matches(EventHandler handler, Filter filter, object? match, Func<object?, bool>? predicate)
    {
        switch (filter)
        {
            case Filter.Target:
                return match is null ? handler.Target is null : match.Equals(handler.Target);
            case Filter.Group:
                return match is null ? handler.Group is null : match.Equals(handler.Group);
            case Filter.Predicate:
                return predicate!(handler.Target);
            default:
                return true;
        }
    }

    private static void Walk<T>(EventHandlerGroup group, T eventType, object[] args, Filter filter, object? match, Func<object?, bool>? predicate)
    {
        List<EventHandler> list = group.Handlers;
        int count = list.Count;
        if (count == 0)
        {
            return;
        }

        object? boxed = null;
        if (count == 1)
        {
            EventHandler single = list[0];
            if (Matches(single, filter, match, predicate))
            {
                single.Invoke(eventType, args, ref boxed);
            }

            return;
        }

        EventHandler[] snapshot = ArrayPool<EventHandler>.Shared.Rent(count);
        list.CopyTo(snapshot);
        long removalsAtSnapshot = group.Removals;
        try
        {
            for (int i = 0; i < count; i++)
            {
                EventHandler handler = snapshot[i];
                if (handler.RemovedAt > removalsAtSnapshot || !Matches(handler, filter, match, predicate))
                {
                    continue;
                }

                handler.Invoke(eventType, args, ref boxed);
                if (handler.Interrupt)
                {
                    break;
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<EventHandler>.Shared.Return(snapshot);
        }
    }

    private static EventHandler Join(EventHandlerGroup group, EventHandler handler)
    {
        group.Add(handler);
        return handler;
    }

    private static void RemoveWhere<TAction>(EventHandlerGroup group, TAction? action, Func<EventHandler, TAction, bool> matches)
        where TAction : Delegate
    {
        if (group.Count == 0)
        {
            return;
        }

        ArgumentNullException.ThrowIfNull(action);
        List<EventHandler> list = group.Handlers;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count && matches(list[i], action))
            {
                group.Remove(list[i]);
            }
        }
    }

    private static List<EventHandler> Matching(EventHandlerGroup group, object target)
    {
        List<EventHandler> found = new();
        if (group.Count == 0)
        {
            return found;
        }

        ArgumentNullException.ThrowIfNull(target);
        foreach (EventHandler handler in group.Handlers)
        {
            if (target.Equals(handler.Target))
            {
                found.Add(handler);
            }
        }

        return found;
    }

    private EventHandler AddListener(Type key, Action action, object? group, int priority, bool interrupt)
    {
        EventHandlerGroup target = GetGroup(key);
        ArgumentNullException.ThrowIfNull(action);
        return Join(target, new EventHandler(target.Type, key, action, group, priority, interrupt));
    }

    private EventHandler AddTyped<T>(object eventType, Action<T> action, object? group, int priority, bool interrupt)
    {
        EventHandlerGroup target = GetGroup(eventType);
        ArgumentNullException.ThrowIfNull(action);
        return Join(target, new EventHandler<T>(target.Type, eventType, action, group, priority, interrupt));
    }

    private EventHandler AddTyped<T>(object eventType, Action<T, object[]> action, object? group, int priority, bool interrupt)
    {
        EventHandlerGroup target = GetGroup(eventType);
        ArgumentNullException.ThrowIfNull(action);
        return Join(target, new EventHandler<T>(target.Type, eventType, action, group, priority, interrupt));
    }

    private EventHandler AddTyped<T>(object eventType, Action<object[]> action, object? group, int priority, bool interrupt)
    {
        EventHandlerGroup target = GetGroup(eventType);
        ArgumentNullException.ThrowIfNull(action);
        return Join(target, new EventHandler<T>(target.Type, eventType, action, group, priority, interrupt));
    }

    /// <summary>The group of a typed value without boxing it where the key allows.</summary>
#pragma warning disable CS8714 // enumerators are never null; the table is only made for enumeration types
    private EventHandlerGroup GroupOf<T>(T eventType)
    {
        if (eventType is null)
        {
            throw new ArgumentNullException(nameof(eventType));
        }

        if (typeof(T).IsEnum && typeof(T) == Type)
        {
            Dictionary<T, EventHandlerGroup> keys = (Dictionary<T, EventHandlerGroup>)(_enumKeys ??= new Dictionary<T, EventHandlerGroup>());
            if (!keys.TryGetValue(eventType, out EventHandlerGroup? cached))
            {
                cached = GetGroup(eventType);
                keys.Add(eventType, cached);
            }

            return cached;
        }

        if (typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null && !typeof(T).IsEnum)
        {
            // A struct's run-time type is its static type, so its key needs no boxed copy.
            return GetGroup(typeof(T));
        }

        return GetGroup(eventType);
    }
#pragma warning restore CS8714
}
