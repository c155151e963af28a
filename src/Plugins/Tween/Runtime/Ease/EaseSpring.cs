/*
 * Adds a fading sine wobble to delta and boosts the early part; past delta 1 the fractional power
 * of a negative base gives NaN.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Spring" ease (id 23).</summary>
public sealed class EaseSpring : EaseFunction
{
    public override int Type => EaseType.Spring;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float wave = EaseMath.Sin(MathF.PI * t * (0.2f + 2.5f * t * t * t)) * EaseMath.Pow(1f - t, 2.2f) + t;
        return d * (wave * (1f + 1.2f * (1f - t))) + from;
    }
}
