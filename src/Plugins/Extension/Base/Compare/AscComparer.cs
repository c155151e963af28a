/*
 * Orders untyped objects ascending by key getters, forwarding each Compare to a comparison built
 * once in the constructor.
 */
using System;

namespace Quv.Extension;

public class AscComparer : CommonComparer
{
    public AscComparer(params Func<object, IComparable>[] keyGetters)
    {
        KeyGetters = keyGetters;
        Comparison = ComparisonUtil.GetAscComparison(keyGetters);
    }

    public Func<object, IComparable>[] KeyGetters { get; }

    public override int Compare(object? x, object? y) => Comparison(x!, y!);
}
