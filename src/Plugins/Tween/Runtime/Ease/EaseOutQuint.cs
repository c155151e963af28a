/*
 * Uses the fifth power of v = delta - 1, whose odd sign needs no negation: delta 0.5 gives 0.96875
 * of the span.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Quint" ease (id 12).</summary>
public sealed class EaseOutQuint : EaseFunction
{
    public override int Type => EaseType.OutQuint;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float v = t - 1f;
        return d * (v * v * v * v * v + 1f) + from;
    }
}
