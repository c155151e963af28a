/*
 * Blends from from to to in proportion to delta, which is not clamped: 0, 10 and 1.5 give 15.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Linear" ease (id 0).</summary>
public sealed class EaseLinear : EaseFunction
{
    public override int Type => EaseType.Linear;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        return d * t + from;
    }
}
