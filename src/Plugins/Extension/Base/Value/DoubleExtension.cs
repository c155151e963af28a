using System;
using System.Collections.Generic;

namespace Quv.Extension;

public static class DoubleExtension
{
    private const double MaxMilliseconds = 922337203685477;

    private static readonly double[] PowersOfTen =
    {
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15,
    };

    /// <summary>
    /// Rounds to <paramref name="decimalPoints"/> (0 to 15) fractional digits, ties to even, judged on the
    /// double product: 0.125 gives 0.12 and 0.375 gives 0.38. Magnitudes from 10^16 on stay as they are.
    /// </summary>
    public static double RoundDecimalPoints(this double value, int decimalPoints)
    {
        if (decimalPoints < 0 || decimalPoints > 15)
        {
            throw new ArgumentOutOfRangeException(nameof(decimalPoints));
        }

        if (!(Math.Abs(value) < 1e16))
        {
            return value;
        }

        double power = PowersOfTen[decimalPoints];
        return Math.Round(value * power, MidpointRounding.ToEven) / power;
    }

    public static double RoundToTwoDecimalPoints(this double value) => RoundDecimalPoints(value, 2);

    public static double Abs(this double value) => Math.Abs(value);

    public static IEnumerable<double> Abs(this IEnumerable<double> value)
    {
        foreach (double item in value)
        {
            yield return Abs(item);
        }
    }

    public static bool IsInRange(this double value, double minValue, double maxValue) => minValue <= value && value <= maxValue;

    public static double InRange(this double value, double minValue, double maxValue, double defaultValue) => IsInRange(value, minValue, maxValue) ? value : defaultValue;

    public static TimeSpan ToDays(this double value) => Milliseconds(value, 86400000);

    public static TimeSpan ToHours(this double value) => Milliseconds(value, 3600000);

    public static TimeSpan ToMinutes(this double value) => Milliseconds(value, 60000);

    public static TimeSpan ToSeconds(this double value) => Milliseconds(value, 1000);

    public static TimeSpan ToMilliseconds(this double value) => Milliseconds(value, 1);

    // Whole milliseconds, halves away from zero: 1.5 ms gives 2 ms, 0.4 ms gives none.
    private static TimeSpan Milliseconds(double value, double scale)
    {
        if (double.IsNaN(value))
        {
            throw new ArgumentException("The duration is not a number.", nameof(value));
        }

        double milliseconds = value * scale;
        double rounded = Math.Truncate(milliseconds + (value >= 0 ? 0.5 : -0.5));
        if (!(rounded >= -MaxMilliseconds && rounded <= MaxMilliseconds))
        {
            throw new OverflowException("The duration is too long for a time span.");
        }

        return TimeSpan.FromTicks((long)rounded * TimeSpan.TicksPerMillisecond);
    }
}
