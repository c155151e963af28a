/*
 * Gives the random modes inherited from TweenValue a bounds draw through RandomUtil.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of bounds.</summary>
[Serializable]
public class BoundsValue : TweenValue<Bounds>
{
    public override Bounds Random(Bounds from, Bounds to) => RandomUtil.RandomBounds(from, to);
}
