using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a rectangle offset (a new object).</summary>
[Serializable]
public class RectOffsetValue : TweenValue<RectOffset?>
{
    public override RectOffset? Random(RectOffset? from, RectOffset? to) => RandomUtil.RandomRectOffset(from!, to!);
}
