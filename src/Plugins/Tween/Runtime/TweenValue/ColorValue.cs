using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a colour.</summary>
[Serializable]
public class ColorValue : TweenValue<Color>
{
    public override Color Random(Color from, Color to) => RandomUtil.RandomColor(from, to);
}
