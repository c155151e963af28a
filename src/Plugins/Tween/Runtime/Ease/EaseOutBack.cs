/*
 * Evaluates a cubic in v = delta - 1, which passes to by about 10% of the span near delta 0.58,
 * then settles back.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Back" ease (id 25).</summary>
public sealed class EaseOutBack : EaseFunction
{
    public override int Type => EaseType.OutBack;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float v = t - 1f;
        return d * (v * v * ((EaseMath.BackOvershoot + 1f) * v + EaseMath.BackOvershoot) + 1f) + from;
    }
}
