using System;

namespace Quv.Extension;

/// <summary>
/// Comparison functions over key getters: the keys of two elements are compared getter by getter and
/// the first that differs decides; later getters run only on a tie. An empty getter array is accepted
/// here and fails at the first comparison.
/// </summary>
public static class ComparisonUtil
{
    public static Comparison<T> GetAscComparison<T>(params Func<T, IComparable>[] keyGetters)
    {
        int length = keyGetters.Length;
        return (a, b) =>
        {
            int result = 0;
            int i = 0;
            do
            {
                Func<T, IComparable> getter = keyGetters[i];
                IComparable ka = getter(a);
                IComparable kb = getter(b);
                result = ka.CompareTo(kb);
            }
            while (result == 0 && ++i < length);

            return result;
        };
    }

    /// <summary>The ascending order with the two elements swapped, so every key compares the same way round.</summary>
    public static Comparison<T> GetDescComparison<T>(params Func<T, IComparable>[] keyGetters)
    {
        Comparison<T> ascending = GetAscComparison(keyGetters);
        return (a, b) => ascending(b, a);
    }

    /// <summary>
    /// Each getter gives a key and its mode. Both elements must give the same mode at a key position,
    /// else an argument error is raised: a mode taken from one side only would let
    /// Compare(a, b) and Compare(b, a) disagree, which breaks the sort.
    /// </summary>
    public static Comparison<T> GetCustomComparison<T>(params Func<T, (IComparable Key, SortMode Mode)>[] keyGetters)
    {
        int length = keyGetters.Length;
        return (a, b) =>
        {
            int result = 0;
            int i = 0;
            do
            {
                Func<T, (IComparable Key, SortMode Mode)> getter = keyGetters[i];
                (IComparable ka, SortMode modeA) = getter(a);
                (IComparable kb, SortMode modeB) = getter(b);
                bool ascending = CheckMode(modeA, modeB, i);
                result = ascending ? ka.CompareTo(kb) : kb.CompareTo(ka);
            }
            while (result == 0 && ++i < length);

            return result;
        };
    }

    public static Comparison<T> GetAscComparison<T, TValue>(params Func<T, TValue>[] keyGetters) where TValue : IComparable<TValue>
    {
        int length = keyGetters.Length;
        return (a, b) =>
        {
            int result = 0;
            int i = 0;
            do
            {
                Func<T, TValue> getter = keyGetters[i];
                TValue ka = getter(a);
                TValue kb = getter(b);
                result = ka.CompareTo(kb);
            }
            while (result == 0 && ++i < length);

            return result;
        };
    }

    public static Comparison<T> GetDescComparison<T, TValue>(params Func<T, TValue>[] keyGetters) where TValue : IComparable<TValue>
    {
        Comparison<T> ascending = GetAscComparison<T, TValue>(keyGetters);
        return (a, b) => ascending(b, a);
    }

    public static Comparison<T> GetCustomComparison<T, TValue>(params Func<T, (TValue Key, SortMode Mode)>[] keyGetters) where TValue : IComparable<TValue>
    {
        int length = keyGetters.Length;
        return (a, b) =>
        {
            int result = 0;
            int i = 0;
            do
            {
                Func<T, (TValue Key, SortMode Mode)> getter = keyGetters[i];
                (TValue ka, SortMode modeA) = getter(a);
                (TValue kb, SortMode modeB) = getter(b);
                bool ascending = CheckMode(modeA, modeB, i);
                result = ascending ? ka.CompareTo(kb) : kb.CompareTo(ka);
            }
            while (result == 0 && ++i < length);

            return result;
        };
    }

    private static bool CheckMode(SortMode modeA, SortMode modeB, int position)
    {
        bool ascending = modeA == SortMode.Asc;
        if (ascending != (modeB == SortMode.Asc))
        {
            throw new ArgumentException(
                "The key getter at position " + position + " gave two different sort modes for the two elements; a key position must have one mode.");
        }

        return ascending;
    }
}
