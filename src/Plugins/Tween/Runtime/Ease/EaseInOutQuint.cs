/*
 * Accelerates by a fifth power to the midpoint, then slows symmetrically.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Quint" ease (id 13).</summary>
public sealed class EaseInOutQuint : EaseFunction
{
    public override int Type => EaseType.InOutQuint;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float u = 2f * t;
        if (u < 1f)
        {
            return d / 2f * u * u * u * u * u + from;
        }

        float v = u - 2f;
        // The odd power keeps v negative, so adding 2 suffices; delta 0.75 gives 0.984375 of d.
        return d / 2f * (v * v * v * v * v + 2f) + from;
    }
}
