/*
 * Runs a scene object's generic component searches for a type held in a variable. The child,
 * parent and array searches pass a method name and arguments to Call, which finds the generic
 * method by reflection, closes it over the type, keeps it and invokes it. GetComponent asks the
 * owner directly.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace Quv.Frame;

/// <summary>
/// The engine's generic component searches called with a class known only at run time (a wiring
/// attribute's member type): each search is closed over the class once and kept.
/// </summary>
internal static class ComponentQuery
{
    /// <summary>
    /// The key omits the argument count, so each name must keep being called with one count.
    /// </summary>
    private static readonly Dictionary<(string, Type), MethodInfo> Closed = new();

    /// <summary>
    /// Asking for the scene object type returns the owner itself, without a component search.
    /// </summary>
    public static object? GetComponent(SceneObject owner, Type type)
        => type == typeof(SceneObject) ? owner : owner.GetComponent(type);

    public static object? InChildren(SceneObject owner, Type type, bool includeInactive) => Call(owner, nameof(SceneObject.GetComponentInChildren), type, includeInactive);

    public static object? InParent(SceneObject owner, Type type, bool includeInactive) => Call(owner, nameof(SceneObject.GetComponentInParent), type, includeInactive);

    public static Array Components(SceneObject owner, Type type) => (Array)Call(owner, nameof(SceneObject.GetComponents), type)!;

    public static Array ComponentsInChildren(SceneObject owner, Type type, bool includeInactive) => (Array)Call(owner, nameof(SceneObject.GetComponentsInChildren), type, includeInactive)!;

    public static Array ComponentsInParent(SceneObject owner, Type type, bool includeInactive) => (Array)Call(owner, nameof(SceneObject.GetComponentsInParent), type, includeInactive)!;

    private static object? Call(SceneObject owner, string name, Type type, params object[] args)
    {
        // Structs and enums give null, for the array searches too.
        if (!type.IsClass && !type.IsInterface)
        {
            return null;
        }

        if (!Closed.TryGetValue((name, type), out MethodInfo? method))
        {
            foreach (MethodInfo candidate in typeof(SceneObject).GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                // Parameter count and a non-void return select among overloads sharing the name.
                if (candidate.Name == name && candidate.IsGenericMethodDefinition && candidate.GetParameters().Length == args.Length && candidate.ReturnType != typeof(void))
                {
                    method = candidate.MakeGenericMethod(type);
                    break;
                }
            }

            // The throw comes before the store, so a failed lookup is not kept.
            Closed[(name, type)] = method ?? throw new MissingMethodException(nameof(SceneObject), name);
        }

        return method!.Invoke(owner, args);
    }
}
