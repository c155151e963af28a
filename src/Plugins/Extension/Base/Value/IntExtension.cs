using System;
using System.Collections.Generic;

namespace Quv.Extension;

public static class IntExtension
{
    private const int LargestPowerOfTwo = 1 << 30;

    public static int ClampMin0(this int value) => value < 0 ? 0 : value;

    public static int ClampMin(this int value, int min) => value < min ? min : value;

    public static int ClampMax0(this int value) => value > 0 ? 0 : value;

    public static int ClampMax(this int value, int max) => value > max ? max : value;

    public static int Clamp01(this int value) => value <= 0 ? 0 : 1;

    /// <summary>Raised to <paramref name="min"/>, then lowered to <paramref name="max"/>: with min above max the result is max.</summary>
    public static int Clamp(this int value, int min, int max)
    {
        if (value < min)
        {
            value = min;
        }

        return value > max ? max : value;
    }

    /// <summary>The smallest value stays as it is: its negation wraps and raises no error.</summary>
    public static int Abs(this int value) => value < 0 ? unchecked(-value) : value;

    public static IEnumerable<int> Abs(this IEnumerable<int> value)
    {
        foreach (int item in value)
        {
            yield return Abs(item);
        }
    }

    public static bool IsInRange(this int value, int minValue, int maxValue) => minValue <= value && value <= maxValue;

    public static double InRange(this int value, int minValue, int maxValue, int defaultValue) => IsInRange(value, minValue, maxValue) ? value : defaultValue;

    public static void Times(this int value, Action action)
    {
        for (int i = 0; i < value; i++)
        {
            action();
        }
    }

    /// <summary>Calls <paramref name="action"/> with 0 to value - 1. A lambda without a declared parameter type also matches the 64-bit form; write <c>(int i) =&gt; ...</c>.</summary>
    public static void Times(this int value, Action<int> action)
    {
        for (int i = 0; i < value; i++)
        {
            action(i);
        }
    }

    public static bool IsEven(this int value) => (value & 1) == 0;

    public static bool IsOdd(this int value) => (value & 1) == 1;

    public static int GetArrayIndex(this int value) => value;

    public static bool IsIndexInArray(this int value, Array arrayToCheck) =>
        arrayToCheck.GetLowerBound(0) <= value && value <= arrayToCheck.GetUpperBound(0);

    /// <summary>
    /// The smallest power of two at least <paramref name="value"/>, never below 2 (a capacity helper,
    /// not a prime). Above 2^30 no power of two fits, so an argument error is raised rather than doubling for ever.
    /// </summary>
    public static int ToPrime(this int value)
    {
        if (value > LargestPowerOfTwo)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "No power of two of a 32-bit integer is at least this value (the largest is 2^30).");
        }

        int wanted = Math.Max(value, 0);
        int power = 2;
        while (power < wanted)
        {
            power <<= 1;
        }

        return power;
    }
}
