using System;
using Engine;

namespace Quv.Glentra;

/// <summary>64-bit float tweens, interpolated in 64-bit arithmetic.</summary>
public abstract class TweenValueDouble<TTarget> : Tweener<TTarget, double>
{
    public DoubleValue From = new DoubleValue();

    public DoubleValue To = new DoubleValue();

    protected TweenValueDouble()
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

    public override double MinValue => 0d;

    public override double MaxValue => 1d;

    public override double ClampMin(double value) => value < MinValue ? MinValue : value;

    public override double ClampMax(double value) => value > MaxValue ? MaxValue : value;

    public override void Reset()
    {
        base.Reset();
        From.Reset(0d);
        To.Reset(1d);
    }

    public override void Sample(float factor)
    {
        double from = SampleFrom();
        double to = SampleTo();
        double value = from + (to - from) * (double)factor;
        Deliver(value);
    }
}
