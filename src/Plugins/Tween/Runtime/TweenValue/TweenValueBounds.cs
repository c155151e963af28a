using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Bounds tweens: centre and size per component, unclamped.</summary>
public abstract class TweenValueBounds<TTarget> : Tweener<TTarget, Bounds>
{
    public BoundsValue From = new BoundsValue();

    public BoundsValue To = new BoundsValue();

    protected TweenValueBounds()
    {
        // Bound at construction so the start and end operations work before the first prepare.
        BindValueHolders();
    }

    /// <summary>Points the base at this layer's holders (again after a copy replaced them).</summary>
    protected override void BindValueHolders()
    {
        FromValueRef = From;
        ToValueRef = To;
    }

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 2;

    public override void Reset()
    {
        base.Reset();
        From.Reset(new Bounds(Vector3.Zero, Vector3.Zero));
        To.Reset(new Bounds(Vector3.Zero, Vector3.One));
    }

    public override void Sample(float factor)
    {
        Bounds from = SampleFrom();
        Bounds to = SampleTo();
        Vector3 center = new Vector3(LerpMath.Lerp(from.Center.X, to.Center.X, factor), LerpMath.Lerp(from.Center.Y, to.Center.Y, factor), LerpMath.Lerp(from.Center.Z, to.Center.Z, factor));
        Vector3 fromSize = from.Size;
        Vector3 toSize = to.Size;
        Vector3 size = new Vector3(LerpMath.Lerp(fromSize.X, toSize.X, factor), LerpMath.Lerp(fromSize.Y, toSize.Y, factor), LerpMath.Lerp(fromSize.Z, toSize.Z, factor));
        var value = new Bounds(center, size);
        if (EnableAxis)
        {
            Bounds current = CurrentForMerge();
            if (!AxisX)
            {
                value.Center = current.Center;
            }

            if (!AxisY)
            {
                value.Extents = current.Extents;
            }
        }

        Deliver(value);
    }
}
