using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Boolean tweens: the value turns over when the interpolated 0/1 passes 0.5.</summary>
public abstract class TweenValueBoolean<TTarget> : Tweener<TTarget, bool>
{
    public BooleanValue From = new BooleanValue();

    public BooleanValue To = new BooleanValue();

    protected TweenValueBoolean()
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

    public override void Reset()
    {
        base.Reset();
        From.Reset(false);
        To.Reset(true);
    }

    public override void Sample(float factor)
    {
        bool from = SampleFrom();
        bool to = SampleTo();
        float a = from ? 1f : 0f;
        float b = to ? 1f : 0f;
        bool value = LerpMath.Lerp(a, b, factor) > 0.5f;
        Deliver(value);
    }
}
