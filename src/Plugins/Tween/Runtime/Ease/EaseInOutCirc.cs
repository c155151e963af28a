/*
 * Joins two quarter circles at the midpoint, slow at both ends and steepest in the middle.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Circ" ease (id 22).</summary>
public sealed class EaseInOutCirc : EaseFunction
{
    public override int Type => EaseType.InOutCirc;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float u = 2f * t;
        if (u < 1f)
        {
            return -(d / 2f) * (EaseMath.Sqrt(1f - u * u) - 1f) + from;
        }

        // Runs from -1 to 0, so the root climbs from 0 to 1.
        float v = u - 2f;
        return d / 2f * (EaseMath.Sqrt(1f - v * v) + 1f) + from;
    }
}
