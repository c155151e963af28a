using System;
using Engine;

namespace Quv.Glentra;

/// <summary>32-bit float tweens; the short way round in degrees when the subclass samples angles.</summary>
public abstract class TweenValueFloat<TTarget> : Tweener<TTarget, float>
{
    public FloatValue From = new FloatValue();

    public FloatValue To = new FloatValue();

    protected TweenValueFloat()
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

    public override bool SupportClampValue => true;

    public override float MinValue => 0f;

    public override float MaxValue => 1f;

    public override float ClampMin(float value) => value < MinValue ? MinValue : value;

    public override float ClampMax(float value) => value > MaxValue ? MaxValue : value;

    /// <summary>Whether the value is an angle in degrees; asked at every sample.</summary>
    public virtual bool SampleAngle => false;

    public override void Reset()
    {
        base.Reset();
        From.Reset(0f);
        To.Reset(1f);
    }

    public override void Sample(float factor)
    {
        float from = SampleFrom();
        float to = SampleTo();
        float value = SampleAngle ? LerpUtil.LerpAngleUnClamped(from, to, factor) : LerpMath.Lerp(from, to, factor);
        Deliver(value);
    }
}
