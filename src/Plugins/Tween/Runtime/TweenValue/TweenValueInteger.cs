using System;
using Engine;

namespace Quv.Glentra;

/// <summary>32-bit integer tweens: interpolated in float and rounded half to even.</summary>
public abstract class TweenValueInteger<TTarget> : Tweener<TTarget, int>
{
    public IntegerValue From = new IntegerValue();

    public IntegerValue To = new IntegerValue();

    protected TweenValueInteger()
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

    public override int MinValue => 0;

    public override int MaxValue => 1;

    public override int ClampMin(int value) => value < MinValue ? MinValue : value;

    public override int ClampMax(int value) => value > MaxValue ? MaxValue : value;

    public override void Reset()
    {
        base.Reset();
        From.Reset(0);
        To.Reset(1);
    }

    public override void Sample(float factor)
    {
        int from = SampleFrom();
        int to = SampleTo();
        int value = LerpMath.LerpInt(from, to, factor);
        Deliver(value);
    }
}
