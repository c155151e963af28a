using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 32-bit float.</summary>
[Serializable]
public class FloatValue : TweenValue<float>
{
    public override float Random(float from, float to) => RandomUtil.RandomFloat(from, to);
}
