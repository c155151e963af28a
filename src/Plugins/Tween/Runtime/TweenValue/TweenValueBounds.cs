/*
 * Interpolates two bounds and hands the result to Deliver. Each sample fetches both ends, blends
 * centre and size separately, then puts back the current part for a disabled axis. The axis
 * switches here select whole parts, not coordinates: X stands for the centre and Y for the size.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Bounds tweens: centre and size per component, unclamped.</summary>
public abstract class TweenValueBounds<TTarget> : TweenValueLayer<TTarget, Bounds, BoundsValue>
{
    protected override Bounds ResetFrom => new Bounds(Vector3.Zero, Vector3.Zero);

    protected override Bounds ResetTo => new Bounds(Vector3.Zero, Vector3.One);

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 2;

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
            // The current value is fetched only when axis selection is on, as nothing else here
            // needs it.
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
