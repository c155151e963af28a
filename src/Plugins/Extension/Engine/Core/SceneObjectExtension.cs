using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>
/// Helpers on scene objects: the template test, component presence, get-or-add, destroy and search,
/// child creation by path, paths and depth, layers and tags, particle durations, trail times and bounds.
/// </summary>
/// <remarks>
/// <para>Layer tests read the mask unsigned, so an object on layer 31 counts as contained like any other.</para>
/// <para>Where the engine object has a member of the same name (<c>TryGetComponent</c>) the member wins
/// for a call on the object; these forms serve calls by class name.</para>
/// </remarks>
public static partial class SceneObjectExtension
{
    /// <summary>True when the object belongs to no loaded scene (its scene has no name): a template, not a placed instance.</summary>
    public static bool IsTemplate(this SceneObject sceneObject) => sceneObject.Scene?.Name is null;

    /// <summary>True when the object has a live <typeparamref name="T"/> of its own.</summary>
    public static bool HasComponent<T>(this SceneObject sceneObject)
        where T : class => Live(sceneObject.GetComponent<T>()) is not null;

    public static bool TryGetComponent<T>(this SceneObject sceneObject, out T? component)
        where T : class
    {
        component = Live(sceneObject.GetComponent<T>());
        return component is not null;
    }

    /// <summary>The first <typeparamref name="T"/> of the object and its active descendants.</summary>
    public static bool TryGetComponentInChildren<T>(this SceneObject sceneObject, out T? component)
        where T : class
    {
        component = Live(sceneObject.GetComponentInChildren<T>());
        return component is not null;
    }

    /// <summary>The first <typeparamref name="T"/> of the object and its active ancestors.</summary>
    public static bool TryGetComponentInParent<T>(this SceneObject sceneObject, out T? component)
        where T : class
    {
        component = Live(sceneObject.GetComponentInParent<T>());
        return component is not null;
    }

    public static T GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : Component => Live(sceneObject.GetComponent<T>()) ?? sceneObject.AddComponent<T>();

    public static Component GetOrAddComponent(this SceneObject sceneObject, Type type) => Live(sceneObject.GetComponent(type)) ?? sceneObject.AddComponent(type);

    /// <summary>Destroys the object's <typeparamref name="T"/> at once; false when it has none.</summary>
    public static bool DestroyComponent<T>(this SceneObject sceneObject)
        where T : Component => DestroyNow(sceneObject.GetComponent<T>());

    public static bool DestroyComponent(this SceneObject sceneObject, Type type) => DestroyNow(sceneObject.GetComponent(type));

    /// <summary>The first <typeparamref name="T"/> of the object and all its descendants, inactive ones included, on an object named <paramref name="searchName"/>.</summary>
    public static T? SearchComponent<T>(this SceneObject sceneObject, string searchName)
        where T : Component
    {
        foreach (T component in sceneObject.GetComponentsInChildren<T>(true))
        {
            if (string.Equals(component.SceneObject.Name, searchName, StringComparison.Ordinal))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The <typeparamref name="T"/> of the object, else of the nearest ancestor that has one, active or not.</summary>
    public static T? FindComponentInParents<T>(this SceneObject sceneObject)
        where T : class => sceneObject.Transform.FindComponentInParents<T>();

    public static Component? FindComponentInParents(this SceneObject sceneObject, Type type)
    {
        for (Transform? t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            Component? found = Live(t.SceneObject.GetComponent(type));
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Makes one new object per piece of <paramref name="pathName"/> (empty pieces included), each
    /// under the one before and the first under this object, keeping world placement; returns them in path order.
    /// </summary>
    public static SceneObject[] CreateChild(this SceneObject sceneObject, string pathName, char splitChar = '/')
    {
        string[] pieces = pathName.Split(splitChar);
        SceneObject[] created = new SceneObject[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            created[i] = new SceneObject(pieces[i]);
            if (i > 0)
            {
                created[i].Transform.SetParent(created[i - 1].Transform, true);
            }
        }

        created[0].Transform.SetParent(sceneObject.Transform, true);
        return created;
    }

    /// <summary>"/Root/.../Name".</summary>
    public static string Path(this SceneObject sceneObject) => sceneObject.Transform.Path();

    /// <summary>The topmost ancestor's object; the object itself without a parent.</summary>
    public static SceneObject Root(this SceneObject go) => go.Transform.Root.SceneObject;

    public static int Depth(this SceneObject go) => go.Transform.Depth();

    /// <summary>True when the object's layer bit is set in the bit mask <paramref name="otherLayerIndex"/>.</summary>
    public static bool ContainLayer(this SceneObject sceneObject, int otherLayerIndex) => (unchecked((uint)otherLayerIndex) & (1u << sceneObject.Layer)) != 0u;

    public static bool ContainLayer(this SceneObject sceneObject, LayerMask otherLayerMask) => sceneObject.ContainLayer(otherLayerMask.Value);

    /// <summary>True when every mask holds the object's layer (true for none).</summary>
    public static bool ContainLayers(this SceneObject sceneObject, params LayerMask[] otherLayerMasks)
    {
        foreach (LayerMask mask in otherLayerMasks)
        {
            if (!sceneObject.ContainLayer(mask))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when some mask holds the object's layer (false for none).</summary>
    public static bool ContainOneOfLayers(this SceneObject sceneObject, params LayerMask[] otherLayerMasks)
    {
        foreach (LayerMask mask in otherLayerMasks)
        {
            if (sceneObject.ContainLayer(mask))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The layer := the highest layer of <paramref name="layerMask"/>; an empty mask logs "Get LayerMask Index Error" and leaves the layer.</summary>
    public static SceneObject SetLayer(this SceneObject sceneObject, LayerMask layerMask)
    {
        int index = layerMask.GetLayerIndex();
        if (index >= 0)
        {
            sceneObject.Layer = index;
        }

        return sceneObject;
    }

    /// <summary>The layer of the object and of every descendant, pre-order.</summary>
    public static SceneObject SetLayerRecursion(this SceneObject sceneObject, LayerMask layerMask) =>
        PreOrder(sceneObject, layerMask, static (obj, mask) => obj.SetLayer(mask));

    public static SceneObject SetLayerRecursion(this SceneObject sceneObject, int layerIndex) =>
        PreOrder(sceneObject, layerIndex, static (obj, index) => obj.Layer = index);

    public static SceneObject SetTag(this SceneObject sceneObject, string tag)
    {
        sceneObject.Tag = tag;
        return sceneObject;
    }

    public static SceneObject SetTagRecursion(this SceneObject sceneObject, string tag) =>
        PreOrder(sceneObject, tag, static (obj, value) => obj.Tag = value);

    /// <summary>The longest trail time of the trail renderers of the object and its active descendants; 0 when none is above 0.</summary>
    public static float GetTrailRendererTime(this SceneObject sceneObject)
    {
        float longest = 0f;
        foreach (TrailRenderer trail in sceneObject.GetComponentsInChildren<TrailRenderer>())
        {
            if (trail.Time > longest)
            {
                longest = trail.Time;
            }
        }

        return longest;
    }

    /// <summary>
    /// The renderer bounds of the object (with its children when asked), else its mesh-filter bounds,
    /// else a zero box at its world position.
    /// </summary>
    public static Bounds GetBounds(this SceneObject sceneObject, bool includeChildren = true)
    {
        if (Live(sceneObject.GetComponent<Renderer>()) is { } renderer)
        {
            return renderer.GetBounds(includeChildren);
        }

        if (Live(sceneObject.GetComponent<MeshFilter>()) is { } filter)
        {
            return filter.GetBounds(includeChildren);
        }

        return new Bounds(sceneObject.Transform.Position, Vector3.Zero);
    }

    private static T? Live<T>(T? component)
        where T : class => component is EngineObject engineObject && engineObject.IsMissing() ? null : component;

    private static bool DestroyNow(Component? component)
    {
        if (component.IsMissing())
        {
            return false;
        }

        EngineObject.DestroyImmediate(component);
        return true;
    }

    // Applies one setting to the object, then to each descendant in pre-order.
    private static SceneObject PreOrder<TValue>(SceneObject sceneObject, TValue value, Action<SceneObject, TValue> apply)
    {
        apply(sceneObject, value);
        Transform transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            PreOrder(transform.GetChild(i).SceneObject, value, apply);
        }

        return sceneObject;
    }
}
