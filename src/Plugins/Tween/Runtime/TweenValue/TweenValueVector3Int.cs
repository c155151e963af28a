// Written by tools/FamilyGen from ComponentLayer.cs.template and this layer's row in ComponentLayerFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>3D integer vector tweens, per component in float, rounded half to even.</summary>
public abstract class TweenValueVector3Int<TTarget> : TweenValueLayer<TTarget, Vector3Int, Vector3IntValue>
{
    protected override Vector3Int ResetFrom => Vector3Int.Zero;

    /// <summary>
    /// A reset leaves a tween from (0, 0, 0) to (1, 1, 1), so until the ends are set a factor
    /// within 0..1 can only yield 0 or 1 per component.
    /// </summary>
    protected override Vector3Int ResetTo => Vector3Int.One;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 3;

    public override bool SupportClampValue => true;

    public override Vector3Int MinValue => Vector3Int.Zero;

    public override Vector3Int MaxValue => Vector3Int.One;

    public override Vector3Int ClampMin(Vector3Int value)
    {
        Vector3Int min = MinValue;
        return new Vector3Int(Math.Max(value.X, min.X), Math.Max(value.Y, min.Y), Math.Max(value.Z, min.Z));
    }

    /// <summary>
    /// Components are limited separately, so the direction of the vector can change: (4, 2, 0)
    /// becomes (1, 1, 0) with the default maximum.
    /// </summary>
    public override Vector3Int ClampMax(Vector3Int value)
    {
        Vector3Int max = MaxValue;
        return new Vector3Int(Math.Min(value.X, max.X), Math.Min(value.Y, max.Y), Math.Min(value.Z, max.Z));
    }

    public override void Sample(float factor)
    {
        Vector3Int from = SampleFrom();
        Vector3Int to = SampleTo();
        // Halfway from (0, 0, 0) to (1, 3, 10) the components are 0.5, 1.5 and 5, which round to
        // (0, 2, 5).
        var value = new Vector3Int(LerpMath.LerpInt(from.X, to.X, factor), LerpMath.LerpInt(from.Y, to.Y, factor), LerpMath.LerpInt(from.Z, to.Z, factor));
        if (EnableAxis)
        {
            // With Axis set to Y alone, X and Z come from this read, so they follow the target or
            // getter as it is now, not the tween's start.
            Vector3Int current = CurrentForMerge();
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
        }

        Deliver(value);
    }
}
