using System;

namespace Engine.UI;

/// <summary>
/// Lays children out in a row or a column. Along the axis each child gets its minimum, then its preferred
/// size as far as the space allows, then a share of what is left by its flexible size; across the axis it
/// fills the inner size within its minimum and (flexible: full, else preferred) bounds. Children whose size
/// the group does not control keep their size and are only placed.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [Serialized]
    private float _spacing;

    [Serialized]
    private bool _childForceExpandWidth = true;

    [Serialized]
    private bool _childForceExpandHeight = true;

    [Serialized]
    private bool _childControlWidth = true;

    [Serialized]
    private bool _childControlHeight = true;

    [Serialized]
    private bool _childScaleWidth;

    [Serialized]
    private bool _childScaleHeight;

    [Serialized]
    private bool _reverseArrangement;

    /// <summary>
    /// The gap between neighbouring children along the axis, in canvas units; may be negative to overlap them.
    /// </summary>
    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>
    /// When true (the default), every child counts as flexible width of at least 1, so spare width is shared out rather
    /// than left empty.
    /// </summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    /// <summary>
    /// When true (the default), every child counts as flexible height of at least 1, so spare height is shared out.
    /// </summary>
    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>
    /// When true (the default), the group sets the children's widths from their layout values; when false it only places
    /// them at their own width.
    /// </summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    /// <summary>
    /// When true (the default), the group sets the children's heights from their layout values; when false it only places
    /// them at their own height.
    /// </summary>
    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    /// <summary>When true, a child's x scale multiplies its width in the sums and the placing; off by default.</summary>
    public bool ChildScaleWidth
    {
        get => _childScaleWidth;
        set => Set(ref _childScaleWidth, value);
    }

    /// <summary>When true, a child's y scale multiplies its height in the sums and the placing; off by default.</summary>
    public bool ChildScaleHeight
    {
        get => _childScaleHeight;
        set => Set(ref _childScaleHeight, value);
    }

    /// <summary>Lays the children out from the last to the first.</summary>
    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set => Set(ref _reverseArrangement, value);
    }

    /// <summary>
    /// Computes this group's layout values on <paramref name="axis"/> (0 x, 1 y) for a column
    /// (<paramref name="isVertical"/>) or a row: sums along the group's own axis, maximum across it.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool useScale = axis == 0 ? _childScaleWidth : _childScaleHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = combinedPadding;
        float totalPreferred = combinedPadding;
        float totalFlexible = 0f;
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        for (int i = 0; i < count; i++)
        {
            RectTransform child = RectChildren[i];
            (float min, float preferred, float flexible) = GetChildSizes(child, axis, controlSize, forceExpand);
            float scale = useScale ? child.LocalScale[axis] : 1f;
            min *= scale;
            preferred *= scale;
            flexible *= scale;
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>
    /// Places (and, when controlled, sizes) the children on <paramref name="axis"/> (0 x, 1 y) for a column
    /// (<paramref name="isVertical"/>) or a row.
    /// </summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Rect.Size[axis];
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool useScale = axis == 0 ? _childScaleWidth : _childScaleHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < count; i++)
            {
                RectTransform child = RectChildren[i];
                (float min, float preferred, float flexible) = GetChildSizes(child, axis, controlSize, forceExpand);
                float scale = useScale ? child.LocalScale[axis] : 1f;
                float required = Math.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                float start = GetStartOffset(axis, required * scale);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required, scale);
                }
                else
                {
                    float offsetInCell = (required - child.SizeDelta[axis]) * alignment;
                    PlaceChildAlongAxis(child, axis, start + offsetInCell, scale);
                }
            }

            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0f;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            if (GetTotalFlexibleSize(axis) == 0f)
            {
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }

        float minMaxLerp = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        }

        for (int n = 0; n < count; n++)
        {
            RectTransform child = RectChildren[_reverseArrangement ? count - 1 - n : n];
            (float min, float preferred, float flexible) = GetChildSizes(child, axis, controlSize, forceExpand);
            float scale = useScale ? child.LocalScale[axis] : 1f;
            float childSize = min + ((preferred - min) * minMaxLerp) + (flexible * flexibleMultiplier);
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize, scale);
            }
            else
            {
                float offsetInCell = (childSize - child.SizeDelta[axis]) * alignment;
                PlaceChildAlongAxis(child, axis, position + offsetInCell, scale);
            }

            position += (childSize * scale) + _spacing;
        }
    }

    private static (float Min, float Preferred, float Flexible) GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand)
    {
        float min;
        float preferred;
        float flexible;
        if (!controlSize)
        {
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        if (forceExpand)
        {
            flexible = Math.Max(flexible, 1f);
        }

        return (min, preferred, flexible);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!System.Collections.Generic.EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }
}
