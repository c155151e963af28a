using System;

namespace Quv.Events;

/// <summary>Declares a method as the handler of one event value within a dispatch group.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class ListenGroupAttribute : EventAttributeBase
{
    public ListenGroupAttribute(object type, object group, int priority = 0, bool interrupt = false)
    {
        Type = type;
        Group = group;
        Priority = priority;
        Interrupt = interrupt;
    }

    public object Type { get; }

    public object Group { get; }

    public int Priority { get; }

    public bool Interrupt { get; }
}
