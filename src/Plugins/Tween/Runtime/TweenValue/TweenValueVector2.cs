// Written by tools/FamilyGen from ComponentLayer.cs.template and this layer's row in ComponentLayerFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>2D vector tweens, per component; the short way round in degrees when the subclass samples angles.</summary>
public abstract class TweenValueVector2<TTarget> : TweenValueLayer<TTarget, Vector2, Vector2Value>
{
    protected override Vector2 ResetFrom => Vector2.Zero;

    protected override Vector2 ResetTo => Vector2.One;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 2;

    public override bool SupportClampValue => true;

    public override Vector2 MinValue => Vector2.Zero;

    public override Vector2 MaxValue => Vector2.One;

    public override Vector2 ClampMin(Vector2 value)
    {
        Vector2 min = MinValue;
        return new Vector2(Math.Max(value.X, min.X), Math.Max(value.Y, min.Y));
    }

    public override Vector2 ClampMax(Vector2 value)
    {
        Vector2 max = MaxValue;
        return new Vector2(Math.Min(value.X, max.X), Math.Min(value.Y, max.Y));
    }

    /// <summary>Whether the components are angles in degrees; asked at every sample.</summary>
    public virtual bool SampleAngle => false;

    public override void Sample(float factor)
    {
        Vector2 from = SampleFrom();
        Vector2 to = SampleTo();
        Vector2 value = SampleAngle
            ? LerpUtil.LerpAngleUnClamped(from, to, factor)
            : new Vector2(LerpMath.Lerp(from.X, to.X, factor), LerpMath.Lerp(from.Y, to.Y, factor));
        if (EnableAxis)
        {
            Vector2 current = CurrentForMerge();
            if (!AxisX)
            {
                value.X = current.X;
            }

            if (!AxisY)
            {
                value.Y = current.Y;
            }
        }

        Deliver(value);
    }
}
