using System;
using System.Collections.Generic;

namespace Quv.Events;

/// <summary>The handlers of one event key, in the order dispatches visit them.</summary>
/// <remarks>
/// The list stays in registration order until a handler with a non-zero priority joins; from then on
/// every addition re-sorts it by descending priority. The sort is stable, so handlers of equal
/// priority keep their registration order (callers may not rely on that order, but it makes runs
/// repeatable).
/// </remarks>
public sealed class EventHandlerGroup
{
    public EventHandlerGroup(Type type, object eventType)
    {
        Type = type;
        EventType = eventType;
    }

    /// <summary>The key type.</summary>
    public Type Type { get; }

    /// <summary>The key.</summary>
    public object EventType { get; }

    /// <summary>The group's own list (not a copy).</summary>
    public List<EventHandler> Handlers { get; } = new();

    /// <summary>Set once a handler with a non-zero priority joined; never cleared.</summary>
    public bool NeedSort { get; private set; }

    public int Count => Handlers.Count;

    /// <summary>How many removals the group has seen; a dispatch notes it when it takes its snapshot.</summary>
    internal long Removals { get; private set; }

    /// <summary>Appends <paramref name="handler"/>, re-sorts when needed, then reports the addition.</summary>
    public void Add(EventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Handlers.Add(handler);
        if (handler.Priority != 0)
        {
            NeedSort = true;
        }

        if (NeedSort)
        {
            SortEvents();
        }

        UEventCallback.RaiseAdded(handler);
    }

    /// <summary>Takes out the first occurrence of <paramref name="handler"/> and reports the removal.</summary>
    public void Remove(EventHandler handler)
    {
        if (Handlers.Remove(handler))
        {
            handler.RemovedAt = ++Removals;
        }

        UEventCallback.RaiseRemoved(handler);
    }

    /// <summary>Empties the group without reporting removals; a dispatch in progress skips the handlers it still holds.</summary>
    internal void Clear()
    {
        foreach (EventHandler handler in Handlers)
        {
            handler.RemovedAt = ++Removals;
        }

        Handlers.Clear();
    }

    /// <summary>Sorts by descending priority (stable).</summary>
    public void SortEvents()
    {
        List<EventHandler> list = Handlers;
        for (int i = 1; i < list.Count; i++)
        {
            EventHandler moving = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Priority < moving.Priority)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = moving;
        }
    }
}
