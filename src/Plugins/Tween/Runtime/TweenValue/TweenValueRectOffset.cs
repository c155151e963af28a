/*
 * Animates the four sides of an offset object, which is handled by reference. Sample rounds each
 * side, then either builds a fresh object or writes the enabled sides into the one the target or
 * value getter returned, and delivers it. The two clamps also write into the object they are
 * given.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Rectangle-offset tweens, per side in float, rounded half to even. Without the axis mask each
/// sample delivers a new offset object; with it the target's own offset object is changed in place.
/// </summary>
public abstract class TweenValueRectOffset<TTarget> : TweenValueLayer<TTarget, RectOffset?, RectOffsetValue>
{
    /// <summary>
    /// Builds a new object at each read, so in-place changes to one reset end do not reach another
    /// tween.
    /// </summary>
    protected override RectOffset? ResetFrom => new RectOffset(0, 0, 0, 0);

    protected override RectOffset? ResetTo => new RectOffset(1, 1, 1, 1);

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 4;

    public override bool SupportClampValue => true;

    public override RectOffset? ClampMin(RectOffset? value)
    {
        RectOffset? min = MinValue;
        // A null value or a null limit skips clamping; MinValue is null unless a subclass
        // overrides it.
        if (value != null && min != null)
        {
            value.Left = Math.Max(value.Left, min.Left);
            value.Right = Math.Max(value.Right, min.Right);
            value.Top = Math.Max(value.Top, min.Top);
            value.Bottom = Math.Max(value.Bottom, min.Bottom);
        }

        return value;
    }

    public override RectOffset? ClampMax(RectOffset? value)
    {
        RectOffset? max = MaxValue;
        if (value != null && max != null)
        {
            value.Left = Math.Min(value.Left, max.Left);
            value.Right = Math.Min(value.Right, max.Right);
            value.Top = Math.Min(value.Top, max.Top);
            value.Bottom = Math.Min(value.Bottom, max.Bottom);
        }

        return value;
    }

    public override void Sample(float factor)
    {
        // Both ends must be non-null, because reading a side of a null end throws.
        RectOffset from = SampleFrom()!;
        RectOffset to = SampleTo()!;
        int left = LerpMath.LerpInt(from.Left, to.Left, factor);
        int right = LerpMath.LerpInt(from.Right, to.Right, factor);
        int top = LerpMath.LerpInt(from.Top, to.Top, factor);
        int bottom = LerpMath.LerpInt(from.Bottom, to.Bottom, factor);
        RectOffset value;
        if (EnableAxis)
        {
            value = CurrentForMerge()!;
            // X, Y, Z and W stand for left, right, top and bottom. Sides that are off need no
            // copying back, as the object already holds them.
            if (AxisX)
            {
                value.Left = left;
            }

            if (AxisY)
            {
                value.Right = right;
            }

            if (AxisZ)
            {
                value.Top = top;
            }

            if (AxisW)
            {
                value.Bottom = bottom;
            }
        }
        else
        {
            value = new RectOffset(left, right, top, bottom);
        }

        // Runs even after an in-place change, so that the setter and callbacks still get the
        // object.
        Deliver(value);
    }
}
