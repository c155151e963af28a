/*
 * Shifts delta to v = delta - 1 so the cube flattens out at to: delta 0.5 gives -0.125 + 1 = 0.875
 * of the span.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Cubic" ease (id 6).</summary>
public sealed class EaseOutCubic : EaseFunction
{
    public override int Type => EaseType.OutCubic;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float v = t - 1f;
        return d * (v * v * v + 1f) + from;
    }
}
