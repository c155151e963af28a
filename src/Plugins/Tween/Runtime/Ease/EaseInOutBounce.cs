using System;

namespace Quv.Glentra;

/// <summary>The "In Out Bounce" ease (id 30): in bounce on the first half, out bounce on the second.</summary>
public sealed class EaseInOutBounce : EaseFunction
{
    private readonly EaseInBounce _inBounce;
    private readonly EaseOutBounce _outBounce;

    public EaseInOutBounce()
    {
        _inBounce = new EaseInBounce();
        _outBounce = new EaseOutBounce();
    }

    public override int Type => EaseType.InOutBounce;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        if (t < 0.5f)
        {
            return 0.5f * _inBounce.Ease(0f, d, 2f * t) + from;
        }

        return 0.5f * _outBounce.Ease(0f, d, 2f * t - 1f) + 0.5f * d + from;
    }
}
