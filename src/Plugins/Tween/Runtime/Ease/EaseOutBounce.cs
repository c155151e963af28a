/*
 * Picks one of four parabolic arcs by delta and scales its height, a factor of the span, onto
 * from; the arcs meet at height 1, where the value touches to.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Out Bounce" ease (id 29); also the bounce shape of the other two bounce eases.</summary>
public sealed class EaseOutBounce : EaseFunction
{
    /// <summary>
    /// Thresholds, offsets and added heights must change together: at 2 / 2.75 the second arc gives
    /// 0.25 + 0.75 = 1 and the third 0.0625 + 0.9375 = 1, so the joins have no jump.
    /// </summary>
    private const float Threshold1 = (float)(1.0 / 2.75);
    private const float Threshold2 = (float)(2.0 / 2.75);
    private const float Threshold3 = (float)(2.5 / 2.75);
    private const float Offset1 = (float)(1.5 / 2.75);
    private const float Offset2 = (float)(2.25 / 2.75);
    private const float Offset3 = (float)(2.625 / 2.75);

    public override int Type => EaseType.OutBounce;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        float v;
        if (t < Threshold1)
        {
            v = 7.5625f * t * t;
        }
        else if (t < Threshold2)
        {
            t -= Offset1;
            v = 7.5625f * t * t + 0.75f;
        }
        else if (t < Threshold3)
        {
            t -= Offset2;
            v = 7.5625f * t * t + 0.9375f;
        }
        else
        {
            t -= Offset3;
            v = 7.5625f * t * t + 0.984375f;
        }

        return d * v + from;
    }
}
