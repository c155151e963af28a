using System;

namespace Quv.Glentra;

/// <summary>The "Circular" ease (id 1).</summary>
public sealed class EaseCircular : EaseFunction
{
    public override int Type => EaseType.Circular;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // Angles in degrees: take the shorter way round the circle.
        if (d < -180f)
        {
            return from + (360f - from + to) * t;
        }

        if (d > 180f)
        {
            return from - (360f - to + from) * t;
        }

        return from + d * t;
    }
}
