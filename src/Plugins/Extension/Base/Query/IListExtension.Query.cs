/*
 * Queries lists by index: single elements, positions, extremes, filtered copies, dictionaries and
 * callback loops. The single-element Min and Max run through Best, which scans once; the forms
 * with a count run through Several, which sorts a list of indices with ListExtension and leaves
 * the source order alone. Methods with a nullable list parameter answer a null list with a
 * default, null or an empty dictionary, while the others expect a list.
 */
using System;
using System.Collections.Generic;

namespace Quv.Extension;

// Sequence-style queries and projections of the list helpers. Each scan reads the count once and
// calls its callback once per element scanned, in scan order.
public static partial class IListExtension
{
    public static T First<T>(this IList<T>? list) => list is null || list.Count == 0 ? default! : list[0];

    public static T Last<T>(this IList<T>? list) => list is null || list.Count == 0 ? default! : list[list.Count - 1];

    public static T First<T>(this IList<T> list, Func<T, bool> predicate)
    {
        // The count is fixed before the scan, so elements the predicate adds at the end are not
        // visited, and removals can push a later index past the end.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            T item = list[i];
            if (predicate(item))
            {
                return item;
            }
        }

        return default!;
    }

    public static T Last<T>(this IList<T> list, Func<T, bool> predicate)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            T item = list[i];
            if (predicate(item))
            {
                return item;
            }
        }

        return default!;
    }

    public static T Find<T>(this IList<T> list, Func<T, bool> predicate) => First(list, predicate);

    public static bool Contains<T>(this IList<T> list, Func<T, bool> predicate)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            if (predicate(list[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Despite its name, the delegate tests one element at a time; -1 means that none passed.
    /// </summary>
    public static int IndexOf<T>(this IList<T> list, Func<T, bool> comparison)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            if (comparison(list[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary><paramref name="value"/> itself when the list holds an equal element, else the default.</summary>
    public static T TryGetValue<T>(this IList<T> list, T value) => list.Contains(value) ? value : default!;

    /// <summary>
    /// Gives the element one place before the position IndexOf reports. A missing item (-1) and an
    /// item at the front (0) both give the default.
    /// </summary>
    public static T Before<T>(this IList<T> list, T item)
    {
        int index = list.IndexOf(item);
        return index <= 0 ? default! : list[index - 1];
    }

    public static T After<T>(this IList<T> list, T item)
    {
        int index = list.IndexOf(item);
        // In a list of 3, index 2 has no successor and gives the default, just as a missing item's
        // -1 does.
        return index < 0 || index >= list.Count - 1 ? default! : list[index + 1];
    }

    /// <summary>The smallest element by its own ordering; ties keep the earliest; the default for a missing or empty list.</summary>
    public static T Min<T>(this IList<T>? list) where T : IComparable => Best(list, IdentityKey<T>.Getter, -1);

    /// <summary>
    /// Sign 1 makes Best replace its candidate only on a strictly greater element, so ties keep the
    /// earliest.
    /// </summary>
    public static T Max<T>(this IList<T>? list) where T : IComparable => Best(list, IdentityKey<T>.Getter, 1);

    /// <summary>The element with the smallest key; the key getter runs once per element and ties keep the earliest.</summary>
    public static T Min<T, TKey>(this IList<T>? list, Func<T, TKey> keyGetter) => Best(list, keyGetter, -1);

    public static T Max<T, TKey>(this IList<T>? list, Func<T, TKey> keyGetter) => Best(list, keyGetter, 1);

    /// <summary>The <paramref name="count"/> smallest elements, smallest first; null for a missing or empty list.</summary>
    public static List<T>? Min<T>(this IList<T>? list, int count) where T : IComparable => Several(list, IdentityKey<T>.Getter, count, false);

    /// <summary>
    /// Largest first. A count above the list's length throws, but a missing or empty list gives
    /// null.
    /// </summary>
    public static List<T>? Max<T>(this IList<T>? list, int count) where T : IComparable => Several(list, IdentityKey<T>.Getter, count, true);

    public static List<T>? Min<T>(this IList<T>? list, Func<T, IComparable> keyGetter, int count) => Several(list, keyGetter, count, false);

    public static List<T>? Max<T>(this IList<T>? list, Func<T, IComparable> keyGetter, int count) => Several(list, keyGetter, count, true);

    /// <summary>The first <paramref name="count"/> elements that pass (all when no predicate); null for a missing list.</summary>
    public static List<T>? First<T>(this IList<T>? list, int count, Func<T, bool>? predicate = null)
    {
        if (list is null)
        {
            return null;
        }

        var result = new List<T>();
        int length = list.Count;
        // The result's size, not the index, is held against count, so elements that fail the
        // predicate do not use up the quota. A count of 0 or less gives an empty list without
        // calling the predicate.
        for (int i = 0; i < length && result.Count < count; i++)
        {
            T item = list[i];
            if (predicate is null || predicate(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    /// <summary>The first <paramref name="count"/> passing elements from the end, the last element first; null for a missing list.</summary>
    public static List<T>? Last<T>(this IList<T>? list, int count, Func<T, bool>? predicate = null)
    {
        if (list is null)
        {
            return null;
        }

        var result = new List<T>();
        // Elements are added as the walk meets them: 1, 2, 3, 4 with count 2 gives 4, 3, whereas
        // IEnumerableExtension.Last gives 3, 4.
        for (int i = list.Count - 1; i >= 0 && result.Count < count; i--)
        {
            T item = list[i];
            if (predicate is null || predicate(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static List<T> FindAll<T>(this IList<T> list, Func<T, bool> predicate)
    {
        var result = new List<T>();
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            T item = list[i];
            if (predicate(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static List<TResult> ToList<T, TResult>(this IList<T> list, Func<T, TResult> selector)
    {
        int count = list.Count;
        var result = new List<TResult>(count);
        for (int i = 0; i < count; i++)
        {
            result.Add(selector(list[i]));
        }

        return result;
    }

    /// <summary>Key to element, in list order; an empty dictionary for a missing list; equal keys fail.</summary>
    public static Dictionary<TKey, T> ToDictionary<T, TKey>(this IList<T>? list, Func<T, TKey> getKeyFunc) where TKey : notnull
    {
        var result = new Dictionary<TKey, T>();
        if (list is null)
        {
            return result;
        }

        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            T item = list[i];
            // Add is used rather than the indexer, so a repeated key throws instead of silently
            // replacing the earlier element.
            result.Add(getKeyFunc(item), item);
        }

        return result;
    }

    public static Dictionary<TKey, TValue> ToDictionary<T, TKey, TValue>(this IList<T>? list, Func<T, TKey> getKeyFunc, Func<T, TValue> getValueFunc)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>();
        if (list is null)
        {
            return result;
        }

        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            T item = list[i];
            TKey key = getKeyFunc(item);
            result.Add(key, getValueFunc(item));
        }

        return result;
    }

    /// <summary>
    /// Calls <paramref name="action"/> from index 0 up and returns the list. On a <see cref="List{T}"/>
    /// variable the list's own void <c>ForEach</c> is chosen; to chain, call <c>IListExtension.ForEach(list, action)</c>.
    /// </summary>
    public static IList<T> ForEach<T>(this IList<T> list, Action<T>? action)
    {
        if (action is null)
        {
            return list;
        }

        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            action(list[i]);
        }

        return list;
    }

    public static IList<T> ForEach<T>(this IList<T> list, Func<T, bool>? selector, Action<T>? action)
    {
        // A null selector means that no element is visited, not that all pass, unlike the optional
        // predicate of First and Last with a count.
        if (selector is null || action is null)
        {
            return list;
        }

        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            T item = list[i];
            if (selector(item))
            {
                action(item);
            }
        }

        return list;
    }

    public static IList<T> ForEachReverse<T>(this IList<T> list, Action<T>? action)
    {
        if (action is null)
        {
            return list;
        }

        // Going down from the last index lets the action remove the current element without
        // shifting those still to be visited.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            action(list[i]);
        }

        return list;
    }

    public static IList<T> ForEachReverse<T>(this IList<T> list, Func<T, bool>? selector, Action<T>? action)
    {
        if (selector is null || action is null)
        {
            return list;
        }

        for (int i = list.Count - 1; i >= 0; i--)
        {
            T item = list[i];
            if (selector(item))
            {
                action(item);
            }
        }

        return list;
    }

    /// <summary>
    /// Shared scan behind the single-element Min and Max: sign -1 seeks the smallest key, 1 the
    /// largest. Keys 3, 1, 1 with sign -1 move best from index 0 to 1 and leave it there, since the
    /// second 1 compares as 0.
    /// </summary>
    private static T Best<T, TKey>(IList<T>? list, Func<T, TKey> keyGetter, int sign)
    {
        if (list is null || list.Count == 0)
        {
            return default!;
        }

        // TKey has no constraint, so a key type without an ordering compiles and throws at the
        // first comparison. The default comparer ranks null keys below all others.
        Comparer<TKey> comparer = Comparer<TKey>.Default;
        int count = list.Count;
        int best = 0;
        TKey bestKey = keyGetter(list[0]);
        for (int i = 1; i < count; i++)
        {
            TKey key = keyGetter(list[i]);
            // A comparison may return any magnitude, such as -7; Math.Sign reduces it to -1, 0 or
            // 1 so it can be matched with sign.
            if (Math.Sign(comparer.Compare(key, bestKey)) == sign)
            {
                best = i;
                bestKey = key;
            }
        }

        return list[best];
    }

    /// <summary>
    /// Sorts positions rather than elements, so the caller's list keeps its order. Keys 30, 10, 20
    /// start as indices 0, 1, 2 and sort ascending to 1, 2, 0; a count of 2 then takes the elements
    /// at 1 and 2.
    /// </summary>
    private static List<T>? Several<T>(IList<T>? list, Func<T, IComparable> keyGetter, int count, bool largest)
    {
        // Tested before the range check, so an empty list gives null even when count is above 0.
        if (list is null || list.Count == 0)
        {
            return null;
        }

        int n = list.Count;
        if (n < count)
        {
            throw new ArgumentOutOfRangeException();
        }

        var indices = new List<int>(n);
        for (int i = 0; i < n; i++)
        {
            indices.Add(i);
        }

        // The sort sees only integers; this getter leads from an index back to the element's key,
        // so the list must stay unchanged until the result is filled.
        Func<int, IComparable> byIndex = i => keyGetter(list[i]);
        if (largest)
        {
            ListExtension.SortDesc(indices, byIndex);
        }
        else
        {
            ListExtension.SortAsc(indices, byIndex);
        }

        // A negative count passes the range check; Math.Max keeps the capacity valid and the loop
        // then adds nothing.
        var result = new List<T>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            result.Add(list[indices[i]]);
        }

        return result;
    }
}
