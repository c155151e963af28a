using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 64-bit integer drawn within 32-bit bounds.</summary>
[Serializable]
public class LongValue : TweenValue<long>
{
    public override long Random(long from, long to) => RandomUtil.RandomLong(from, to);
}
