/*
 * Blends two rotations for each sample, puts the target's own components back where the axis mask
 * is off, and delivers the result through the tweener base.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Rotation tweens: normalised linear interpolation with the factor unclamped.</summary>
public abstract class TweenValueQuaternion<TTarget> : TweenValueLayer<TTarget, Quaternion, QuaternionValue>
{
    protected override Quaternion ResetFrom => Quaternion.Identity;

    protected override Quaternion ResetTo => Quaternion.Identity;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 4;

    public override void Sample(float factor)
    {
        Quaternion from = SampleFrom();
        Quaternion to = SampleTo();
        // A factor outside 0..1 carries the rotation past an end, so an overshooting factor keeps
        // its overshoot.
        Quaternion value = Quaternion.LerpUnclamped(from, to, factor);
        // Without the mask AxisX to AxisW read true, so skipping the block only saves reading the
        // target.
        if (EnableAxis)
        {
            Quaternion current = CurrentForMerge();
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

        Deliver(value);
    }
}
