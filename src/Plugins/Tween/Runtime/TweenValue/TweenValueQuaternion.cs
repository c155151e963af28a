using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Rotation tweens: normalised linear interpolation with the factor unclamped.</summary>
public abstract class TweenValueQuaternion<TTarget> : Tweener<TTarget, Quaternion>
{
    public QuaternionValue From = new QuaternionValue();

    public QuaternionValue To = new QuaternionValue();

    protected TweenValueQuaternion()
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

    public override int AxisCount => 4;

    public override void Reset()
    {
        base.Reset();
        From.Reset(Quaternion.Identity);
        To.Reset(Quaternion.Identity);
    }

    public override void Sample(float factor)
    {
        Quaternion from = SampleFrom();
        Quaternion to = SampleTo();
        Quaternion value = Quaternion.LerpUnclamped(from, to, factor);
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
