/*
 * Typed ascending comparer: its constructor turns the key getters into one comparison, and Compare
 * only forwards to it.
 */
using System;

namespace Quv.Extension;

public class AscComparer<T> : CommonComparer<T>
{
    public AscComparer(params Func<T, IComparable>[] keyGetters)
    {
        KeyGetters = keyGetters;
        Comparison = ComparisonUtil.GetAscComparison(keyGetters);
    }

    public Func<T, IComparable>[] KeyGetters { get; }

    public override int Compare(T? x, T? y) => Comparison(x!, y!);
}
