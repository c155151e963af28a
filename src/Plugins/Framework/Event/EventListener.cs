using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Events;

/// <summary>
/// Turns the listen declarations of a listener object's class into reflected-method handlers on the
/// event bus, and removes them again.
/// </summary>
/// <remarks>
/// <para>A class attaches declarations as attributes (<see cref="ListenAttribute"/>,
/// <see cref="ListenGroupAttribute"/>, <see cref="ListenTypeAttribute"/>) to its instance methods. The
/// table of a class is read once and cached, never pruned: its own methods in declaration order, then
/// those inherited from its bases (an overridden method once, under the most derived class; methods
/// private to a base are left out), each with the declarations attached directly to it.</para>
/// <para>Deregistering removes exactly the handlers this record added, so a callback that other code
/// registered for the same object stays registered.</para>
/// </remarks>
public sealed class EventListener
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<KeyValuePair<EventHandlerGroup, EventHandler>> _added = new();

    public EventListener(object? listener)
    {
        Listener = listener;
    }

    /// <summary>Declaration tables by class: handler method and its declarations, in table order.</summary>
    public static Dictionary<Type, List<KeyValuePair<MethodInfo, List<EventAttributeBase>>>> MethodMap { get; } = new();

    /// <summary>The object whose methods are registered (the target of its handlers).</summary>
    public object? Listener { get; }

    /// <summary>The dispatchers this record added handlers to since its last deregistration.</summary>
    public HashSet<EventDispatcher> RegisteredDispatchers { get; } = new();

    /// <summary>Fills the cache entry of <paramref name="type"/>; nothing when it is cached already.</summary>
    public static void Register(Type type)
    {
        Table(type);
    }

    /// <summary>Adds a handler for every declaration of the listener's class. A second call without <see cref="DeRegister"/> doubles them.</summary>
    public void Register()
    {
        object listener = Listener ?? throw new InvalidOperationException("The event listener has no listener object.");
        foreach (KeyValuePair<MethodInfo, List<EventAttributeBase>> entry in Table(listener.GetType()))
        {
            foreach (EventAttributeBase declaration in entry.Value)
            {
                switch (declaration)
                {
                    case ListenAttribute listen:
                        ArgumentNullException.ThrowIfNull(listen.Types, nameof(ListenAttribute.Types));
                        foreach (object value in listen.Types)
                        {
                            Add(listener, entry.Key, value, null, listen.Priority, listen.Interrupt);
                        }

                        break;
                    case ListenTypeAttribute listenType:
                        if (listenType.Type is null || !listenType.Type.IsEnum)
                        {
                            throw new ArgumentException("A type declaration needs an enumeration type.", nameof(ListenTypeAttribute.Type));
                        }

                        foreach (object value in Enum.GetValues(listenType.Type))
                        {
                            Add(listener, entry.Key, value, null, listenType.Priority, listenType.Interrupt);
                        }

                        break;
                    case ListenGroupAttribute listenGroup:
                        Add(listener, entry.Key, listenGroup.Type, listenGroup.Group, listenGroup.Priority, listenGroup.Interrupt);
                        break;
                }
            }
        }
    }

    /// <summary>Removes the handlers this record added, newest first.</summary>
    public void DeRegister()
    {
        for (int i = _added.Count - 1; i >= 0; i--)
        {
            (EventHandlerGroup group, EventHandler handler) = _added[i];
            if (group.Handlers.Contains(handler))
            {
                group.Remove(handler);
            }
        }

        _added.Clear();
        RegisteredDispatchers.Clear();
    }

    /// <summary>Deregisters, then registers again.</summary>
    public void UpdateRegister()
    {
        DeRegister();
        Register();
    }

    private static List<KeyValuePair<MethodInfo, List<EventAttributeBase>>> Table(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (MethodMap.TryGetValue(type, out List<KeyValuePair<MethodInfo, List<EventAttributeBase>>>? table))
        {
            return table;
        }

        table = new List<KeyValuePair<MethodInfo, List<EventAttributeBase>>>();
        MethodMap[type] = table;
        HashSet<MethodInfo> listed = new();
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            MethodInfo[] methods = current.GetMethods(InstanceMethods);
            Array.Sort(methods, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (MethodInfo method in methods)
            {
                if (current != type && method.IsPrivate)
                {
                    continue;
                }

                // An override and the methods it overrides share one root: list it once, most derived first.
                if (!listed.Add(method.GetBaseDefinition()))
                {
                    continue;
                }

                object[] found = method.GetCustomAttributes(typeof(EventAttributeBase), false);
                if (found.Length == 0)
                {
                    continue;
                }

                List<EventAttributeBase> declarations = new(found.Length);
                foreach (object attribute in found)
                {
                    declarations.Add((EventAttributeBase)attribute);
                }

                table.Add(new KeyValuePair<MethodInfo, List<EventAttributeBase>>(method, declarations));
            }
        }

        return table;
    }

    private void Add(object listener, MethodInfo method, object value, object? group, int priority, bool interrupt)
    {
        ArgumentNullException.ThrowIfNull(value);
        EventDispatcher dispatcher = EventManager.GetDispatcher(EventDispatcher.KeyTypeOf(value));
        EventHandler handler = dispatcher.AddListener(value, listener, method, group, priority, interrupt);
        RegisteredDispatchers.Add(dispatcher);
        _added.Add(new KeyValuePair<EventHandlerGroup, EventHandler>(dispatcher.GetGroup(value), handler));
    }
}
