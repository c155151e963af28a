using System;

namespace Quv.Events;

/// <summary>Declares a method as the handler of every enumerator of an enumeration, each its own key.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class ListenTypeAttribute : EventAttributeBase
{
    public ListenTypeAttribute(Type type, int priority = 0, bool interrupt = false)
    {
        Type = type;
        Priority = priority;
        Interrupt = interrupt;
    }

    public Type Type { get; }

    public int Priority { get; }

    public bool Interrupt { get; }
}
