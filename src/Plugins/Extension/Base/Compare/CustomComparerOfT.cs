using System;

namespace Quv.Extension;

/// <summary>Compares by custom key getters, each key in the mode its getter gives.</summary>
public class CustomComparer<T> : CommonComparer<T>
{
    public CustomComparer(params Func<T, (IComparable Key, SortMode Mode)>[] keyGetters)
    {
        KeyGetters = keyGetters;
        Comparison = ComparisonUtil.GetCustomComparison(keyGetters);
    }

    public Func<T, (IComparable Key, SortMode Mode)>[] KeyGetters { get; }

    public override int Compare(T? x, T? y) => Comparison(x!, y!);
}
