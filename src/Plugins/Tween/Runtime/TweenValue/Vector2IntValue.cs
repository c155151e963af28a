using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 2D integer vector.</summary>
[Serializable]
public class Vector2IntValue : TweenValue<Vector2Int>
{
    public override Vector2Int Random(Vector2Int from, Vector2Int to) => RandomUtil.RandomVector2Int(from, to);
}
