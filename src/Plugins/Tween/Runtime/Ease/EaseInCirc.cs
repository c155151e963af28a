/*
 * Follows a quarter circle, slow at first and steepest at the end.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Circ" ease (id 20).</summary>
public sealed class EaseInCirc : EaseFunction
{
    public override int Type => EaseType.InCirc;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // Delta 0.6 gives 1 - 0.8 = 0.2 of d.
        return -d * (EaseMath.Sqrt(1f - t * t) - 1f) + from;
    }
}
