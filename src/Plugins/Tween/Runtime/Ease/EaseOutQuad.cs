/*
 * Runs a downward parabola with its peak at delta 1: delta 0.5 gives 0.75 of the span.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Quad" ease (id 3).</summary>
public sealed class EaseOutQuad : EaseFunction
{
    public override int Type => EaseType.OutQuad;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        return -d * t * (t - 2f) + from;
    }
}
