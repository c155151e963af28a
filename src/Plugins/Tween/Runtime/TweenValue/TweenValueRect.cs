// Written by tools/FamilyGen from ComponentLayer.cs.template and this layer's row in ComponentLayerFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Rectangle tweens, per field, unclamped.</summary>
public abstract class TweenValueRect<TTarget> : TweenValueLayer<TTarget, Rect, RectValue>
{
    protected override Rect ResetFrom => Rect.Zero;

    protected override Rect ResetTo => Rect.Zero;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 4;

    public override bool SupportClampValue => true;

    public override Rect ClampMin(Rect value)
    {
        // MinValue is not overridden in this layer, so the limit is the base default until a
        // subclass supplies one.
        Rect min = MinValue;
        return new Rect(Math.Max(value.X, min.X), Math.Max(value.Y, min.Y), Math.Max(value.Width, min.Width), Math.Max(value.Height, min.Height));
    }

    /// <summary>
    /// Limits each field on its own, so position and size are not weighed together: with a maximum
    /// X of 10 and Width of 5 the right edge may still reach 15.
    /// </summary>
    public override Rect ClampMax(Rect value)
    {
        Rect max = MaxValue;
        return new Rect(Math.Min(value.X, max.X), Math.Min(value.Y, max.Y), Math.Min(value.Width, max.Width), Math.Min(value.Height, max.Height));
    }

    public override void Sample(float factor)
    {
        Rect from = SampleFrom();
        Rect to = SampleTo();
        // Factor 1.5 between widths 10 and 30 gives 40; nothing in this method pulls it back to
        // the end.
        var value = new Rect(LerpMath.Lerp(from.X, to.X, factor), LerpMath.Lerp(from.Y, to.Y, factor), LerpMath.Lerp(from.Width, to.Width, factor), LerpMath.Lerp(from.Height, to.Height, factor));
        if (EnableAxis)
        {
            Rect current = CurrentForMerge();
            if (!AxisX)
            {
                value.X = current.X;
            }

            if (!AxisY)
            {
                value.Y = current.Y;
            }

            // The Z and W bits stand for Width and Height here, so an Axis of X and Z animates X
            // and Width and keeps the current Y and Height.
            if (!AxisZ)
            {
                value.Width = current.Width;
            }

            if (!AxisW)
            {
                value.Height = current.Height;
            }
        }

        Deliver(value);
    }
}
