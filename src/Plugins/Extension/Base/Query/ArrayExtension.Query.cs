/*
 * Searches arrays linearly by index, giving back an element, an index, a flag or a new list. A
 * miss is the default value from First and Last and -1 from IndexOf, so in an int array a found 0
 * and a miss look the same to a caller of First. Scans stop at the first match, except in Find,
 * which visits every element.
 */
using System;
using System.Collections.Generic;

namespace Quv.Extension;

// Searches over typed arrays.
public static partial class ArrayExtension
{
    /// <summary>
    /// An empty array gives the default, unlike the System.Linq operator of the same name, which
    /// throws.
    /// </summary>
    public static T First<T>(this T[] array) => array.Length == 0 ? default! : array[0];

    public static T Last<T>(this T[] array) => array.Length == 0 ? default! : array[array.Length - 1];

    public static T First<T>(this T[] array, Func<T, bool> predicate)
    {
        for (int i = 0; i < array.Length; i++)
        {
            if (predicate(array[i]))
            {
                return array[i];
            }
        }

        return default!;
    }

    /// <summary>
    /// Scans from the end, so the predicate sees later elements first and does not run on those
    /// before the match.
    /// </summary>
    public static T Last<T>(this T[] array, Func<T, bool> predicate)
    {
        for (int i = array.Length - 1; i >= 0; i--)
        {
            if (predicate(array[i]))
            {
                return array[i];
            }
        }

        return default!;
    }

    /// <summary>Each element is asked whether it equals <paramref name="item"/>; a null element raises the null-reference error.</summary>
    public static bool Contains<T>(this T[] array, T item)
    {
        for (int i = 0; i < array.Length; i++)
        {
            if (array[i]!.Equals(item))
            {
                return true;
            }
        }

        return false;
    }

    public static bool Contains<T>(this T[] array, Func<T, bool> predicate)
    {
        for (int i = 0; i < array.Length; i++)
        {
            if (predicate(array[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary><paramref name="item"/> is asked whether it equals each element; a null item raises the null-reference error.</summary>
    public static int IndexOf<T>(this T[] array, T item)
    {
        for (int i = 0; i < array.Length; i++)
        {
            if (item!.Equals(array[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Matches keep array order; no match gives an empty list, not null.
    /// </summary>
    public static List<T> Find<T>(this T[] array, Func<T, bool> predicate)
    {
        var result = new List<T>();
        for (int i = 0; i < array.Length; i++)
        {
            if (predicate(array[i]))
            {
                result.Add(array[i]);
            }
        }

        return result;
    }
}
