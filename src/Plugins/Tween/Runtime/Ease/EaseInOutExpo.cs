/*
 * Doubles its way to the midpoint, then closes the rest by halving.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Expo" ease (id 19).</summary>
public sealed class EaseInOutExpo : EaseFunction
{
    public override int Type => EaseType.InOutExpo;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float u = 2f * t;
        if (u < 1f)
        {
            // The ends are not special-cased: delta 0 gives from + d / 2048, delta 1 gives to - d
            // / 2048.
            return d / 2f * EaseMath.Pow(2f, 10f * (u - 1f)) + from;
        }

        return d / 2f * (2f - EaseMath.Pow(2f, -10f * (u - 1f))) + from;
    }
}
