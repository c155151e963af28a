/*
 * Follows a quarter circle that rises steeply and flattens at to; a delta below 0 or above 2 makes
 * the root NaN.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Circ" ease (id 21).</summary>
public sealed class EaseOutCirc : EaseFunction
{
    public override int Type => EaseType.OutCirc;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float v = t - 1f;
        return d * EaseMath.Sqrt(1f - v * v) + from;
    }
}
