/*
 * Accelerates with the square of time.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Quad" ease (id 2).</summary>
public sealed class EaseInQuad : EaseFunction
{
    public override int Type => EaseType.InQuad;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // EaseKernel.TryEaseEight repeats these operations in this order; both must change
        // together.
        return d * t * t + from;
    }
}
