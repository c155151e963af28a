using Engine;

namespace Quv.Glentra;

/// <summary>The source of a rectangle.</summary>
public class RectValue : TweenValue<Rect>
{
    public override Rect Random(Rect from, Rect to) => RandomUtil.RandomRect(from, to);
}
