using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 64-bit float.</summary>
[Serializable]
public class DoubleValue : TweenValue<double>
{
    public override double Random(double from, double to) => RandomUtil.RandomDouble(from, to);
}
