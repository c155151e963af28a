using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 32-bit integer (upper bound excluded).</summary>
[Serializable]
public class IntegerValue : TweenValue<int>
{
    public override int Random(int from, int to) => RandomUtil.RandomInt(from, to);
}
