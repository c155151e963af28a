using System;

namespace Quv.Glentra;

/// <summary>The "In Expo" ease (id 17).</summary>
public sealed class EaseInExpo : EaseFunction
{
    public override int Type => EaseType.InExpo;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        // No special case at 0: the curve starts at from + d / 1024.
        return d * EaseMath.Pow(2f, 10f * (t - 1f)) + from;
    }
}
