using System;
using Engine;
using Quv.Maths;

namespace Quv.Frame;

/// <summary>A number range mapped onto a segment of space.</summary>
[Serializable]
public class RangeMapVector3 : RangeMap<float, Vector3>
{
    public override Vector3 ClampDst(Vector3 dst) => MathUtil.Clamp(dst, DstFrom, DstTo);

    protected override float Place(float src) => (src - SrcFrom) / (SrcTo - SrcFrom);

    protected override Vector3 Interpolate(float t) => DstFrom + ((DstTo - DstFrom) * t);
}
