using System;

namespace Quv.Extension;

/// <summary>Compares by custom key getters, each key in the mode its getter gives.</summary>
public class CustomComparer : CommonComparer
{
    public CustomComparer(params Func<object, (IComparable Key, SortMode Mode)>[] keyGetters)
    {
        KeyGetters = keyGetters;
        Comparison = ComparisonUtil.GetCustomComparison(keyGetters);
    }

    public Func<object, (IComparable Key, SortMode Mode)>[] KeyGetters { get; }

    public override int Compare(object? x, object? y) => Comparison(x!, y!);
}
