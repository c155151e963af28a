/*
 * Orders untyped objects descending: the constructor obtains an ascending comparison with its
 * arguments swapped, and Compare forwards to it.
 */
using System;

namespace Quv.Extension;

public class DescComparer : CommonComparer
{
    public DescComparer(params Func<object, IComparable>[] keyGetters)
    {
        KeyGetters = keyGetters;
        Comparison = ComparisonUtil.GetDescComparison(keyGetters);
    }

    public Func<object, IComparable>[] KeyGetters { get; }

    public override int Compare(object? x, object? y) => Comparison(x!, y!);
}
