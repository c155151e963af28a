using System;
using System.Collections.Generic;
using System.Text;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>
/// Helpers on a scene object's transform: per-axis placement, resets, child searches and updates,
/// components, paths, scale compensation and view tests. Setters return the same transform so calls chain.
/// </summary>
/// <remarks>
/// <para>The audio module has a namesake class of transform calls (playing sounds on a transform's own
/// agent); importing both namespaces is fine for extension calls, while a call by class name writes the namespace.</para>
/// <para><see cref="Root(Transform)"/> stands beside the engine's <c>Transform.Root</c> property, which
/// wins for <c>t.Root</c>; call it as <c>TransformExtension.Root(t)</c>.</para>
/// </remarks>
public static partial class TransformExtension
{
    /// <summary>Local scale (s, s, s).</summary>
    public static Transform SetLocalScale(this Transform transform, float uniformScale)
    {
        transform.LocalScale = new Vector3(uniformScale, uniformScale, uniformScale);
        return transform;
    }

    public static Transform SetLocalScale(this Transform transform, Vector3 uniformScale)
    {
        transform.LocalScale = uniformScale;
        return transform;
    }

    public static Transform ResetPosition(this Transform transform)
    {
        transform.Position = Vector3.Zero;
        return transform;
    }

    public static Transform ResetLocalPosition(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        return transform;
    }

    public static Transform ResetRotation(this Transform transform)
    {
        transform.Rotation = Quaternion.Identity;
        return transform;
    }

    public static Transform ResetLocalRotation(this Transform transform)
    {
        transform.LocalRotation = Quaternion.Identity;
        return transform;
    }

    public static Transform ResetLocalScale(this Transform transform)
    {
        transform.LocalScale = Vector3.One;
        return transform;
    }

    /// <summary>World position zero, world rotation identity, local scale one.</summary>
    public static Transform Reset(this Transform transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        return transform;
    }

    /// <summary>Local position zero, local rotation identity, local scale one.</summary>
    public static Transform ResetLocal(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        return transform;
    }

    /// <summary>Re-parents under <paramref name="parent"/> (the engine's plain re-parent), then <see cref="ResetLocal"/>.</summary>
    public static Transform SetParentAndResetLocal(this Transform transform, Transform? parent)
    {
        transform.SetParent(parent);
        return transform.ResetLocal();
    }

    /// <summary>The first of the transform itself and its descendants (depth-first, inactive ones only when asked) whose object is named <paramref name="name"/>.</summary>
    public static Transform? FindInAllChild(this Transform transform, string name, bool includeInactive = false) =>
        Find(transform, name, includeInactive, fuzzy: false);

    /// <summary>The same walk as <see cref="FindInAllChild"/>, matching names that contain <paramref name="name"/> (an empty name matches the transform itself).</summary>
    public static Transform? FindInAllChildFuzzy(this Transform transform, string name, bool includeInactive = false) =>
        Find(transform, name, includeInactive, fuzzy: true);

    /// <summary>Calls <paramref name="action"/> with each direct child, last index first (so the action may remove the child).</summary>
    public static Transform? ForeachChild(this Transform? transform, Action<Transform>? action)
    {
        if (transform.IsMissing() || action is null)
        {
            return transform;
        }

        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            action(transform.GetChild(i));
        }

        return transform;
    }

    /// <summary>
    /// Makes exactly <paramref name="count"/> active children, the first child serving as template:
    /// existing children are activated and updated in order, missing ones copied from the template,
    /// surplus ones deactivated. A transform without children is left as it is.
    /// </summary>
    public static Transform UpdateChild(this Transform transform, int count, Action<int, Transform> updater)
    {
        ArgumentNullException.ThrowIfNull(updater);
        if (transform.ChildCount == 0)
        {
            return transform;
        }

        SceneObject template = transform.GetChild(0).SceneObject;
        int index = 0;
        for (; index < count && index < transform.ChildCount; index++)
        {
            Transform child = transform.GetChild(index);
            child.SceneObject.SetActive(true);
            updater(index, child);
        }

        if (transform.ChildCount < count)
        {
            for (; index < count; index++)
            {
                SceneObject copy = EngineObject.Instantiate(template, transform);
                copy.SetActive(true);
                updater(index, copy.Transform);
            }
        }
        else
        {
            for (int i = index; i < transform.ChildCount; i++)
            {
                transform.GetChild(i).SceneObject.SetActive(false);
            }
        }

        return transform;
    }

    /// <summary>Destroys every direct child at the end of the frame, last index first.</summary>
    public static Transform DestroyAllChild(this Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(transform.GetChild(i).SceneObject);
        }

        return transform;
    }

    /// <summary>The object's component of <paramref name="type"/>, added when it has none.</summary>
    public static Component GetOrAddComponent(this Transform transform, Type type) =>
        transform.SceneObject.GetComponent(type) ?? transform.SceneObject.AddComponent(type);

    /// <summary>The object's <typeparamref name="T"/>, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this Transform transform)
        where T : Component =>
        transform.SceneObject.GetComponent<T>() ?? transform.SceneObject.AddComponent<T>();

    /// <summary>The <typeparamref name="T"/> of the transform, else of the nearest ancestor that has one, active or not.</summary>
    public static T? FindComponentInParents<T>(this Transform transform)
        where T : class
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            T? found = t.SceneObject.GetComponent<T>();
            if (found is not null && (found is not EngineObject engineObject || engineObject.IsAlive()))
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A new list of the direct children's <typeparamref name="T"/>, in child order, skipping children without one.</summary>
    public static List<T> GetAllChild<T>(this Transform transform)
        where T : class
    {
        List<T> result = new(transform.ChildCount);
        for (int i = 0; i < transform.ChildCount; i++)
        {
            T? found = transform.GetChild(i).SceneObject.GetComponent<T>();
            if (found is not null)
            {
                result.Add(found);
            }
        }

        return result;
    }

    /// <summary>"/Root/.../Name": every object name from the root down, each after a "/".</summary>
    public static string Path(this Transform transform)
    {
        if (transform.Parent is null)
        {
            return "/" + transform.SceneObject.Name;
        }

        StringBuilder builder = new();
        AppendPath(builder, transform);
        return builder.ToString();
    }

    /// <summary>The topmost ancestor; the transform itself without a parent.</summary>
    public static Transform Root(this Transform go) => go.Root;

    /// <summary>The number of ancestors (0 for a root).</summary>
    public static int Depth(this Transform transform)
    {
        int depth = 0;
        for (Transform? t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }

    /// <summary><paramref name="scale"/> divided axis by axis by the local scale of every ancestor up to the root.</summary>
    public static Vector3 CounteractLocalScaleRecursion(this Transform transform, Vector3 scale)
    {
        for (Transform? t = transform.Parent; t is not null; t = t.Parent)
        {
            Vector3 s = t.LocalScale;
            scale = new Vector3(scale.X / s.X, scale.Y / s.Y, scale.Z / s.Z);
        }

        return scale;
    }

    /// <summary>Sets the local scale so the product of the scales along the chain is one; returns it.</summary>
    public static Vector3 CounteractLocalScale(this Transform transform) => transform.CounteractLocalScale(Vector3.One);

    /// <summary>Sets the local scale so the product of the scales along the chain is <paramref name="scaleTo"/>; returns it.</summary>
    public static Vector3 CounteractLocalScale(this Transform transform, Vector3 scaleTo)
    {
        Vector3 scale = transform.CounteractLocalScaleRecursion(scaleTo);
        transform.LocalScale = scale;
        return scale;
    }

    /// <summary>The world position in screen pixels through the main camera (x and y).</summary>
    public static Vector2 ScreenPos(this Transform transform)
    {
        Camera camera = Camera.Main ?? throw new NullReferenceException("ScreenPos needs a main camera (an active camera tagged \"MainCamera\").");
        Vector3 point = camera.WorldToScreenPoint(transform.Position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary><see cref="ScreenPos"/> as fractions of the screen width and height.</summary>
    public static Vector2 ScreenPosRatio(this Transform transform)
    {
        Vector2 pos = transform.ScreenPos();
        return new Vector2(pos.X / Screen.Width, pos.Y / Screen.Height);
    }

    /// <summary>True when the position lies in front of <paramref name="camera"/> and its viewport x and y are within 0..1 (inclusive).</summary>
    public static bool IsInView(this Transform transform, Camera camera)
    {
        Vector3 position = transform.Position;
        Vector3 viewport = camera.WorldToViewportPoint(position);
        Transform eye = camera.Transform;
        Vector3 direction = (position - eye.Position).Normalized;
        return Vector3.Dot(direction, eye.Forward) > 0f
            && viewport.X >= 0f && viewport.X <= 1f
            && viewport.Y >= 0f && viewport.Y <= 1f;
    }

    /// <summary>Copies <paramref name="src"/>'s position and rotation (world or local) and always its local scale.</summary>
    public static Transform CopyTrans(this Transform transform, Transform src, bool isWordSpace)
    {
        if (isWordSpace)
        {
            transform.Position = src.Position;
            transform.Rotation = src.Rotation;
        }
        else
        {
            transform.LocalPosition = src.LocalPosition;
            transform.LocalRotation = src.LocalRotation;
        }

        transform.LocalScale = src.LocalScale;
        return transform;
    }

    private static void AppendPath(StringBuilder builder, Transform transform)
    {
        if (transform.Parent is not null)
        {
            AppendPath(builder, transform.Parent);
        }

        builder.Append('/').Append(transform.SceneObject.Name);
    }

    private static Transform? Find(Transform transform, string name, bool includeInactive, bool fuzzy)
    {
        if (!includeInactive && !transform.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        string own = transform.SceneObject.Name;
        if (fuzzy ? own.Contains(name, StringComparison.Ordinal) : string.Equals(own, name, StringComparison.Ordinal))
        {
            return transform;
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            Transform? found = Find(transform.GetChild(i), name, includeInactive, fuzzy);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
