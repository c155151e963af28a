using System;
using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>
/// In-place shuffle and key-getter sorts of growable lists. The sorts are the platform's unstable
/// in-place sort: elements whose keys are all equal may change their relative order.
/// </summary>
public static class ListExtension
{
    // Unpredictably seeded per class; tests may replace it to draw from a known sequence.
    internal static Random Rand = new Random();

    /// <summary>3 x count random exchanges (6 x count draws), in place; not an exact uniform permutation.</summary>
    public static List<T> RandSort<T>(this List<T> list)
    {
        int steps = 3 * list.Count;
        for (int step = 0; step < steps; step++)
        {
            int i = Rand.Next(0, list.Count);
            int j = Rand.Next(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    public static List<T> SortAsc<T>(this List<T> list) where T : IComparable => SortAsc(list, IdentityKey<T>.Getter);

    public static List<T> SortAsc<T>(this List<T> list, params Func<T, IComparable>[] keyGetters)
    {
        list.Sort(ComparisonUtil.GetAscComparison(keyGetters));
        return list;
    }

    public static List<T> SortDesc<T>(this List<T> list) where T : IComparable => SortDesc(list, IdentityKey<T>.Getter);

    public static List<T> SortDesc<T>(this List<T> list, params Func<T, IComparable>[] keyGetters)
    {
        list.Sort(ComparisonUtil.GetDescComparison(keyGetters));
        return list;
    }

    /// <summary>Each key in the mode its getter gives; both elements must give one mode per key position.</summary>
    public static List<T> Sort<T>(this List<T> list, params Func<T, (IComparable Key, SortMode Mode)>[] keyGetters)
    {
        list.Sort(ComparisonUtil.GetCustomComparison(keyGetters));
        return list;
    }
}
