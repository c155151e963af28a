/*
 * Joins a pull-back start and a mirrored overshooting end, each covering half the time and half
 * the distance.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Back" ease (id 26).</summary>
public sealed class EaseInOutBack : EaseFunction
{
    public override int Type => EaseType.InOutBack;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        const float s2 = EaseMath.BackOvershootInOut;
        float u = 2f * t;
        if (u < 1f)
        {
            return d / 2f * u * u * ((s2 + 1f) * u - s2) + from;
        }

        // Runs from -1 to 0; at -1 the bracket is 1, so both halves meet at d / 2.
        float v = u - 2f;
        return d / 2f * (v * v * ((s2 + 1f) * v + s2) + 2f) + from;
    }
}
