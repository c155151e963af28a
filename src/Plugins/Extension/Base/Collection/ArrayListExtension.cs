using System;
using Engine;
using System.Collections;

namespace Quv.Extension;

/// <summary>Emptiness, ends, random pick, shuffle and key sorts of untyped lists.</summary>
public static class ArrayListExtension
{
    // Unpredictably seeded per class; tests may replace it to draw from a known sequence.
    // Seeded from the engine's generator, its own stream: --seed reproduces every shuffle and pick.
    private static readonly RandomStream RandStream = new("Quv.Extension.ArrayListExtension");

    internal static Random Rand
    {
        get => RandStream.Random;
        set => RandStream.Random = value;
    }

    public static bool IsNullOrEmpty(this ArrayList? arrayList) => arrayList is null || arrayList.Count == 0;

    public static bool IsEmpty(this ArrayList arrayList) => arrayList.Count == 0;

    public static object? First(this ArrayList? arrayList) => arrayList is null || arrayList.Count == 0 ? null : arrayList[0];

    public static object? Last(this ArrayList? arrayList) => arrayList is null || arrayList.Count == 0 ? null : arrayList[arrayList.Count - 1];

    /// <summary>The first element as a T; an element of another type raises the invalid-cast error.</summary>
    public static T First<T>(this ArrayList? arrayList) => arrayList is null || arrayList.Count == 0 ? default! : (T)arrayList[0]!;

    public static T Last<T>(this ArrayList? arrayList) => arrayList is null || arrayList.Count == 0 ? default! : (T)arrayList[arrayList.Count - 1]!;

    public static object? Random(this ArrayList arrayList) => arrayList.Count == 0 ? null : arrayList[Rand.Next(0, arrayList.Count)];

    public static T Random<T>(this ArrayList arrayList) => arrayList.Count == 0 ? default! : (T)arrayList[Rand.Next(0, arrayList.Count)]!;

    /// <summary>3 x count random exchanges (6 x count draws), in place.</summary>
    public static ArrayList RandSort(this ArrayList arrayList)
    {
        int count = arrayList.Count;
        for (int step = 0; step < 3 * count; step++)
        {
            int i = Rand.Next(0, count);
            object? first = arrayList[i];
            int j = Rand.Next(0, count);
            object? second = arrayList[j];
            arrayList[j] = first;
            arrayList[i] = second;
        }

        return arrayList;
    }

    public static ArrayList SortAsc(this ArrayList arrayList, params Func<object, IComparable>[] keyGetters)
    {
        arrayList.Sort(ComparerUtil.GetAscComparer(keyGetters));
        return arrayList;
    }

    public static ArrayList SortDesc(this ArrayList arrayList, params Func<object, IComparable>[] keyGetters)
    {
        arrayList.Sort(ComparerUtil.GetDescComparer(keyGetters));
        return arrayList;
    }

    public static ArrayList Sort(this ArrayList arrayList, params Func<object, (IComparable Key, SortMode Mode)>[] keyGetters)
    {
        arrayList.Sort(ComparerUtil.GetCustomComparer(keyGetters));
        return arrayList;
    }
}
