using System;

namespace Quv.Glentra;

/// <summary>The "Parabola" ease (id 105).</summary>
public sealed class EaseParabola : EaseFunction
{
    public override int Type => EaseType.Parabola;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // Written from the ends so that the builder's interpolation between any two values starts at
        // from and peaks at to; for 0 to 1 it is 4t(1 - t), the factor tweeners use.
        return from + d * (4f * t * (1f - t));
    }
}
