using System;

namespace Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed inside the parent's rectangle by anchors, a
/// pivot, an anchored position and a size delta.
/// </summary>
/// <remarks>
/// <para>The anchors are fractions of the parent rectangle. On each axis the element's size is the parent's
/// size times (anchor max - anchor min) plus the size delta; the pivot (a fraction of the element's own
/// rectangle) sits at the anchored position, measured from the anchor reference point, which is the point
/// between the two anchors that the pivot fraction picks. The rectangle is expressed around the pivot, so
/// <see cref="Rect"/> runs from -pivot x size to (1 - pivot) x size in local space.</para>
/// <para>The anchored position is what the element keeps: when the parent's rectangle changes, or the element
/// is re-parented keeping its local values, the local position follows from it. Writing the local or world
/// position (or re-parenting keeping the world placement) derives the anchored position back from it.</para>
/// <para>A rect transform under a plain transform (or at the root) has a parent rectangle of size zero at the
/// parent's origin, so its anchored position is its local position and its size is its size delta.</para>
/// </remarks>
public sealed class RectTransform : Transform
{
    [Serialized]
    private Vector2 _anchorMin = new(0.5f, 0.5f);

    [Serialized]
    private Vector2 _anchorMax = new(0.5f, 0.5f);

    [Serialized]
    private Vector2 _pivot = new(0.5f, 0.5f);

    [Serialized]
    private Vector2 _anchoredPosition;

    [Serialized]
    private Vector2 _sizeDelta = new(100f, 100f);

    private Vector3 _pushedLocal;
    private bool _pushing;

    /// <summary>
    /// Rect transforms are made by <c>AddComponent</c> (which replaces the plain transform) or by <c>new
    /// SceneObject(name, typeof(RectTransform))</c>; a new one is centred: anchors and pivot at (0.5, 0.5), size 100 x
    /// 100.
    /// </summary>
    public RectTransform()
    {
    }

    /// <summary>Raised after this element's rectangle changed (size, anchors, pivot or the parent's rectangle).</summary>
    public event Action<RectTransform>? RectChanged;

    /// <summary>The lower-left anchor, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin == value)
            {
                return;
            }

            Rect before = Rect;
            _anchorMin = value;
            LayoutChanged(before);
        }
    }

    /// <summary>The upper-right anchor, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax == value)
            {
                return;
            }

            Rect before = Rect;
            _anchorMax = value;
            LayoutChanged(before);
        }
    }

    /// <summary>The point of the rectangle that sits at the anchored position, as fractions of the rectangle. Changing it keeps the anchored position, so the rectangle moves.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
            {
                return;
            }

            Rect before = Rect;
            _pivot = value;
            LayoutChanged(before);
        }
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
            {
                return;
            }

            _anchoredPosition = value;
            PushLocalPosition();
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition.X, _anchoredPosition.Y, base.LocalPosition.Z);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y);
            PushLocalPosition(value.Z);
        }
    }

    /// <summary>The size beyond what the anchors give (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value)
            {
                return;
            }

            Rect before = Rect;
            _sizeDelta = value;
            LayoutChanged(before);
        }
    }

    /// <summary>The lower-left corner of the rectangle relative to the lower-left anchor. Writing it moves that corner only.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            Rect before = Rect;
            Vector2 change = value - OffsetMin;
            _sizeDelta -= change;
            _anchoredPosition += Vector2.Scale(change, Vector2.One - _pivot);
            LayoutChanged(before);
        }
    }

    /// <summary>The upper-right corner of the rectangle relative to the upper-right anchor. Writing it moves that corner only.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.One - _pivot);
        set
        {
            Rect before = Rect;
            Vector2 change = value - OffsetMax;
            _sizeDelta += change;
            _anchoredPosition += Vector2.Scale(change, _pivot);
            LayoutChanged(before);
        }
    }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    /// <remarks>Computed on each read from the values up the parent chain (a few multiplications per level),
    /// so it can never be stale, whatever wrote the values.</remarks>
    public Rect Rect
    {
        get
        {
            Vector2 size = Vector2.Scale(ParentSize(), _anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Writing keeps the anchored position in step (derived against the parent's rectangle).</summary>
    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            Push(value);
        }
    }

    /// <summary>The parent's rect transform, or null under a plain transform or at the root.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Fills <paramref name="fourCorners"/> with the local corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] fourCorners)
    {
        CheckCorners(fourCorners);
        Rect r = Rect;
        fourCorners[0] = new Vector3(r.XMin, r.YMin, 0f);
        fourCorners[1] = new Vector3(r.XMin, r.YMax, 0f);
        fourCorners[2] = new Vector3(r.XMax, r.YMax, 0f);
        fourCorners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Fills <paramref name="fourCorners"/> with the world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        GetLocalCorners(fourCorners);
        Matrix4x4 toWorld = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++)
        {
            fourCorners[i] = toWorld.MultiplyPoint3x4(fourCorners[i]);
        }
    }

    /// <summary>Gives the rectangle exactly <paramref name="size"/> on one axis, keeping the anchors (the size delta changes).</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        int i = (int)axis;
        Vector2 parentSize = ParentSize();
        Vector2 sizeDelta = _sizeDelta;
        sizeDelta[i] = size - (parentSize[i] * (_anchorMax[i] - _anchorMin[i]));
        SizeDelta = sizeDelta;
    }

    /// <summary>
    /// Anchors the element to one edge of the parent on that edge's axis, <paramref name="inset"/> away from
    /// it, with <paramref name="size"/> along the axis (what layout groups use to place children).
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectTransformEdge edge, float inset, float size)
    {
        int axis = edge is RectTransformEdge.Top or RectTransformEdge.Bottom ? 1 : 0;
        bool fromEnd = edge is RectTransformEdge.Top or RectTransformEdge.Right;
        float anchor = fromEnd ? 1f : 0f;
        Rect before = Rect;
        _anchorMin[axis] = anchor;
        _anchorMax[axis] = anchor;
        _sizeDelta[axis] = size;
        _anchoredPosition[axis] = fromEnd ? -inset - (size * (1f - _pivot[axis])) : inset + (size * _pivot[axis]);
        LayoutChanged(before);
    }

    /// <summary>Recomputes the placement from the rect values and tells children and UI components, even when nothing seems to have changed.</summary>
    public void ForceUpdateRectTransforms()
    {
        PushLocalPosition();
        RaiseRectChanged();
    }

    internal override void CopyLocalPlacementFrom(Transform source)
    {
        // The serialized rect values were copied already; the local position follows from them in the copy's
        // own parent, which keeps a copied element's anchored placement wherever it is put.
        LocalRotation = source.LocalRotation;
        LocalScale = source.LocalScale;
        PushLocalPosition(source.LocalPosition.Z);
    }

    /// <inheritdoc/>
    protected override void OnTransformChanged()
    {
        // The base wrote the local position directly (re-parenting that keeps the world placement, a plain
        // transform replaced by this one, position and rotation set together): follow it.
        if (!_pushing && base.LocalPosition != _pushedLocal)
        {
            Vector3 local = base.LocalPosition;
            _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
            _pushedLocal = local;
        }
    }

    /// <inheritdoc/>
    protected override void OnParentChanged(Transform? oldParent)
    {
        // Whatever the anchored position is now (kept, or derived above), the parent's rectangle differs.
        PushLocalPosition();
        RaiseRectChanged();
        NotifyParentChanged(this);
    }

    /// <inheritdoc/>
    protected override void OnChildrenChanged()
    {
        var components = SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIBehaviour behaviour && !behaviour.IsDestroyed)
            {
                behaviour.OnTransformChildrenChanged();
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnParentRectChanged()
    {
        PushLocalPosition();
        RaiseRectChanged();
    }

    private static void NotifyParentChanged(Transform transform)
    {
        var components = transform.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIBehaviour behaviour && !behaviour.IsDestroyed)
            {
                behaviour.OnTransformParentChanged();
            }
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            NotifyParentChanged(transform.GetChild(i));
        }
    }

    private static void CheckCorners(Vector3[] fourCorners)
    {
        ArgumentNullException.ThrowIfNull(fourCorners);
        if (fourCorners.Length < 4)
        {
            throw new ArgumentException("The corner array needs room for four points.", nameof(fourCorners));
        }
    }

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;

    /// <summary>The anchor reference point in the parent's local space.</summary>
    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        Rect parentRect = parent.Rect;
        Vector2 anchor = _anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot);
        return parentRect.Position + Vector2.Scale(parentRect.Size, anchor);
    }

    private void LayoutChanged(Rect before)
    {
        PushLocalPosition();
        if (Rect != before)
        {
            RaiseRectChanged();
        }
    }

    private void PushLocalPosition() => PushLocalPosition(base.LocalPosition.Z);

    private void PushLocalPosition(float z)
    {
        Vector2 xy = AnchorReference() + _anchoredPosition;
        Push(new Vector3(xy.X, xy.Y, z));
    }

    private void Push(Vector3 local)
    {
        _pushedLocal = local;
        if (base.LocalPosition == local)
        {
            return;
        }

        _pushing = true;
        try
        {
            base.LocalPosition = local;
        }
        finally
        {
            _pushing = false;
        }
    }

    private void RaiseRectChanged()
    {
        NotifyChildrenOfRectChange();
        var components = SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIBehaviour behaviour && !behaviour.IsDestroyed)
            {
                behaviour.OnRectTransformDimensionsChange();
            }
        }

        RectChanged?.Invoke(this);
    }
}
