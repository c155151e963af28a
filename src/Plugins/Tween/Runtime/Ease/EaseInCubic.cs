/*
 * Accelerates with the cube of time.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Cubic" ease (id 5).</summary>
public sealed class EaseInCubic : EaseFunction
{
    public override int Type => EaseType.InCubic;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // EaseKernel.TryEaseEight repeats these operations in this order; both must change
        // together.
        return d * t * t * t + from;
    }
}
