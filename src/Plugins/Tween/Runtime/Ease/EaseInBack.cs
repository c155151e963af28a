/*
 * Starts by moving away from the target, then accelerates to it along a cubic.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Back" ease (id 24).</summary>
public sealed class EaseInBack : EaseFunction
{
    public override int Type => EaseType.InBack;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // At delta 1 the bracket is 1, giving to.
        return d * t * t * ((EaseMath.BackOvershoot + 1f) * t - EaseMath.BackOvershoot) + from;
    }
}
