using System;
using Engine;
using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>
/// In-place shuffle and key-getter sorts of growable lists. The sorts are the platform's unstable
/// in-place sort: elements whose keys are all equal may change their relative order.
/// </summary>
public static class ListExtension
{
    // Unpredictably seeded per class; tests may replace it to draw from a known sequence.
    // Seeded from the engine's generator, its own stream: --seed reproduces every shuffle and pick.
    private static readonly RandomStream RandStream = new("Quv.Extension.ListExtension");

    internal static Random Rand
    {
        get => RandStream.Random;
        set => RandStream.Random = value;
    }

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

    // Typed forms of the one-, two- and three-key sorts. They order exactly as the untyped forms (keys
    // compared in turn by the key's own comparison, later getters only on a tie), but compare the keys
    // without boxing them, which keeps a sort of numeric keys close to a hand-written comparison.
    // Keys of a type without a typed comparison fall back to the untyped forms.
    public static List<T> SortAsc<T, TKey>(this List<T> list, Func<T, TKey> keyGetter) where TKey : IComparable<TKey>
    {
        list.Sort((a, b) => keyGetter(a).CompareTo(keyGetter(b)));
        return list;
    }

    public static List<T> SortAsc<T, TKey1, TKey2>(this List<T> list, Func<T, TKey1> keyGetter1, Func<T, TKey2> keyGetter2)
        where TKey1 : IComparable<TKey1>
        where TKey2 : IComparable<TKey2>
    {
        list.Sort(TwoKeys(keyGetter1, keyGetter2));
        return list;
    }

    public static List<T> SortAsc<T, TKey1, TKey2, TKey3>(this List<T> list, Func<T, TKey1> keyGetter1, Func<T, TKey2> keyGetter2, Func<T, TKey3> keyGetter3)
        where TKey1 : IComparable<TKey1>
        where TKey2 : IComparable<TKey2>
        where TKey3 : IComparable<TKey3>
    {
        list.Sort(ThreeKeys(keyGetter1, keyGetter2, keyGetter3));
        return list;
    }

    public static List<T> SortDesc<T, TKey>(this List<T> list, Func<T, TKey> keyGetter) where TKey : IComparable<TKey>
    {
        list.Sort((a, b) =>
        {
            TKey ka = keyGetter(a);
            return keyGetter(b).CompareTo(ka);
        });
        return list;
    }

    public static List<T> SortDesc<T, TKey1, TKey2>(this List<T> list, Func<T, TKey1> keyGetter1, Func<T, TKey2> keyGetter2)
        where TKey1 : IComparable<TKey1>
        where TKey2 : IComparable<TKey2>
    {
        list.Sort(TwoKeys(keyGetter1, keyGetter2, descending: true));
        return list;
    }

    public static List<T> SortDesc<T, TKey1, TKey2, TKey3>(this List<T> list, Func<T, TKey1> keyGetter1, Func<T, TKey2> keyGetter2, Func<T, TKey3> keyGetter3)
        where TKey1 : IComparable<TKey1>
        where TKey2 : IComparable<TKey2>
        where TKey3 : IComparable<TKey3>
    {
        list.Sort(ThreeKeys(keyGetter1, keyGetter2, keyGetter3, descending: true));
        return list;
    }

    /// <summary>Each key in the mode its getter gives; both elements must give one mode per key position.</summary>
    public static List<T> Sort<T>(this List<T> list, params Func<T, (IComparable Key, SortMode Mode)>[] keyGetters)
    {
        list.Sort(ComparisonUtil.GetCustomComparison(keyGetters));
        return list;
    }

    // Each getter runs on a, then on b; descending compares b's key with a's, as the untyped forms do.
    private static Comparison<T> TwoKeys<T, TKey1, TKey2>(Func<T, TKey1> keyGetter1, Func<T, TKey2> keyGetter2, bool descending = false)
        where TKey1 : IComparable<TKey1>
        where TKey2 : IComparable<TKey2>
    {
        return (a, b) =>
        {
            TKey1 a1 = keyGetter1(a);
            TKey1 b1 = keyGetter1(b);
            int result = descending ? b1.CompareTo(a1) : a1.CompareTo(b1);
            if (result != 0)
            {
                return result;
            }

            TKey2 a2 = keyGetter2(a);
            TKey2 b2 = keyGetter2(b);
            return descending ? b2.CompareTo(a2) : a2.CompareTo(b2);
        };
    }

    private static Comparison<T> ThreeKeys<T, TKey1, TKey2, TKey3>(Func<T, TKey1> keyGetter1, Func<T, TKey2> keyGetter2, Func<T, TKey3> keyGetter3, bool descending = false)
        where TKey1 : IComparable<TKey1>
        where TKey2 : IComparable<TKey2>
        where TKey3 : IComparable<TKey3>
    {
        Comparison<T> firstTwo = TwoKeys(keyGetter1, keyGetter2, descending);
        return (a, b) =>
        {
            int result = firstTwo(a, b);
            if (result != 0)
            {
                return result;
            }

            TKey3 a3 = keyGetter3(a);
            TKey3 b3 = keyGetter3(b);
            return descending ? b3.CompareTo(a3) : a3.CompareTo(b3);
        };
    }
}
