/*
 * Adds a sine wave, shrinking as 2^(-10 * delta), to the end value, so the result swings around
 * to.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Elastic" ease (id 32).</summary>
public sealed class EaseOutElastic : EaseFunction
{
    public override int Type => EaseType.OutElastic;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        if (MathF.Abs(t) < 1e-6f)
        {
            return from;
        }

        // Without this snap the wave would leave about 0.5 / 1024 of the span at delta 1.
        if (MathF.Abs(t - 1f) < 1e-6f)
        {
            return to;
        }

        return d * EaseMath.Pow(2f, -10f * t) * EaseMath.ElasticWave(t) + d + from;
    }
}
