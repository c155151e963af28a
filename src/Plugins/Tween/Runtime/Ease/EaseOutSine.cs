/*
 * Follows the first quarter of a sine wave, flattening at to: delta 0.5 gives about 0.707 of the
 * span.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Sine" ease (id 15).</summary>
public sealed class EaseOutSine : EaseFunction
{
    public override int Type => EaseType.OutSine;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        return d * EaseMath.Sin(t * MathF.PI / 2f) + from;
    }
}
