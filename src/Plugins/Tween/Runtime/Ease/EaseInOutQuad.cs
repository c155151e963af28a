/*
 * Accelerates by a square to the midpoint, then slows symmetrically.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Quad" ease (id 4).</summary>
public sealed class EaseInOutQuad : EaseFunction
{
    public override int Type => EaseType.InOutQuad;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float u = 2f * t;
        if (u < 1f)
        {
            return d / 2f * u * u + from;
        }

        // Delta 0.75 gives u = 1.5 and 0.875 of d. EaseKernel.TryEaseEight repeats these
        // operations in order.
        return -(d / 2f) * ((u - 1f) * (u - 3f) - 1f) + from;
    }
}
