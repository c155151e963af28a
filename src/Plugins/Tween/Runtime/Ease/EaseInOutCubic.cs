/*
 * Accelerates by a cube to the midpoint, then slows symmetrically: delta 0.25 gives 0.0625 of d,
 * 0.75 gives 0.9375.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Cubic" ease (id 7).</summary>
public sealed class EaseInOutCubic : EaseFunction
{
    public override int Type => EaseType.InOutCubic;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float u = 2f * t;
        if (u < 1f)
        {
            return d / 2f * u * u * u + from;
        }

        float v = u - 2f;
        // EaseKernel.TryEaseEight mirrors this arithmetic exactly.
        return d / 2f * (v * v * v + 2f) + from;
    }
}
