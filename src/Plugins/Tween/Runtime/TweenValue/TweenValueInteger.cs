/*
 * Each sample blends two whole-number ends supplied by the tweener base, and Deliver passes the
 * rounded result to the setter or the target, then to the callbacks.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>32-bit integer tweens: interpolated in float and rounded half to even.</summary>
public abstract class TweenValueInteger<TTarget> : TweenValueLayer<TTarget, int, IntegerValue>
{
    protected override int ResetFrom => 0;

    protected override int ResetTo => 1;

    public override bool SupportClampValue => true;

    public override int MinValue => 0;

    public override int MaxValue => 1;

    public override int ClampMin(int value) => value < MinValue ? MinValue : value;

    public override int ClampMax(int value) => value > MaxValue ? MaxValue : value;

    public override void Sample(float factor)
    {
        int from = SampleFrom();
        int to = SampleTo();
        // Ends 0 and 5 at factor 0.5 give 2.5, which rounds to 2.
        int value = LerpMath.LerpInt(from, to, factor);
        Deliver(value);
    }
}
