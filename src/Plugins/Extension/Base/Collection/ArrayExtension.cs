using System;
using Engine;
using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>
/// Operations on arrays: emptiness and index tests, clearing, exchanges, copies and chunks, joins,
/// in-place sorts (the platform's unstable sort) and a random shuffle.
/// </summary>
public static partial class ArrayExtension
{
    // Unpredictably seeded per class; tests may replace it to draw from a known sequence.
    // Seeded from the engine's generator, its own stream: --seed reproduces every shuffle and pick.
    private static readonly RandomStream RandStream = new("Quv.Extension.ArrayExtension");

    internal static Random Rand
    {
        get => RandStream.Random;
        set => RandStream.Random = value;
    }

    public static bool IsNullOrEmpty(this Array? array) => array is null || array.Length == 0;

    public static bool IsEmpty(this Array array) => array.Length == 0;

    // The typed forms exist so that a typed array does not match the list, collection and sequence
    // tests of the same name as well (which would make the call ambiguous).
    public static bool IsNullOrEmpty<T>(this T[]? array) => array is null || array.Length == 0;

    public static bool IsEmpty<T>(this T[] array) => array.Length == 0;

    public static bool WithinIndex(this Array? array, int index) => array is not null && index >= 0 && index < array.Length;

    /// <summary>Whether <paramref name="index"/> lies between the bounds of <paramref name="dimension"/>, both included.</summary>
    public static bool WithinIndex(this Array? array, int index, int dimension) =>
        array is not null && index >= array.GetLowerBound(dimension) && index <= array.GetUpperBound(dimension);

    public static Array? ClearAt(this Array? array, int index)
    {
        if (WithinIndex(array, index))
        {
            Array.Clear(array!, index, 1);
        }

        return array;
    }

    public static Array? ClearAll(this Array? array)
    {
        if (array is not null)
        {
            Array.Clear(array);
        }

        return array;
    }

    public static T[]? ClearAt<T>(this T[]? array, int index)
    {
        if (WithinIndex(array, index))
        {
            array![index] = default!;
        }

        return array;
    }

    public static T[]? ClearAll<T>(this T[]? array)
    {
        if (array is not null)
        {
            Array.Clear(array);
        }

        return array;
    }

    public static T[] SwitchPos<T>(this T[] array, int index1, int index2)
    {
        (array[index1], array[index2]) = (array[index2], array[index1]);
        return array;
    }

    /// <summary>A new array of <paramref name="array"/> then <paramref name="other"/>; <paramref name="array"/> itself when either is null.</summary>
    public static T[]? CombineArray<T>(this T[]? array, T[]? other)
    {
        if (array is null || other is null)
        {
            return array;
        }

        var result = new T[array.Length + other.Length];
        Array.Copy(array, result, array.Length);
        Array.Copy(other, 0, result, array.Length, other.Length);
        return result;
    }

    /// <summary>A new untyped array of the elements (value types boxed).</summary>
    public static object?[] AsObjects<T>(this T[] array)
    {
        var result = new object?[array.Length];
        for (int i = 0; i < array.Length; i++)
        {
            result[i] = array[i];
        }

        return result;
    }

    public static T[] BlockCopy<T>(this T[] array, int index, int length) => BlockCopy(array, index, length, false);

    /// <summary>
    /// A new array of <paramref name="length"/> elements from <paramref name="index"/>. Past the end it
    /// is cut short, or with <paramref name="padToLength"/> filled up with defaults.
    /// </summary>
    public static T[] BlockCopy<T>(this T[] array, int index, int length, bool padToLength)
    {
        int size = array.Length;
        if (index + length > size)
        {
            int available = size - index;
            if (padToLength)
            {
                var padded = new T[length];
                Array.Copy(array, index, padded, 0, available);
                return padded;
            }

            length = available;
        }

        var result = new T[length];
        Array.Copy(array, index, result, 0, length);
        return result;
    }

    /// <summary>
    /// A lazy sequence of chunks of <paramref name="count"/> elements; the last one is shorter unless
    /// padded. Each walk starts again at the beginning. A count below 1 is refused when the walk
    /// starts (it would make no progress and yield empty chunks for ever).
    /// </summary>
    public static IEnumerable<T[]> BlockCopy<T>(this T[] array, int count, bool padToLength = false)
    {
        int length = array.Length;
        if (count < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "A chunk must hold at least one element.");
        }

        for (int offset = 0; offset < length; offset += count)
        {
            yield return BlockCopy(array, offset, count, padToLength);
        }
    }

    public static T[] Sort<T>(this T[] array, Comparison<T> comparison)
    {
        int length = array.Length;
        if (comparison is null)
        {
            throw new ArgumentNullException();
        }

        if (length > 0)
        {
            Array.Sort(array, comparison);
        }

        return array;
    }

    public static T[] Sort<T>(this T[] array, int index, int length, IComparer<T> comparer)
    {
        int size = array.Length;
        if (comparer is null)
        {
            throw new ArgumentNullException();
        }

        if (size > 0)
        {
            Array.Sort(array, index, length, comparer);
        }

        return array;
    }

    public static T[] SortAsc<T>(this T[] array) where T : IComparable => Sort(array, ComparisonUtil.GetAscComparison(IdentityKey<T>.Getter));

    public static T[] SortAsc<T>(this T[] array, params Func<T, IComparable>[] keyGetters) => Sort(array, ComparisonUtil.GetAscComparison(keyGetters));

    public static T[] SortAsc<T>(this T[] array, int index, int length, params Func<T, IComparable>[] keyGetters) =>
        Sort(array, index, length, ComparerUtil.GetAscComparer(keyGetters));

    public static T[] SortDesc<T>(this T[] array) where T : IComparable => Sort(array, ComparisonUtil.GetDescComparison(IdentityKey<T>.Getter));

    public static T[] SortDesc<T>(this T[] array, params Func<T, IComparable>[] keyGetters) => Sort(array, ComparisonUtil.GetDescComparison(keyGetters));

    public static T[] SortDesc<T>(this T[] array, int index, int length, params Func<T, IComparable>[] keyGetters) =>
        Sort(array, index, length, ComparerUtil.GetDescComparer(keyGetters));

    public static T[] Sort<T>(this T[] array, params Func<T, (IComparable Key, SortMode Mode)>[] keyGetters) =>
        Sort(array, ComparisonUtil.GetCustomComparison(keyGetters));

    public static T[] Sort<T>(this T[] array, int index, int length, params Func<T, (IComparable Key, SortMode Mode)>[] keyGetters) =>
        Sort(array, index, length, ComparerUtil.GetCustomComparer(keyGetters));

    /// <summary>3 x length random exchanges (6 x length draws), in place.</summary>
    public static T[] RandSort<T>(this T[] array)
    {
        int length = array.Length;
        for (int step = 0; step < 3 * length; step++)
        {
            int i = Rand.Next(0, length);
            int j = Rand.Next(0, length);
            (array[i], array[j]) = (array[j], array[i]);
        }

        return array;
    }
}
