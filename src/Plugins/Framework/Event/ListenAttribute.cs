using System;

namespace Quv.Events;

/// <summary>Declares a method as the handler of one or more event values (enumerators, strings, type identifiers).</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class ListenAttribute : EventAttributeBase
{
    public ListenAttribute(object type, int priority = 0, bool interrupt = false)
    {
        Types = new[] { type };
        Priority = priority;
        Interrupt = interrupt;
    }

    public ListenAttribute(params object[] types)
    {
        Types = types;
    }

    public object[] Types { get; }

    public int Priority { get; }

    public bool Interrupt { get; }
}
