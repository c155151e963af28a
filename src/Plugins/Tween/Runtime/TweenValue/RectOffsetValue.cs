using Engine;

namespace Quv.Glentra;

/// <summary>The source of a rectangle offset (a new object).</summary>
public class RectOffsetValue : TweenValue<RectOffset?>
{
    public override RectOffset? Random(RectOffset? from, RectOffset? to) => RandomUtil.RandomRectOffset(from!, to!);
}
