using System;
using Quv.Maths;

namespace Quv.Frame;

/// <summary>A number range mapped onto a number range.</summary>
[Serializable]
public class RangeMapFloat : RangeMap<float, float>
{
    /// <summary>Plain comparisons, so a NaN source passes through unchanged.</summary>
    public override float ClampSrc(float src)
    {
        if (src < SrcFrom)
        {
            return SrcFrom;
        }

        return src > SrcTo ? SrcTo : src;
    }

    public override float ClampDst(float dst) => MathUtil.Clamp(dst, DstFrom, DstTo);

    protected override float Place(float src) => (src - SrcFrom) / (SrcTo - SrcFrom);

    protected override float Interpolate(float t) => DstFrom + ((DstTo - DstFrom) * t);
}
