using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a rectangle.</summary>
[Serializable]
public class RectValue : TweenValue<Rect>
{
    public override Rect Random(Rect from, Rect to) => RandomUtil.RandomRect(from, to);
}
