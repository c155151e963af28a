using System;
using System.Globalization;
using System.Reflection;

namespace Quv.Events;

/// <summary>
/// One registration on the event bus: a plain callback, or a reflected method called on its target.
/// </summary>
/// <remarks>
/// <para>A reflected method is represented by its <see cref="MethodInfo"/> and its parameter list,
/// read once at registration; the declaration-driven listeners use the same form.</para>
/// <para>Binding the arguments of a reflected method: the method has an event parameter when its first
/// parameter is named "eventType" or has the handler's key type. No parameters: called without
/// arguments. One array-of-values parameter after the optional event parameter: it receives the whole
/// argument list. Only the event parameter: it receives the event value. Otherwise, when there is an
/// event parameter the event value is always bound to it first and the arguments follow in order;
/// without one the arguments are bound from the first parameter on. Surplus arguments are dropped and
/// parameters without one receive their type's default.</para>
/// </remarks>
public class EventHandler
{
    private readonly int _offset;
    private readonly bool _takesList;

    /// <summary>A handler that calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public EventHandler(Type type, object eventType, object? target, MethodInfo method, object? group = null, int priority = 0, bool interrupt = false)
        : this(type, eventType, target, group, priority, interrupt, null, method)
    {
    }

    /// <summary>A handler that calls the plain callback <paramref name="action"/>.</summary>
    public EventHandler(Type type, object eventType, Action action, object? group = null, int priority = 0, bool interrupt = false)
        : this(type, eventType, action.Target, group, priority, interrupt, action, action.Method)
    {
    }

    private protected EventHandler(Type type, object eventType, object? target, object? group, int priority, bool interrupt, Action? action, MethodInfo method)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(eventType);
        ArgumentNullException.ThrowIfNull(method);
        Type = type;
        EventType = eventType;
        Target = target;
        Group = group;
        Priority = priority;
        Interrupt = interrupt;
        Action = action;
        Method = method;
        Parameters = method.GetParameters();
        int count = Parameters.Length;
        bool hasEvent = count > 0 && (Parameters[0].Name == "eventType" || Parameters[0].ParameterType == type);
        _offset = hasEvent ? 1 : 0;
        _takesList = count == _offset + 1 && Parameters[count - 1].ParameterType == typeof(object[]);
    }

    /// <summary>The key type of the value given at registration.</summary>
    public Type Type { get; }

    /// <summary>The group's removal count when this handler was last removed from it (0: never).</summary>
    internal long RemovedAt { get; set; }

    /// <summary>The value given at registration.</summary>
    public object EventType { get; }

    /// <summary>The object the callback is bound to, or the reflected method's target.</summary>
    public object? Target { get; }

    /// <summary>Compared by group dispatches; may be missing.</summary>
    public object? Group { get; }

    /// <summary>Higher runs earlier once the group is sorted.</summary>
    public int Priority { get; }

    /// <summary>When set, a dispatch stops after this handler.</summary>
    public bool Interrupt { get; }

    /// <summary>The plain callback, or missing.</summary>
    public Action? Action { get; }

    /// <summary>The function that is called.</summary>
    public MethodInfo Method { get; }

    /// <summary>The parameter list of <see cref="Method"/>.</summary>
    public ParameterInfo[] Parameters { get; }

    /// <summary>
    /// Calls the handler with the event value and arguments; a failure is reported through
    /// <see cref="UEventCallback.OnError"/> and gives false. Deliveries are reported either way.
    /// </summary>
    public virtual bool Invoke(object eventType, object[] args)
    {
        bool ran;
        try
        {
            ran = Call(eventType, args);
        }
        catch (Exception failure)
        {
            ran = false;
            UEventCallback.RaiseError(this, eventType, args, failure);
        }

        UEventCallback.RaiseDispatched(this, eventType, args);
        return ran;
    }

    /// <summary>
    /// The dispatch path that boxes the event value only when something needs it: a reflected method,
    /// a failure, or a delivery subscriber.
    /// </summary>
    internal virtual bool Invoke<TValue>(TValue eventType, object[] args, ref object? boxed)
    {
        if (Action is null || GetType() != typeof(EventHandler))
        {
            return Invoke(boxed ??= eventType!, args);
        }

        bool ran;
        try
        {
            Action();
            ran = true;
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

    /// <summary>Calls the function; failures propagate to <see cref="Invoke(object, object[])"/>.</summary>
    private protected virtual bool Call(object eventType, object[] args)
    {
        if (Action is not null)
        {
            Action();
            return true;
        }

        object?[]? values = Bind(eventType, args);
        Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, values, CultureInfo.InvariantCulture);
        return true;
    }

    private object?[]? Bind(object eventType, object[]? args)
    {
        int count = Parameters.Length;
        if (count == 0)
        {
            return null;
        }

        if (_takesList)
        {
            return _offset == 1 ? new object?[] { eventType, args } : new object?[] { args };
        }

        if (_offset == 1 && count == 1)
        {
            return new object?[] { eventType };
        }

        ArgumentNullException.ThrowIfNull(args);
        if (_offset == 0 && count == args.Length)
        {
            return args;
        }

        object?[] values = new object?[count];
        if (_offset == 1)
        {
            values[0] = eventType;
        }

        for (int i = _offset; i < count && i < _offset + args.Length; i++)
        {
            values[i] = args[i - _offset];
        }

        return values;
    }
}
