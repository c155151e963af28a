// Written by tools/FamilyGen from ComponentLayer.cs.template and this layer's row in ComponentLayerFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>4D vector tweens, per component, unclamped.</summary>
public abstract class TweenValueVector4<TTarget> : TweenValueLayer<TTarget, Vector4, Vector4Value>
{
    protected override Vector4 ResetFrom => Vector4.Zero;

    protected override Vector4 ResetTo => Vector4.One;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 4;

    public override bool SupportClampValue => true;

    public override Vector4 MinValue => Vector4.Zero;

    public override Vector4 MaxValue => Vector4.One;

    /// <summary>
    /// Math.Max and Math.Min return NaN when either side is NaN, so a NaN component passes through
    /// both clamps.
    /// </summary>
    public override Vector4 ClampMin(Vector4 value)
    {
        Vector4 min = MinValue;
        return new Vector4(Math.Max(value.X, min.X), Math.Max(value.Y, min.Y), Math.Max(value.Z, min.Z), Math.Max(value.W, min.W));
    }

    public override Vector4 ClampMax(Vector4 value)
    {
        // The default maximum is 1 per component, so 1.5 comes down to 1; a subclass with larger
        // values has to override MaxValue.
        Vector4 max = MaxValue;
        return new Vector4(Math.Min(value.X, max.X), Math.Min(value.Y, max.Y), Math.Min(value.Z, max.Z), Math.Min(value.W, max.W));
    }

    public override void Sample(float factor)
    {
        Vector4 from = SampleFrom();
        Vector4 to = SampleTo();
        // Z from 0 to 8 at factor 1.25 gives 10. Sample does not call the clamps, so the overshoot
        // goes on to Deliver.
        var value = new Vector4(LerpMath.Lerp(from.X, to.X, factor), LerpMath.Lerp(from.Y, to.Y, factor), LerpMath.Lerp(from.Z, to.Z, factor), LerpMath.Lerp(from.W, to.W, factor));
        // With EnableAxis off each Axis property reads true whatever the bits hold, so a merge
        // would change nothing.
        if (EnableAxis)
        {
            Vector4 current = CurrentForMerge();
            if (!AxisX)
            {
                value.X = current.X;
            }

            if (!AxisY)
            {
                value.Y = current.Y;
            }

            if (!AxisZ)
            {
                value.Z = current.Z;
            }

            if (!AxisW)
            {
                value.W = current.W;
            }
        }

        // The setter, when enabled at prepare, takes the value in place of the target; the
        // callbacks get the merged value, not the raw blend.
        Deliver(value);
    }
}
