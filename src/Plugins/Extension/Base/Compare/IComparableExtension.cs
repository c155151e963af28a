/*
 * Turns the sign of CompareTo into order tests, a range test and a clamp. The receiver goes
 * through Checked before the first CompareTo, so a null one fails the same way everywhere, while a
 * null bound is left to the value's own CompareTo.
 */
using System;

namespace Quv.Extension;

/// <summary>Order and range tests on comparable values; a null receiver raises the argument-null error.</summary>
public static class IComparableExtension
{
    public static bool LessThan<T>(this T value, T other) where T : IComparable<T> => Checked(value).CompareTo(other) < 0;

    public static bool LessOrEqual<T>(this T value, T other) where T : IComparable<T> => Checked(value).CompareTo(other) <= 0;

    public static bool GreaterThan<T>(this T value, T other) where T : IComparable<T> => Checked(value).CompareTo(other) > 0;

    public static bool GreaterOrEqual<T>(this T value, T other) where T : IComparable<T> => Checked(value).CompareTo(other) >= 0;

    /// <summary>Strictly between the bounds, or equal to a bound that is included.</summary>
    public static bool Between<T>(this T value, T lowerBound, T upperBound, bool includeLowerBound = false, bool includeUpperBound = false)
        where T : IComparable<T>
    {
        int lower = Checked(value).CompareTo(lowerBound);
        int upper = value.CompareTo(upperBound);
        // An included bound wins before the strict test: 5 between 5 and 10 is true only with
        // includeLowerBound, and with bounds 5 and 5 one included side is enough.
        if ((lower == 0 && includeLowerBound) || (upper == 0 && includeUpperBound))
        {
            return true;
        }

        return upper < 0 && lower > 0;
    }

    /// <summary>
    /// The lower bound is tested first, so with min 10 and max 0 a value of 5 gives 10.
    /// </summary>
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T>
    {
        if (Checked(value).CompareTo(min) < 0)
        {
            return min;
        }

        return value.CompareTo(max) > 0 ? max : value;
    }

    private static T Checked<T>(T value)
    {
        if (value is null)
        {
            throw new ArgumentNullException();
        }

        return value;
    }
}
