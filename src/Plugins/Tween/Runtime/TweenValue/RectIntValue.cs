using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of an integer rectangle.</summary>
[Serializable]
public class RectIntValue : TweenValue<RectInt>
{
    public override RectInt Random(RectInt from, RectInt to) => RandomUtil.RandomRectInt(from, to);
}
