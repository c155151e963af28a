/*
 * Supplies the plane arithmetic for the base class, which runs Place, the curve, then Interpolate.
 */
using System;
using Engine;
using Quv.Maths;

namespace Quv.Frame;

/// <summary>A number range mapped onto a segment of the plane.</summary>
[Serializable]
public class RangeMapVector2 : RangeMap<float, Vector2>
{
    public override Vector2 ClampDst(Vector2 dst)
    {
        // The clamped result is held as a Vector3; only X and Y return.
        Vector3 clamped = MathUtil.Clamp(dst, DstFrom, DstTo);
        return new Vector2(clamped.X, clamped.Y);
    }

    protected override float Place(float src) => (src - SrcFrom) / (SrcTo - SrcFrom);

    protected override Vector2 Interpolate(float t) => DstFrom + ((DstTo - DstFrom) * t);
}
