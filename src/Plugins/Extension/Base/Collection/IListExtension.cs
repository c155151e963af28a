using System;
using Engine;
using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>
/// Random picks, unique edits, moves and repeat removal on any indexable list. The ranges of the
/// draws and the order in which elements are scanned are relied on (the shape generator draws here).
/// </summary>
/// <remarks>
/// These overloads take <see cref="IList{T}"/>, so for lists and arrays they are chosen over the
/// base library's sequence operators of the same name even where <c>System.Linq</c> is imported.
/// </remarks>
public static partial class IListExtension
{
    // Unpredictably seeded per class; tests may replace it to draw from a known sequence.
    // Seeded from the engine's generator, its own stream: --seed reproduces every shuffle and pick.
    private static readonly RandomStream RandStream = new("Quv.Extension.IListExtension");

    internal static Random Rand
    {
        get => RandStream.Random;
        set => RandStream.Random = value;
    }

    /// <summary>One element at a uniformly drawn index; the default without a draw for an empty list.</summary>
    public static T Random<T>(this IList<T> list)
    {
        int count = list.Count;
        return count <= 0 ? default! : list[Rand.Next(0, count)];
    }

    /// <summary>One element drawn uniformly among those that pass; the default when none does.</summary>
    public static T Random<T>(this IList<T> list, Func<T, bool> predicate)
    {
        int count = list.Count;
        var matches = new List<int>();
        for (int i = 0; i < count; i++)
        {
            if (predicate(list[i]))
            {
                matches.Add(i);
            }
        }

        return matches.Count == 0 ? default! : list[matches[Rand.Next(0, matches.Count)]];
    }

    /// <summary>
    /// <paramref name="count"/> elements at uniformly drawn indices. Without repeats no value occurs
    /// twice, so the list must hold at least <paramref name="count"/> different values; otherwise an
    /// argument error is raised rather than drawing for ever.
    /// </summary>
    public static List<T> Random<T>(this IList<T> list, int count, bool allowRepeat = false)
    {
        int n = list.Count;
        if (n < count)
        {
            throw new IndexOutOfRangeException();
        }

        var result = new List<T>(Math.Max(count, 0));
        if (count <= 0)
        {
            return result;
        }

        if (!allowRepeat && count > 1)
        {
            var distinct = new HashSet<T>();
            for (int i = 0; i < n && distinct.Count < count; i++)
            {
                distinct.Add(list[i]);
            }

            if (distinct.Count < count)
            {
                throw new ArgumentException(
                    "The list holds " + distinct.Count + " different values, fewer than the " + count + " to draw without repeats.",
                    nameof(count));
            }
        }

        while (result.Count < count)
        {
            T value = list[Rand.Next(0, n)];
            if (allowRepeat || !result.Contains(value))
            {
                result.Add(value);
            }
        }

        return result;
    }

    /// <summary>
    /// One element by integer weight. The draw is in [0, sum] inclusive, so a draw of 0 always gives
    /// the first element: the first element comes back with (w0 + 1) / (sum + 1), every later one with
    /// wi / (sum + 1). The shape generator's odds are tuned to exactly this.
    /// </summary>
    public static T Random<T>(this IList<T> list, Func<T, int> weightGetter)
    {
        int sum = 0;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            sum += weightGetter(list[i]);
        }

        int draw = Rand.Next(0, sum + 1);
        int total = 0;
        for (int i = 0; ; i++)
        {
            // Past the end the list's own index error is raised rather than reading on.
            T item = list[i];
            total += weightGetter(item);
            if (total >= draw)
            {
                return item;
            }
        }
    }

    /// <summary>One element by float weight, each with about its weight over the sum; a zero draw gives the first element.</summary>
    public static T Random<T>(this IList<T> list, Func<T, float> weightGetter)
    {
        float sum = 0f;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            sum += weightGetter(list[i]);
        }

        float draw = sum * (float)Rand.NextDouble();
        float total = 0f;
        for (int i = 0; ; i++)
        {
            T item = list[i];
            total += weightGetter(item);

            // Written as "not below" so that a weight that is not a number also stops here.
            if (!(total < draw))
            {
                return item;
            }
        }
    }

    /// <summary>
    /// Distinct elements by integer weight: picks until <paramref name="count"/> (at least one), the
    /// list's count, or every value that can be drawn at all is in the result. The last bound keeps a
    /// list with too few drawable values from drawing for ever; it then gives the shorter result, as
    /// a list shorter than <paramref name="count"/> already does.
    /// </summary>
    public static List<T> Random<T>(this IList<T> list, Func<T, int> weightGetter, int count)
    {
        int limit = DrawableLimit(list, count, item => weightGetter(item) > 0, true);
        return DrawDistinct(limit, () => Random(list, weightGetter));
    }

    /// <summary>Distinct elements by float weight, bounded as the integer-weighted form.</summary>
    public static List<T> Random<T>(this IList<T> list, Func<T, float> weightGetter, int count)
    {
        int limit = DrawableLimit(list, count, item => weightGetter(item) > 0f, false);
        return DrawDistinct(limit, () => Random(list, weightGetter));
    }

    // Draws until limit different values are in: a repeat counts for nothing, so the weights
    // still decide the order in which values join.
    private static List<T> DrawDistinct<T>(int limit, Func<T> draw)
    {
        var result = new List<T>();
        do
        {
            T value = draw();
            if (!result.Contains(value))
            {
                result.Add(value);
            }
        }
        while (result.Count < limit);

        return result;
    }

    // How many different values the picks can end with. Only elements of positive weight come back,
    // and the first: an integer draw of 0 returns it (odds 1 / (sum + 1)); a float draw is exactly 0
    // in practice only when every weight is 0.
    private static int DrawableLimit<T>(IList<T> list, int count, Func<T, bool> positive, bool firstAlwaysDrawable)
    {
        int n = list.Count;
        int wanted = Math.Min(count, n);
        if (wanted <= 1)
        {
            return 1;
        }

        var drawable = new HashSet<T>();
        for (int i = 0; i < n && drawable.Count < wanted; i++)
        {
            T item = list[i];
            if ((i == 0 && firstAlwaysDrawable) || positive(item))
            {
                drawable.Add(item);
            }
        }

        return Math.Max(drawable.Count, 1);
    }

    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;

    public static bool IsEmpty<T>(this IList<T> list) => list.Count == 0;

    /// <summary>Appends unless an equal element is present; true when it appended.</summary>
    public static bool AddUnique<T>(this IList<T> list, T item)
    {
        if (list.Contains(item))
        {
            return false;
        }

        list.Add(item);
        return true;
    }

    public static bool InsertUnique<T>(this IList<T> list, int index, T item)
    {
        if (list.Contains(item))
        {
            return false;
        }

        list.Insert(index, item);
        return true;
    }

    /// <summary>Inserts, in order from <paramref name="startIndex"/>, the items not held yet; returns how many.</summary>
    public static int InsertRangeUnique<T>(this IList<T> list, int startIndex, IEnumerable<T> items)
    {
        int inserted = 0;
        int position = startIndex;
        foreach (T item in items)
        {
            if (list.Contains(item))
            {
                continue;
            }

            list.Insert(position++, item);
            inserted++;
        }

        return inserted;
    }

    public static IList<T> SwitchPos<T>(this IList<T> list, int index1, int index2)
    {
        T second = list[index2];
        T first = list[index1];
        list[index1] = second;
        list[index2] = first;
        return list;
    }

    public static bool MoveUp<T>(this IList<T>? list, T item, int step = 1)
    {
        if (list is null || step <= 0)
        {
            return false;
        }

        int index = list.IndexOf(item);
        if (index < 0 || index < step)
        {
            return false;
        }

        list.Remove(item);
        list.Insert(index - step, item);
        return true;
    }

    public static bool MoveDown<T>(this IList<T>? list, T item, int step = 1)
    {
        if (list is null || step <= 0)
        {
            return false;
        }

        int index = list.IndexOf(item);
        if (index < 0 || index >= list.Count - step)
        {
            return false;
        }

        list.Remove(item);
        list.Insert(index + step, item);
        return true;
    }

    /// <summary>Removes the repeats that directly follow the first element; without <paramref name="persistOne"/> the first goes too, unless the run reaches the end.</summary>
    public static IList<T> RemoveStartRepeat<T>(this IList<T> list, bool persistOne = true)
    {
        T first = list.Count == 0 ? default! : list[0];
        if (first is null)
        {
            return list;
        }

        bool removed = false;
        while (list.Count >= 2)
        {
            if (list[1]!.Equals(first))
            {
                list.RemoveAt(1);
                removed = true;
                continue;
            }

            if (removed && !persistOne)
            {
                list.RemoveAt(0);
            }

            break;
        }

        return list;
    }

    /// <summary>Removes the repeats that directly precede the last element; without <paramref name="persistOne"/> the last goes too.</summary>
    public static IList<T> RemoveEndRepeat<T>(this IList<T> list, bool persistOne = true)
    {
        T last = list.Count == 0 ? default! : list[list.Count - 1];
        if (last is null)
        {
            return list;
        }

        bool removed = false;
        for (int i = list.Count - 2; i >= 0; i--)
        {
            if (!list[i]!.Equals(last))
            {
                break;
            }

            list.RemoveAt(i + 1);
            removed = true;
        }

        if (removed && !persistOne)
        {
            list.RemoveAt(list.Count - 1);
        }

        return list;
    }

    /// <summary>Keeps the first occurrence of every value, in order, in the same list object.</summary>
    public static IList<T> Distinct<T>(this IList<T> list)
    {
        var unique = new List<T>();
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            T item = list[i];
            if (!unique.Contains(item))
            {
                unique.Add(item);
            }
        }

        list.Clear();
        foreach (T item in unique)
        {
            list.Add(item);
        }

        return list;
    }

    public static T GetAndRemove<T>(this IList<T> list, T value)
    {
        if (value is null)
        {
            return default!;
        }

        int index = list.IndexOf(value);
        if (index < 0)
        {
            return default!;
        }

        list.RemoveAt(index);
        return value;
    }

    /// <summary>Removes and returns the element at <paramref name="index"/>; the default past the end. For a list of integers this by-index form is the one chosen.</summary>
    public static T GetAndRemove<T>(this IList<T> list, int index)
    {
        if (index > list.Count - 1)
        {
            return default!;
        }

        T item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
