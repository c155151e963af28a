/*
 * Uses the fourth power of v = delta - 1, negated to rise towards to: delta 0.5 gives 1 - 0.0625 =
 * 0.9375 of the span.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Quart" ease (id 9).</summary>
public sealed class EaseOutQuart : EaseFunction
{
    public override int Type => EaseType.OutQuart;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float v = t - 1f;
        return -d * (v * v * v * v - 1f) + from;
    }
}
