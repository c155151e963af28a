using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Maps a source range onto a destination range through a curve: the source's place in
/// [<see cref="SrcFrom"/>, <see cref="SrcTo"/>] is read through <see cref="Curve"/> (a straight line
/// unless the scene sets another), clamped to 0..1 and used to interpolate the destination.
/// </summary>
[Serializable]
public abstract class RangeMap<TSrc, TDst>
{
    public TSrc SrcFrom = default!;
    public TSrc SrcTo = default!;
    public TDst DstFrom = default!;
    public TDst DstTo = default!;
    public AnimationCurve Curve;

    protected RangeMap()
    {
        Curve = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
    }

    /// <summary>The destination at the curve's value for the source's place in its range, clamped to the range's ends.</summary>
    public virtual TDst Lerp(TSrc src) => Interpolate(Math.Clamp(Curve.Evaluate(Place(src)), 0f, 1f));

    /// <summary>The source limited to its range, compared in the total order of its type (a NaN float counts as below every number).</summary>
    public virtual TSrc ClampSrc(TSrc src)
    {
        Comparer<TSrc> order = Comparer<TSrc>.Default;
        if (order.Compare(src, SrcFrom) < 0)
        {
            return SrcFrom;
        }

        return order.Compare(src, SrcTo) > 0 ? SrcTo : src;
    }

    /// <summary>The destination limited, per component, to the destination range.</summary>
    public abstract TDst ClampDst(TDst dst);

    /// <summary>(src − from) / (to − from).</summary>
    protected abstract float Place(TSrc src);

    /// <summary>DstFrom + (DstTo − DstFrom) · t.</summary>
    protected abstract TDst Interpolate(float t);
}
