using System;
using System.Collections.Generic;
using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// A filtered callback list for one contact phase: each subscriber names the component type it
/// wants from the other party, optionally a layer mask, and gets that component (found on the other
/// party's scene object or its nearest ancestor that has one, or null) each time the phase is reported.
/// </summary>
/// <remarks>
/// <para>A layer counts as inside a mask when the mask's bits AND (1 shifted left by the layer) are
/// not zero, read as unsigned, so layer 31 passes a mask that holds it; a party outside the mask gets
/// no call at all.</para>
/// <para><see cref="Trigger"/> runs the filters there were when it started, reading each by index, so
/// a filter added during the walk waits for the next contact and one removed is skipped. A callback's
/// failure leaves the call (the engine logs it for the phase handler).</para>
/// </remarks>
/// <typeparam name="TSource">The contact argument: <see cref="Collider"/>, <see cref="Collision"/>, <see cref="Collider2D"/> or <see cref="Collision2D"/>.</typeparam>
public class ColliderCallback<TSource>
    where TSource : class
{
    public ColliderCallback()
    {
        Filters = new List<ColliderFilter<TSource>>();
    }

    /// <summary>The subscriptions, in subscription order.</summary>
    public List<ColliderFilter<TSource>> Filters { get; }

    public int Count => Filters.Count;

    /// <summary>The filter at <paramref name="index"/>; an all-empty filter outside the list.</summary>
    public ColliderFilter<TSource> this[int index] => (uint)index < (uint)Filters.Count ? Filters[index] : default;

    public ColliderFilter<TSource> Add<TComponent>(Action<TComponent?> callback)
        where TComponent : class => Add(callback, null, null);

    public ColliderFilter<TSource> Add<TTarget>(Action<TTarget?> callback, LayerMask layerMask)
        where TTarget : class => Add(callback, null, layerMask);

    public ColliderFilter<TSource> Add<TTarget>(Action<TTarget?, TSource> callback)
        where TTarget : class => Add(null, callback, null);

    public ColliderFilter<TSource> Add<TTarget>(Action<TTarget?, TSource> callback, LayerMask layerMask)
        where TTarget : class => Add(null, callback, layerMask);

    /// <summary>Appends a filter for <typeparamref name="TTarget"/> with the given callbacks (either may be absent) and mask; returns a copy of it.</summary>
    public ColliderFilter<TSource> Add<TTarget>(Action<TTarget?>? componentCallback, Action<TTarget?, TSource>? componentSourceCallback, LayerMask? layerMask)
        where TTarget : class
    {
        var filter = new ColliderFilter<TSource> { Layer = layerMask, ComponentType = typeof(TTarget) };
        if (componentCallback is not null)
        {
            filter.ComponentCallback = found => componentCallback(found as TTarget);
            filter.ComponentCallbackHashCode = componentCallback.GetHashCode();
        }

        if (componentSourceCallback is not null)
        {
            filter.ComponentSourceCallback = (found, source) => componentSourceCallback(found as TTarget, source);
            filter.ComponentSourceCallbackHashCode = componentSourceCallback.GetHashCode();
        }

        Filters.Add(filter);
        return filter;
    }

    /// <summary>Removes every filter whose one-argument callback has the hash code of <paramref name="callback"/>.</summary>
    public void Remove<TTarget>(Action<TTarget?> callback)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        int hash = callback.GetHashCode();
        for (int i = Filters.Count - 1; i >= 0; i--)
        {
            if (Filters[i].ComponentCallback is not null && Filters[i].ComponentCallbackHashCode == hash)
            {
                Filters.RemoveAt(i);
            }
        }
    }

    /// <summary>Removes every filter whose two-argument callback has the hash code of <paramref name="callback"/>.</summary>
    public void Remove<TTarget>(Action<TTarget?, TSource> callback)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        int hash = callback.GetHashCode();
        for (int i = Filters.Count - 1; i >= 0; i--)
        {
            if (Filters[i].ComponentSourceCallback is not null && Filters[i].ComponentSourceCallbackHashCode == hash)
            {
                Filters.RemoveAt(i);
            }
        }
    }

    public void Clear() => Filters.Clear();

    /// <summary>Runs the filters for one contact with <paramref name="target"/>; nothing for null.</summary>
    public void Trigger(TSource? target)
    {
        if (target is null)
        {
            return;
        }

        SceneObject? other = OtherParty(target);
        int count = Filters.Count;
        for (int i = 0; i < count; i++)
        {
            ColliderFilter<TSource> filter = this[i];
            if (other is null || filter.ComponentType is null)
            {
                continue;
            }

            if (filter.Layer is LayerMask mask && ((uint)mask.Value & (1u << (other.Layer & 31))) == 0)
            {
                continue;
            }

            Component? found = PhysicsUtil.FindInParent(other, filter.ComponentType);
            filter.ComponentCallback?.Invoke(found);
            filter.ComponentSourceCallback?.Invoke(found, target);
        }
    }

    /// <summary>A collider's own scene object, or the scene object of the other body of a collision record.</summary>
    private static SceneObject? OtherParty(TSource target) => target switch
    {
        Collider collider => collider.SceneObject,
        Collider2D collider => collider.SceneObject,
        Collision collision => collision.Transform.SceneObject,
        Collision2D collision => collision.Transform.SceneObject,
        _ => null,
    };
}
