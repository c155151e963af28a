using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// Per-class facts found once by reflection: which callbacks a script class overrides, and the
/// methods that messages and routines started by name reach. The facts never change for a class, so
/// the engine reset keeps them.
/// </summary>
internal static class ScriptTypeInfo
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, ScriptCallbacks> Callbacks = new();
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();
    private static readonly List<Func<Type, ScriptCallbacks>> Probes = new();
    private static readonly Dictionary<(Type, string), nint> Entries = new();

    /// <summary>
    /// Adds the check for callbacks a module declares on <see cref="ScriptComponent"/> itself (the
    /// physics contact callbacks, say), so Core names none of the module's types. Modules add theirs
    /// at start, before any script exists; the classes looked at before are looked at again.
    /// </summary>
    internal static void AddCallbackProbe(Func<Type, ScriptCallbacks> probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        if (!Probes.Contains(probe))
        {
            Probes.Add(probe);
            Callbacks.Clear();
        }
    }

    public static ScriptCallbacks CallbacksOf(Type type)
    {
        if (Callbacks.TryGetValue(type, out ScriptCallbacks found))
        {
            return found;
        }

        ScriptCallbacks result = ScriptCallbacks.None;
        if (Overrides(type, "OnFrame", Type.EmptyTypes))
        {
            result |= ScriptCallbacks.Frame;
        }

        if (Overrides(type, "OnLateFrame", Type.EmptyTypes))
        {
            result |= ScriptCallbacks.LateFrame;
        }

        if (Overrides(type, "OnFixedStep", Type.EmptyTypes))
        {
            result |= ScriptCallbacks.FixedStep;
        }

        if (Overrides(type, "OnAppFocus", new[] { typeof(bool) }))
        {
            result |= ScriptCallbacks.AppFocus;
        }

        if (Overrides(type, "OnAppPause", new[] { typeof(bool) }))
        {
            result |= ScriptCallbacks.AppPause;
        }

        if (Overrides(type, "OnAppQuit", Type.EmptyTypes))
        {
            result |= ScriptCallbacks.AppQuit;
        }

        if (Overrides(type, "OnGui", Type.EmptyTypes))
        {
            result |= ScriptCallbacks.Gui;
        }

        if (Overrides(type, "OnDrawGizmos", Type.EmptyTypes))
        {
            result |= ScriptCallbacks.DrawGizmos;
        }

        for (int i = 0; i < Probes.Count; i++)
        {
            result |= Probes[i](type);
        }

        Callbacks[type] = result;
        return result;
    }

    /// <summary>
    /// The instance method named <paramref name="name"/> with no parameter or one, public or not,
    /// declared on the class or a base; null when there is none. The one-parameter form wins when both exist.
    /// </summary>
    public static MethodInfo? FindMethod(Type type, string name)
    {
        if (Methods.TryGetValue((type, name), out MethodInfo? cached))
        {
            return cached;
        }

        MethodInfo? best = null;
        for (Type? t = type; t is not null && best is null; t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(InstanceMembers | BindingFlags.DeclaredOnly))
            {
                if (!string.Equals(method.Name, name, StringComparison.Ordinal) || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                int count = method.GetParameters().Length;
                if (count == 1 || (count == 0 && best is null))
                {
                    best = method;
                }
            }
        }

        Methods[(type, name)] = best;
        return best;
    }

    /// <summary>The begin, stay and end flags (consecutive, from <paramref name="begin"/>) of the contact callbacks the class overrides.</summary>
    internal static ScriptCallbacks Contacts(Type type, string prefix, string suffix, Type argument, ScriptCallbacks begin)
    {
        Type[] parameters = { argument };
        ScriptCallbacks result = ScriptCallbacks.None;
        if (Overrides(type, prefix + "Begin" + suffix, parameters))
        {
            result |= begin;
        }

        if (Overrides(type, prefix + "Stay" + suffix, parameters))
        {
            result |= (ScriptCallbacks)((int)begin << 1);
        }

        if (Overrides(type, prefix + "End" + suffix, parameters))
        {
            result |= (ScriptCallbacks)((int)begin << 2);
        }

        return result;
    }

    /// <summary>
    /// The entry point of the class's own override of a parameterless callback (the most derived
    /// one), to be called with the script as its only argument: what a virtual call would reach,
    /// found once per class instead of at every call.
    /// </summary>
    internal static nint OverrideEntry(Type type, string name)
    {
        if (Entries.TryGetValue((type, name), out nint entry))
        {
            return entry;
        }

        // The override of the base's virtual slot, nearest class first; a method that only hides the
        // callback's name ("new") is not what the slot calls and is passed over.
        MethodInfo slot = typeof(ScriptComponent).GetMethod(name, InstanceMembers, null, Type.EmptyTypes, null)
            ?? throw new InvalidOperationException("ScriptComponent has no callback " + name + ".");
        MethodInfo target = slot;
        for (Type? t = type; t is not null && ReferenceEquals(target, slot); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(InstanceMembers | BindingFlags.DeclaredOnly))
            {
                if (string.Equals(method.Name, name, StringComparison.Ordinal) && method.GetParameters().Length == 0
                    && method.GetBaseDefinition().Equals(slot))
                {
                    target = method;
                    break;
                }
            }
        }

        entry = target.MethodHandle.GetFunctionPointer();
        Entries[(type, name)] = entry;
        return entry;
    }

    private static bool Overrides(Type type, string name, Type[] parameters)
    {
        MethodInfo? method = type.GetMethod(name, InstanceMembers, null, parameters, null);
        return method is not null && method.DeclaringType != typeof(ScriptComponent);
    }
}
