using System;
using System.Collections.Generic;

namespace Quv.Extension;

public static class LongExtension
{
    private const long LargestPowerOfTwo = 1L << 62;

    public static long Abs(this long value) => value < 0 ? unchecked(-value) : value;

    public static IEnumerable<long> Abs(this IEnumerable<long> value)
    {
        foreach (long item in value)
        {
            yield return Abs(item);
        }
    }

    public static bool IsInRange(this long value, long minValue, long maxValue) => minValue <= value && value <= maxValue;

    public static double InRange(this long value, long minValue, long maxValue, long defaultValue) => IsInRange(value, minValue, maxValue) ? value : defaultValue;

    /// <summary>Calls <paramref name="action"/> value times; counts above the 32-bit range are refused (the count could never reach them).</summary>
    public static void Times(this long value, Action action)
    {
        if (value > int.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "The repeat count must fit a 32-bit integer.");
        }

        for (int i = 0; i < value; i++)
        {
            action();
        }
    }

    /// <summary>The receiver is an int; each index is passed as a long. Write <c>(long i) =&gt; ...</c> to pick this form.</summary>
    public static void Times(this int value, Action<long> action)
    {
        for (int i = 0; i < value; i++)
        {
            action(i);
        }
    }

    public static bool IsEven(this long value) => (value & 1) == 0;

    public static bool IsOdd(this long value) => (value & 1) == 1;

    /// <summary>The smallest power of two at least the value, never below 2; above 2^62 an argument error.</summary>
    public static long ToPrime(this long value)
    {
        if (value > LargestPowerOfTwo)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "No power of two of a 64-bit integer is at least this value (the largest is 2^62).");
        }

        long wanted = Math.Max(value, 0);
        long power = 2;
        while (power < wanted)
        {
            power <<= 1;
        }

        return power;
    }
}
