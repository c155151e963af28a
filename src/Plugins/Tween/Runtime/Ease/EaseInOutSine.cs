/*
 * Follows half a cosine wave, slow at both ends.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Sine" ease (id 16).</summary>
public sealed class EaseInOutSine : EaseFunction
{
    public override int Type => EaseType.InOutSine;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // The cosine falls from 1 to -1, so the factor rises from 0 to 1.
        return -(d / 2f) * (EaseMath.Cos(MathF.PI * t) - 1f) + from;
    }
}
