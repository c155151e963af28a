using System;
using Engine;

namespace Quv.Physical;

/// <summary>
/// One subscription of a <see cref="ColliderCallback{TSource}"/>: an optional layer mask, the
/// component type looked up on the other party, and the wrapped callbacks with the hash codes of the
/// subscriber's own callbacks (which <c>Remove</c> compares).
/// </summary>
/// <typeparam name="TSource">The contact argument: a collider or a collision record, 2D or 3D.</typeparam>
public struct ColliderFilter<TSource>
{
    /// <summary>When present, only other parties on a layer of the mask are served.</summary>
    public LayerMask? Layer;

    /// <summary>The component type looked up on the other party (the subscriber's target type).</summary>
    public Type? ComponentType;

    /// <summary>Called with the found component, or null; empty when not subscribed.</summary>
    public Action<object?>? ComponentCallback;

    public int ComponentCallbackHashCode;

    /// <summary>Called with the found component (or null) and the contact argument; empty when not subscribed.</summary>
    public Action<object?, TSource>? ComponentSourceCallback;

    public int ComponentSourceCallbackHashCode;

    /// <summary>Left empty by <c>Add</c>; nothing reads it.</summary>
    public ColliderEvent? Event;
}
