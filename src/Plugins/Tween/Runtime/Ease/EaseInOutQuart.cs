/*
 * Accelerates by a fourth power to the midpoint, then slows symmetrically.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Quart" ease (id 10).</summary>
public sealed class EaseInOutQuart : EaseFunction
{
    public override int Type => EaseType.InOutQuart;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float u = 2f * t;
        if (u < 1f)
        {
            return d / 2f * u * u * u * u + from;
        }

        float v = u - 2f;
        // An even power loses the sign of v, hence the negated form; delta 0.75 gives 0.96875 of
        // d.
        return -(d / 2f) * (v * v * v * v - 2f) + from;
    }
}
