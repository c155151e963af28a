using System;
using Engine;

namespace Quv.Glentra;

/// <summary>64-bit integer tweens: the difference in 64 bits, scaled in float (24 significant bits), rounded half to even.</summary>
public abstract class TweenValueLong<TTarget> : Tweener<TTarget, long>
{
    public LongValue From = new LongValue();

    public LongValue To = new LongValue();

    protected TweenValueLong()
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

    public override long MinValue => 0L;

    public override long MaxValue => 1L;

    public override long ClampMin(long value) => value < MinValue ? MinValue : value;

    public override long ClampMax(long value) => value > MaxValue ? MaxValue : value;

    public override void Reset()
    {
        base.Reset();
        From.Reset(0L);
        To.Reset(1L);
    }

    public override void Sample(float factor)
    {
        long from = SampleFrom();
        long to = SampleTo();
        long value = LerpMath.LerpLong(from, to, factor);
        Deliver(value);
    }
}
