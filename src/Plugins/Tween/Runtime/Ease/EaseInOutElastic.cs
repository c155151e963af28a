/*
 * Swings with growing amplitude up to the midpoint, then with shrinking amplitude around to.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Out Elastic" ease (id 33).</summary>
public sealed class EaseInOutElastic : EaseFunction
{
    public override int Type => EaseType.InOutElastic;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float u = 2f * t;
        if (MathF.Abs(t) < 1e-6f)
        {
            return from;
        }

        if (MathF.Abs(u - 2f) < 1e-6f)
        {
            return to;
        }

        // Runs from -1 to 1 and is 0 at half time, where both powers are 1; the envelope falls to
        // 1/1024 towards either end.
        float v = u - 1f;
        if (u < 1f)
        {
            return from - 0.5f * d * EaseMath.Pow(2f, 10f * v) * EaseMath.ElasticWave(v);
        }

        return 0.5f * d * EaseMath.Pow(2f, -10f * v) * EaseMath.ElasticWave(v) + d + from;
    }
}
