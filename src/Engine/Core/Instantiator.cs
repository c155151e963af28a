using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies scene-object trees for <c>Instantiate</c>.
/// </summary>
/// <remarks>
/// <para>The copy is made as a template (in no scene, so nothing runs while it is half made): every
/// object of the tree, inactive ones included, with its name, tag, layer, active switch and flags; every
/// component made by its parameterless constructor (one added by another's constructor is reused), then
/// its serialized fields copied and, for behaviours, the enabled switch. Only then is the copy placed,
/// which runs its creation and activation callbacks when it lands active in a running scene.</para>
/// <para>Field values: a reference to an object or component of the copied tree points to its copy;
/// arrays and <see cref="List{T}"/> are new containers whose elements follow the same rule, one level
/// deep; structs are copied with their references redirected the same way; an
/// <see cref="IInstantiateCopy"/> (such as an <see cref="EngineEvent"/>) makes its own copy; every other
/// reference (assets, plain objects) is shared.</para>
/// <para>One kind of plain object is data rather than a shared reference: an instance of a class of
/// our own marked <see cref="SerializableAttribute"/> (a tween's target description, a settings row)
/// is part of the component that holds it, so the copy gets its own instance, made by the class's
/// parameterless constructor (when it has one) with its serialized fields copied by these same rules.
/// An instance reached twice is copied once.</para>
/// </remarks>
internal static class Instantiator
{
    private static readonly Dictionary<Type, bool> StructNeedsRedirect = new();
    private static readonly Dictionary<Type, FieldInfo[]> StructFields = new();
    private static readonly Dictionary<Type, bool> InlineData = new();

    /// <summary>
    /// Copies the tree of <paramref name="original"/> into a template. The copy's root has the original's
    /// local values when <paramref name="keepLocal"/> is true, else its world position and rotation.
    /// </summary>
    internal static SceneObject CopyTree(SceneObject original, bool keepLocal, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        SceneObject copy;
        using (SceneRegistry.BuildTemplate())
        using (BuildScope.Suspend())
        {
            copy = CopyObject(original, map, pairs);
            Dictionary<object, object> redirects = map;
            Func<object, object> redirect = value => redirects.TryGetValue(value, out object? mapped) ? mapped : value;
            foreach ((Component from, Component to) in pairs)
            {
                CopyFields(from, to, redirects, redirect);
            }

            CopyTransformValues(original, copy, recursive: true);
            if (!keepLocal && original.Transform.Parent is not null)
            {
                copy.Transform.LocalPosition = original.Transform.Position;
                copy.Transform.LocalRotation = original.Transform.Rotation;
            }
        }

        copy.Name = original.Name + "(Clone)";
        return copy;
    }

    private static SceneObject CopyObject(SceneObject original, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.Name, original.Transform.GetType())
        {
            Tag = original.Tag,
            Layer = original.Layer,
            HideFlags = original.HideFlags,
        };
        copy.SetActive(original.ActiveSelf);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        pairs.Add((original.Transform, copy.Transform));

        var reused = new HashSet<Component>(ReferenceEqualityComparer.Instance) { copy.Transform };
        for (int i = 1; i < original.ComponentCount; i++)
        {
            Component from = original.GetComponentAt(i);
            if (from.IsMissing())
            {
                continue;
            }

            Component to = FindUnclaimed(copy, from.GetType(), reused) ?? copy.AddComponent(from.GetType());
            reused.Add(to);
            map[from] = to;
            pairs.Add((from, to));
        }

        for (int i = 0; i < original.Transform.ChildCount; i++)
        {
            SceneObject child = CopyObject(original.Transform.GetChild(i).SceneObject, map, pairs);
            child.Transform.SetParent(copy.Transform, false);
        }

        return copy;
    }

    /// <summary>A component of exactly <paramref name="type"/> that a constructor added already (a required companion).</summary>
    private static Component? FindUnclaimed(SceneObject copy, Type type, HashSet<Component> claimed)
    {
        for (int i = 1; i < copy.ComponentCount; i++)
        {
            Component candidate = copy.GetComponentAt(i);
            if (candidate.GetType() == type && !claimed.Contains(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map, Func<object, object> redirect)
    {
        foreach (FieldInfo field in SerializedFields.Of(from.GetType()))
        {
            field.SetValue(to, Redirect(field.GetValue(from), map, redirect, containerLevel: true));
        }

        if (from is Behaviour behaviour)
        {
            ((Behaviour)to).Enabled = behaviour.Enabled;
        }
    }

    private static void CopyTransformValues(SceneObject original, SceneObject copy, bool recursive)
    {
        // After the serialized fields, so a derived transform that computes its local values from its own
        // fields (a rect transform's anchors) ends with exactly the original's values.
        Transform from = original.Transform;
        Transform to = copy.Transform;
        to.CopyLocalPlacementFrom(from);
        if (!recursive)
        {
            return;
        }

        for (int i = 0; i < from.ChildCount; i++)
        {
            CopyTransformValues(from.GetChild(i).SceneObject, to.GetChild(i).SceneObject, recursive: true);
        }
    }

    private static object? Redirect(object? value, Dictionary<object, object> map, Func<object, object> redirect, bool containerLevel)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out object? mapped) ? mapped : engineObject;
            case IInstantiateCopy copyable:
                return copyable.CopyForInstantiate(redirect);
        }

        Type type = value.GetType();
        if (!type.IsValueType && IsInlineData(type))
        {
            return CopyInlineData(value, type, map, redirect);
        }

        if (type.IsValueType)
        {
            return NeedsRedirect(type) ? RedirectStruct(value, type, map, redirect) : value;
        }

        if (!containerLevel)
        {
            return value;
        }

        if (value is Array array && array.Rank == 1)
        {
            var arrayCopy = (Array)array.Clone();
            Type element = type.GetElementType()!;
            if (!element.IsPrimitive && !element.IsEnum && element != typeof(string))
            {
                for (int i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Redirect(array.GetValue(i), map, redirect, containerLevel: false), i);
                }
            }

            return arrayCopy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)value;
            var listCopy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (object? item in list)
            {
                listCopy.Add(Redirect(item, map, redirect, containerLevel: false));
            }

            return listCopy;
        }

        return value;
    }

    private static object CopyInlineData(object value, Type type, Dictionary<object, object> map, Func<object, object> redirect)
    {
        if (map.TryGetValue(value, out object? done))
        {
            return done;
        }

        object copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);
        map[value] = copy;
        foreach (FieldInfo field in SerializedFields.Of(type))
        {
            field.SetValue(copy, Redirect(field.GetValue(value), map, redirect, containerLevel: true));
        }

        return copy;
    }

    /// <summary>Classes of our own marked [Serializable]; the base library's are never copied this way.</summary>
    private static bool IsInlineData(Type type)
    {
        if (!InlineData.TryGetValue(type, out bool inline))
        {
            string? space = type.Namespace;
            bool library = space is not null && (space == "System" || space.StartsWith("System.", StringComparison.Ordinal) || space.StartsWith("Microsoft.", StringComparison.Ordinal));
            inline = !library && !typeof(Delegate).IsAssignableFrom(type) && !type.IsArray && type.IsDefined(typeof(SerializableAttribute), false);
            InlineData[type] = inline;
        }

        return inline;
    }

    private static object RedirectStruct(object value, Type type, Dictionary<object, object> map, Func<object, object> redirect)
    {
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (FieldInfo field in FieldsOf(type))
        {
            field.SetValue(copy, Redirect(field.GetValue(value), map, redirect, containerLevel: false));
        }

        return copy;
    }

    /// <summary>Whether a struct holds a reference (other than text) that the copy may have to follow, directly or in a nested struct.</summary>
    private static bool NeedsRedirect(Type type)
    {
        if (type.IsPrimitive || type.IsEnum)
        {
            return false;
        }

        if (!StructNeedsRedirect.TryGetValue(type, out bool needs))
        {
            StructNeedsRedirect[type] = false; // ends the walk on a cycle through generic structs
            foreach (FieldInfo field in FieldsOf(type))
            {
                Type fieldType = field.FieldType;
                if ((!fieldType.IsValueType && fieldType != typeof(string)) || (fieldType.IsValueType && NeedsRedirect(fieldType)))
                {
                    needs = true;
                    break;
                }
            }

            StructNeedsRedirect[type] = needs;
        }

        return needs;
    }

    private static FieldInfo[] FieldsOf(Type structType)
    {
        if (!StructFields.TryGetValue(structType, out FieldInfo[]? fields))
        {
            fields = structType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            StructFields[structType] = fields;
        }

        return fields;
    }
}
