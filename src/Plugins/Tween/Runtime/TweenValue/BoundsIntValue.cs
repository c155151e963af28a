/*
 * Plugs RandomUtil's integer bounds draw into the mode handling inherited from TweenValue.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of integer bounds.</summary>
[Serializable]
public class BoundsIntValue : TweenValue<BoundsInt>
{
    public override BoundsInt Random(BoundsInt from, BoundsInt to) => RandomUtil.RandomBoundsInt(from, to);
}
