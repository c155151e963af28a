/*
 * Typed descending comparer; equal keys still give 0, since its comparison only swaps the two
 * elements it receives.
 */
using System;

namespace Quv.Extension;

public class DescComparer<T> : CommonComparer<T>
{
    public DescComparer(params Func<T, IComparable>[] keyGetters)
    {
        KeyGetters = keyGetters;
        Comparison = ComparisonUtil.GetDescComparison(keyGetters);
    }

    public Func<T, IComparable>[] KeyGetters { get; }

    public override int Compare(T? x, T? y) => Comparison(x!, y!);
}
