using System;
using Engine;

namespace Quv.Glentra;

/// <summary>32-bit float tweens; the short way round in degrees when the subclass samples angles.</summary>
public abstract class TweenValueFloat<TTarget> : TweenValueLayer<TTarget, float, FloatValue>
{
    protected override float ResetFrom => 0f;

    protected override float ResetTo => 1f;

    public override bool SupportClampValue => true;

    public override float MinValue => 0f;

    public override float MaxValue => 1f;

    public override float ClampMin(float value) => value < MinValue ? MinValue : value;

    public override float ClampMax(float value) => value > MaxValue ? MaxValue : value;

    /// <summary>Whether the value is an angle in degrees; asked at every sample.</summary>
    public virtual bool SampleAngle => false;

    public override void Sample(float factor)
    {
        float from = SampleFrom();
        float to = SampleTo();
        float value = SampleAngle ? LerpUtil.LerpAngleUnClamped(from, to, factor) : LerpMath.Lerp(from, to, factor);
        Deliver(value);
    }
}
