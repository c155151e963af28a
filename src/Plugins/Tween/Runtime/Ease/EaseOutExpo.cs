using System;

namespace Quv.Glentra;

/// <summary>The "Out Expo" ease (id 18).</summary>
public sealed class EaseOutExpo : EaseFunction
{
    public override int Type => EaseType.OutExpo;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // No special case at 1: the curve ends at from + d * 1023 / 1024.
        return d * (1f - EaseMath.Pow(2f, -10f * t)) + from;
    }
}
