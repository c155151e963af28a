using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 2D vector.</summary>
[Serializable]
public class Vector2Value : TweenValue<Vector2>
{
    public override Vector2 Random(Vector2 from, Vector2 to) => RandomUtil.RandomVector2(from, to);
}
