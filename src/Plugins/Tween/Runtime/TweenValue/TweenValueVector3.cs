// Written by tools/FamilyGen from ComponentLayer.cs.template and this layer's row in ComponentLayerFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>3D vector tweens, per component; Euler angles move through rotations (results in 0..360) when the subclass samples angles in Clamp360 mode.</summary>
public abstract class TweenValueVector3<TTarget> : TweenValueLayer<TTarget, Vector3, Vector3Value>
{
    public AngleMode AngleMode;

    [NonSerialized]
    public bool CacheSampleAngle;

    protected override Vector3 ResetFrom => Vector3.Zero;

    protected override Vector3 ResetTo => Vector3.One;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 3;

    public override bool SupportClampValue => true;

    public override Vector3 MinValue => Vector3.Zero;

    public override Vector3 MaxValue => Vector3.One;

    public override Vector3 ClampMin(Vector3 value)
    {
        Vector3 min = MinValue;
        return new Vector3(Math.Max(value.X, min.X), Math.Max(value.Y, min.Y), Math.Max(value.Z, min.Z));
    }

    public override Vector3 ClampMax(Vector3 value)
    {
        Vector3 max = MaxValue;
        return new Vector3(Math.Min(value.X, max.X), Math.Min(value.Y, max.Y), Math.Min(value.Z, max.Z));
    }

    /// <summary>Whether the components are Euler angles in degrees; read at prepare.</summary>
    public virtual bool SampleAngle => false;

    public override void PrepareSample()
    {
        base.PrepareSample();
        CacheSampleAngle = SampleAngle;
    }

    public override void Sample(float factor)
    {
        Vector3 from = SampleFrom();
        Vector3 to = SampleTo();
        Vector3 value;
        if (CacheSampleAngle && AngleMode == AngleMode.Clamp360)
        {
            Quaternion rotation = Quaternion.LerpUnclamped(Quaternion.Euler(from), Quaternion.Euler(to), factor);
            Vector3 euler = rotation.EulerAngles;
            value = new Vector3(LerpMath.Positive(euler.X), LerpMath.Positive(euler.Y), LerpMath.Positive(euler.Z));
        }
        else
        {
            value = new Vector3(LerpMath.Lerp(from.X, to.X, factor), LerpMath.Lerp(from.Y, to.Y, factor), LerpMath.Lerp(from.Z, to.Z, factor));
        }

        if (EnableAxis)
        {
            Vector3 current = CurrentForMerge();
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
