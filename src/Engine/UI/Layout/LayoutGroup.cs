using System;
using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// Base of the layout groups: the children it places (active rect transforms not ignoring layout),
/// padding, child alignment and its own layout values, which a content size fitter or a parent group reads.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _children = new();
    private Vector2 _min;
    private Vector2 _preferred;
    private Vector2 _flexible;
    private int _childSignature = -1;

    [Serialized]
    private RectOffset _padding = new();

    [Serialized]
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    /// <summary>
    /// The space kept free inside the group's rectangle, in canvas units. The instance is shared: changing its values in
    /// place is not noticed until something else lays the group out again, so set the property to apply them.
    /// </summary>
    public RectOffset Padding
    {
        get => _padding;
        set
        {
            _padding = value ?? new RectOffset();
            SetDirty();
        }
    }

    /// <summary>Where the children sit when they do not fill the group (upper left by default).</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            SetDirty();
        }
    }

    /// <summary>The group's minimum width, from the last horizontal input pass.</summary>
    public float MinWidth => _min.X;

    /// <summary>The group's preferred width, from the last horizontal input pass.</summary>
    public float PreferredWidth => _preferred.X;

    /// <summary>The group's flexible width, from the last horizontal input pass.</summary>
    public float FlexibleWidth => _flexible.X;

    /// <summary>The group's minimum height, from the last vertical input pass.</summary>
    public float MinHeight => _min.Y;

    /// <summary>The group's preferred height, from the last vertical input pass.</summary>
    public float PreferredHeight => _preferred.Y;

    /// <summary>The group's flexible height, from the last vertical input pass.</summary>
    public float FlexibleHeight => _flexible.Y;

    /// <summary>0: a <see cref="LayoutElement"/> (priority 1) on the same object overrides the group's values.</summary>
    public virtual int LayoutPriority => 0;

    /// <summary>The group's own rect transform; the object is given one if it has a plain transform.</summary>
    public RectTransform RectTransform => EnsureRectTransform();

    /// <summary>The children laid out, as found by the last horizontal input pass.</summary>
    protected List<RectTransform> RectChildren => _children;

    /// <summary>
    /// Finds the children to lay out (active rect transforms not ignoring layout, in sibling order); derived groups call
    /// this first, then compute their widths.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            ILayoutIgnorer? ignorer = child.SceneObject.GetComponent<ILayoutIgnorer>();
            if (ignorer is not null && ignorer.IgnoreLayout && (ignorer is not Behaviour b || b.IsActiveAndEnabled))
            {
                continue;
            }

            _children.Add(child);
        }

        _childSignature = Signature();
    }

    /// <summary>Computes the group's height values.</summary>
    public abstract void CalculateLayoutInputVertical();

    /// <summary>Sets the children's widths and horizontal positions.</summary>
    public abstract void SetLayoutHorizontal();

    /// <summary>Sets the children's heights and vertical positions.</summary>
    public abstract void SetLayoutVertical();

    /// <summary>Queues this group's layout for the next rebuild.</summary>
    protected void SetDirty()
    {
        if (!IsDestroyed && Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }

    /// <summary>
    /// Records the group's values on <paramref name="axis"/> (0 x, 1 y), for the layout and for whoever reads this group
    /// as an element.
    /// </summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _min = new Vector2(totalMin, _min.Y);
            _preferred = new Vector2(totalPreferred, _preferred.Y);
            _flexible = new Vector2(totalFlexible, _flexible.Y);
        }
        else
        {
            _min = new Vector2(_min.X, totalMin);
            _preferred = new Vector2(_preferred.X, totalPreferred);
            _flexible = new Vector2(_flexible.X, totalFlexible);
        }
    }

    /// <summary>The minimum size recorded on <paramref name="axis"/> (0 x, 1 y), padding included.</summary>
    protected float GetTotalMinSize(int axis) => _min[axis];

    /// <summary>The preferred size recorded on <paramref name="axis"/> (0 x, 1 y), padding included.</summary>
    protected float GetTotalPreferredSize(int axis) => _preferred[axis];

    /// <summary>The flexible size recorded on <paramref name="axis"/> (0 x, 1 y).</summary>
    protected float GetTotalFlexibleSize(int axis) => _flexible[axis];

    /// <summary>0 at the start of the axis (left, top), 0.5 centre, 1 end.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along the axis, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float available = RectTransform.Rect.Size[axis];
        float surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>Places a child at <paramref name="position"/> from the start edge (left or top), keeping its size.</summary>
    protected void PlaceChildAlongAxis(RectTransform child, int axis, float position, float scaleFactor = 1f)
    {
        SetChildAlongAxis(child, axis, position, child.SizeDelta[axis], scaleFactor);
    }

    /// <summary>Places and sizes a child along an axis, from the start edge (left or top).</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position, float size, float scaleFactor = 1f)
    {
        if (child is null)
        {
            return;
        }

        Vector2 anchorMin = child.AnchorMin;
        Vector2 anchorMax = child.AnchorMax;
        anchorMin[axis] = axis == 0 ? 0f : 1f;
        anchorMax[axis] = anchorMin[axis];
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        Vector2 sizeDelta = child.SizeDelta;
        sizeDelta[axis] = size;
        child.SizeDelta = sizeDelta;
        Vector2 anchored = child.AnchoredPosition;
        float pivot = child.Pivot[axis];
        anchored[axis] = axis == 0 ? position + (size * pivot * scaleFactor) : -position - (size * (1f - pivot) * scaleFactor);
        child.AnchoredPosition = anchored;
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        SetDirty();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        SetDirty();
    }

    /// <summary>Children switched on or off, added, removed or reordered since the last layout: lay out again.</summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Signature() != _childSignature)
        {
            SetDirty();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnTransformChildrenChanged()
    {
        base.OnTransformChildrenChanged();
        SetDirty();
    }

    /// <inheritdoc/>
    protected internal override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        SetDirty();
    }

    private int Signature()
    {
        int hash = 17;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            hash = unchecked((hash * 31) + (child.SceneObject.ActiveSelf ? child.InstanceId : ~child.InstanceId));
        }

        return hash;
    }
}
