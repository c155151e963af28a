/*
 * Maps both ends to 0 or 1, interpolates, and delivers the thresholded result.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Boolean tweens: the value turns over when the interpolated 0/1 passes 0.5.</summary>
public abstract class TweenValueBoolean<TTarget> : TweenValueLayer<TTarget, bool, BooleanValue>
{
    protected override bool ResetFrom => false;

    protected override bool ResetTo => true;

    public override void Sample(float factor)
    {
        bool from = SampleFrom();
        bool to = SampleTo();
        float a = from ? 1f : 0f;
        float b = to ? 1f : 0f;
        // The comparison is strict: at factor 0.5, false to true and true to false both give
        // false.
        bool value = LerpMath.Lerp(a, b, factor) > 0.5f;
        Deliver(value);
    }
}
