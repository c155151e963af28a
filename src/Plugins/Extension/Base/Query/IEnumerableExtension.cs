using System;
using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>
/// Operations on any walkable sequence. Each walk is released when it ends, also early or by a failure.
/// </summary>
/// <remarks>
/// Several names match the base library's sequence operators. On lists and arrays the list and
/// array helpers are chosen (they take more specific receivers). On other sequences, where
/// <c>System.Linq</c> is also imported, <c>Any</c>, <c>First</c>, <c>Last</c>, <c>ToList</c>,
/// <c>ToArray</c>, <c>ToHashSet</c>, <c>Min</c> and <c>Max</c> are ambiguous or may bind to the
/// base library (whose <c>Min</c>/<c>Max</c> give the key, not the element): call these in the
/// static form, <c>IEnumerableExtension.Min(source, keyGetter)</c>. <c>Select</c> binds to the
/// base library's form there, which yields the same elements when null results are kept.
/// </remarks>
public static class IEnumerableExtension
{
    public static bool IsNullOrEmpty<T>(this IEnumerable<T>? source) => !Any(source);

    /// <summary>True for a null sequence, unlike the collection and dictionary tests of the same name.</summary>
    public static bool IsEmpty<T>(this IEnumerable<T>? source) => !Any(source);

    public static bool IsNotEmpty<T>(this IEnumerable<T>? source) => Any(source);

    public static bool Any<T>(this IEnumerable<T>? source)
    {
        if (source is null)
        {
            return false;
        }

        using IEnumerator<T> walk = source.GetEnumerator();
        return walk.MoveNext();
    }

    public static bool Any<T>(this IEnumerable<T>? source, Func<T, bool> predicate)
    {
        if (source is null)
        {
            return false;
        }

        foreach (T item in source)
        {
            if (predicate(item))
            {
                return true;
            }
        }

        return false;
    }

    public static T Has<T>(this IEnumerable<T> source, Func<T, bool> predicate) => Find(source, predicate);

    public static T Find<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        foreach (T item in source)
        {
            if (predicate(item))
            {
                return item;
            }
        }

        return default!;
    }

    public static List<T> FindAll<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        var result = new List<T>();
        foreach (T item in source)
        {
            if (predicate(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T>? action)
    {
        if (action is null)
        {
            return source;
        }

        foreach (T item in source)
        {
            action(item);
        }

        return source;
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Func<T, bool>? selector, Action<T>? action)
    {
        if (selector is null || action is null)
        {
            return source;
        }

        foreach (T item in source)
        {
            if (selector(item))
            {
                action(item);
            }
        }

        return source;
    }

    public static HashSet<T> ToHashSet<T>(this IEnumerable<T> source) => new HashSet<T>(source);

    /// <summary>
    /// The element with the smallest key (the first of equal ones); null elements are skipped without
    /// calling the key getter. Value-type elements are taken from the first one on.
    /// </summary>
    public static T Min<T, TValue>(this IEnumerable<T> source, Func<T, TValue> keyGetter, out TValue minValue) where TValue : IComparable
    {
        minValue = default!;
        T best = default!;
        bool taken = false;
        foreach (T item in source)
        {
            if (item is null)
            {
                continue;
            }

            TValue key = keyGetter(item);
            if (!taken || key.CompareTo(minValue) < 0)
            {
                best = item;
                minValue = key;
                taken = true;
            }
        }

        return best;
    }

    public static T Min<T, TValue>(this IEnumerable<T> source, Func<T, TValue> selector) where TValue : IComparable =>
        Min(source, selector, out _);

    public static T Max<T, TValue>(this IEnumerable<T> source, Func<T, TValue> selector, out TValue maxValue) where TValue : IComparable<TValue>
    {
        maxValue = default!;
        T best = default!;
        bool taken = false;
        foreach (T item in source)
        {
            if (item is null)
            {
                continue;
            }

            TValue key = selector(item);
            if (!taken || key.CompareTo(maxValue) > 0)
            {
                best = item;
                maxValue = key;
                taken = true;
            }
        }

        return best;
    }

    public static T Max<T, TValue>(this IEnumerable<T> source, Func<T, TValue> keyGetter) where TValue : IComparable<TValue> =>
        Max(source, keyGetter, out _);

    /// <summary>
    /// A lazy mapping: the selector runs once per element as the walk reaches it; each new walk starts
    /// again from the source's start; a walk cannot be reset. Without <paramref name="allowNull"/> null results are skipped.
    /// </summary>
    public static IEnumerable<TResult> Select<T, TResult>(this IEnumerable<T> source, Func<T, TResult> selector, bool allowNull = true) =>
        new SelectSequence<T, TResult>(source, selector, allowNull);

    public static T First<T>(this IEnumerable<T>? source)
    {
        if (source is null)
        {
            return default!;
        }

        using IEnumerator<T> walk = source.GetEnumerator();
        return walk.MoveNext() ? walk.Current : default!;
    }

    /// <summary>The first elements, at most <paramref name="count"/> and at least one; null for a null source.</summary>
    public static List<T>? First<T>(this IEnumerable<T>? source, int count)
    {
        if (source is null)
        {
            return null;
        }

        int wanted = Math.Max(count, 1);
        var result = new List<T>();
        using IEnumerator<T> walk = source.GetEnumerator();
        while (result.Count < wanted && walk.MoveNext())
        {
            result.Add(walk.Current);
        }

        return result;
    }

    public static T Last<T>(this IEnumerable<T>? source)
    {
        if (source is null)
        {
            return default!;
        }

        T last = default!;
        foreach (T item in source)
        {
            last = item;
        }

        return last;
    }

    /// <summary>The last <paramref name="count"/> elements in sequence order, found in two walks (count, then take).</summary>
    public static List<T>? Last<T>(this IEnumerable<T>? source, int count)
    {
        if (source is null)
        {
            return null;
        }

        int length = 0;
        foreach (T unused in source)
        {
            length++;
        }

        var result = new List<T>();
        int position = 0;
        foreach (T item in source)
        {
            if (++position > length - count)
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static T[] ToArray<T>(this IEnumerable<T> source) => new List<T>(source).ToArray();

    public static TResult[] ToArray<T, TResult>(this IEnumerable<T> source, Func<T, TResult> selector) => ToList(source, selector).ToArray();

    public static List<T> ToList<T>(this IEnumerable<T> source) => new List<T>(source);

    public static List<TResult> ToList<T, TResult>(this IEnumerable<T> source, Func<T, TResult> selector)
    {
        var result = new List<TResult>();
        foreach (T item in source)
        {
            result.Add(selector(item));
        }

        return result;
    }
}
