/*
 * Blends two doubles at each sample and passes the result to Deliver, with default ends and clamp
 * limits of 0 and 1.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>64-bit float tweens, interpolated in 64-bit arithmetic.</summary>
public abstract class TweenValueDouble<TTarget> : TweenValueLayer<TTarget, double, DoubleValue>
{
    protected override double ResetFrom => 0d;

    protected override double ResetTo => 1d;

    public override bool SupportClampValue => true;

    public override double MinValue => 0d;

    public override double MaxValue => 1d;

    public override double ClampMin(double value) => value < MinValue ? MinValue : value;

    public override double ClampMax(double value) => value > MaxValue ? MaxValue : value;

    public override void Sample(float factor)
    {
        double from = SampleFrom();
        double to = SampleTo();
        // The factor is not limited here, so an overshoot extrapolates: 10 to 20 at 1.5 gives 25.
        double value = from + (to - from) * (double)factor;
        Deliver(value);
    }
}
