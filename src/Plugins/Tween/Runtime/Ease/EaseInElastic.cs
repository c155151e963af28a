/*
 * Swings around from with growing amplitude, then lands on to.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Elastic" ease (id 31).</summary>
public sealed class EaseInElastic : EaseFunction
{
    public override int Type => EaseType.InElastic;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        if (MathF.Abs(t) < 1e-6f)
        {
            return from;
        }

        // Runs from -1 to 0, so the power below grows from 1/1024 to 1 and scales the wave up.
        float v = t - 1f;
        if (MathF.Abs(v) < 1e-6f)
        {
            return to;
        }

        return from - d * EaseMath.Pow(2f, 10f * v) * EaseMath.ElasticWave(v);
    }
}
