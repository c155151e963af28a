using System;
using System.Collections.Generic;

namespace Quv.Extension;

/// <summary>Clamps pass a value that is not a number through unchanged; range tests are false for it.</summary>
public static class FloatExtension
{
    public static float ClampMin0(this float value) => Math.Max(value, 0f);

    public static float ClampMin(this float value, float min) => value < min ? min : value;

    public static float ClampMax0(this float value) => Math.Min(value, 0f);

    public static float ClampMax(this float value, float max) => value > max ? max : value;

    public static float Clamp01(this float value) => Math.Min(Math.Max(value, 0f), 1f);

    public static float Clamp(this float value, float min, float max)
    {
        if (value < min)
        {
            value = min;
        }

        return value > max ? max : value;
    }

    public static float RoundDecimalPoints(this float value, int decimalPoints) => (float)DoubleExtension.RoundDecimalPoints(value, decimalPoints);

    public static float RoundToTwoDecimalPoints(this float value) => RoundDecimalPoints(value, 2);

    public static float Abs(this float value) => MathF.Abs(value);

    public static IEnumerable<float> Abs(this IEnumerable<float> value)
    {
        foreach (float item in value)
        {
            yield return Abs(item);
        }
    }

    public static bool IsInRange(this float value, float minValue, float maxValue) => minValue <= value && value <= maxValue;

    public static double InRange(this float value, float minValue, float maxValue, float defaultValue) => IsInRange(value, minValue, maxValue) ? value : defaultValue;

    public static TimeSpan ToDays(this float value) => DoubleExtension.ToDays(value);

    public static TimeSpan ToHours(this float value) => DoubleExtension.ToHours(value);

    public static TimeSpan ToMinutes(this float value) => DoubleExtension.ToMinutes(value);

    public static TimeSpan ToSeconds(this float value) => DoubleExtension.ToSeconds(value);

    public static TimeSpan ToMilliseconds(this float value) => DoubleExtension.ToMilliseconds(value);
}
