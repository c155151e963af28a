using System;

namespace Quv.Glentra;

/// <summary>The "In Bounce" ease (id 28): the out bounce mirrored in time.</summary>
public sealed class EaseInBounce : EaseFunction
{
    private readonly EaseOutBounce _outBounce;

    public EaseInBounce()
    {
        _outBounce = new EaseOutBounce();
    }

    public override int Type => EaseType.InBounce;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        return d - _outBounce.Ease(0f, d, 1f - delta) + from;
    }
}
