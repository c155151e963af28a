using System;
using Engine;

namespace Quv.Glentra;

/// <summary>64-bit integer tweens: the difference in 64 bits, scaled in float (24 significant bits), rounded half to even.</summary>
public abstract class TweenValueLong<TTarget> : TweenValueLayer<TTarget, long, LongValue>
{
    protected override long ResetFrom => 0L;

    protected override long ResetTo => 1L;

    public override long MinValue => 0L;

    public override long MaxValue => 1L;

    public override long ClampMin(long value) => value < MinValue ? MinValue : value;

    public override long ClampMax(long value) => value > MaxValue ? MaxValue : value;

    public override void Sample(float factor)
    {
        long from = SampleFrom();
        long to = SampleTo();
        long value = LerpMath.LerpLong(from, to, factor);
        Deliver(value);
    }
}
