using System;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    static MathUtil() => EngineReset.Register(static () => FloatPrecision = 1e-6f);

    public static bool IsReal(float value) => float.IsFinite(value);

    public static bool IsReal(double value) => double.IsFinite(value);

    public static bool FuzzyEqual(float a, float b, float epsilon = EpsilonSingle) => MathF.Abs(a - b) < epsilon;

    /// <summary>a &lt; b − epsilon when <paramref name="exclusive"/>, else a &lt; b + epsilon.</summary>
    public static bool FuzzyLessThan(float a, float b, float epsilon, bool exclusive = true) => exclusive ? a < b - epsilon : a < b + epsilon;

    public static bool FuzzyLessThan(float a, float b, bool exclusive = true) => FuzzyLessThan(a, b, EpsilonSingle, exclusive);

    /// <summary>a &gt; b + epsilon when <paramref name="exclusive"/>, else a &gt; b − epsilon.</summary>
    public static bool FuzzyGreaterThan(float a, float b, float epsilon, bool exclusive = true) => exclusive ? a > b + epsilon : a > b - epsilon;

    public static bool FuzzyGreaterThan(float a, float b, bool exclusive = true) => FuzzyGreaterThan(a, b, EpsilonSingle, exclusive);

    public static bool Approx(float value, float about) => MathF.Abs(value - about) < FloatPrecision;

    public static bool Approx(float value, float about, float range) => MathF.Abs(value - about) < range;

    public static bool Approx(Vector3 value, Vector3 about) => (value - about).SqrMagnitude < FloatPrecision * FloatPrecision;

    public static bool Approx(Vector3 value, Vector3 about, float range) => (value - about).SqrMagnitude < range * range;

    /// <summary>Exactly one bit set (0 is no power of two).</summary>
    public static bool IsPowerOfTwo(ulong value) => value != 0 && (value & (value - 1)) == 0;

    /// <summary>Whether <paramref name="value"/> lies in the closed interval spanned by the bounds, in either order.</summary>
    public static bool InRange(float value, float min, float max) => min <= max ? value >= min && value <= max : value >= max && value <= min;

    public static bool InRange(int value, int min, int max) => min <= max ? value >= min && value <= max : value >= max && value <= min;

    /// <summary>Whether <paramref name="value"/> lies strictly inside the open interval spanned by the bounds, in either order.</summary>
    public static bool InRangeExclusive(float value, float min, float max) => min <= max ? value > min && value < max : value > max && value < min;

    public static bool InBounds(int index, int bound) => index >= 0 && index < bound;

    public static double Exp2(double value) => Math.Exp(value * 0.6931471805599453);

    public static float LogBaseOf(float value, float baseValue) => (float)(Math.Log(value) / Math.Log(baseValue));

    /// <summary>
    /// <paramref name="value"/> rounded to <paramref name="digits"/> significant digits, halves to even;
    /// 0 below <see cref="FloatPrecision"/>. A rounding that would need more than 15 decimals is an
    /// argument-out-of-range error.
    /// </summary>
    public static double RoundToSignificantDigits(double value, int digits)
    {
        if (Math.Abs(value) < FloatPrecision)
        {
            return 0d;
        }

        int before = (int)Math.Floor(Math.Log10(Math.Abs(value))) + 1;
        if (digits >= before)
        {
            return Math.Round(value, digits - before, MidpointRounding.ToEven);
        }

        double scale = Math.Pow(10d, before - digits);
        return scale * Math.Round(value / scale, MidpointRounding.ToEven);
    }

    public static float RoundToSignificantDigitsFloat(float value, int digits) => (float)RoundToSignificantDigits(value, digits);

    /// <summary>The remainder of <paramref name="value"/> by 1, with its sign (−1.25 gives −0.25).</summary>
    public static float Shear(float value) => value % 1f;

    public static float Sigmoid(float value) => (float)(1d / (Math.Pow(2.718281828459045, -value) + 1d));

    /// <summary>The slope of <see cref="Sigmoid"/>: s(1 − s).</summary>
    public static float SigmoidDerivative(float value)
    {
        float s = Sigmoid(value);
        return s * (1f - s);
    }

    public static float ReLU(float value) => MathF.Max(0f, value);

    /// <summary>F(n) with F(0) = 0 and F(1) = 1, wrapping in 32 bits; 0 for n ≤ 0.</summary>
    public static int Fibonacci(int n)
    {
        if (n <= 0)
        {
            return 0;
        }

        int previous = 0;
        int current = 1;
        for (int i = 1; i < n; i++)
        {
            int next = unchecked(previous + current);
            previous = current;
            current = next;
        }

        return current;
    }

    public static float Linear01(float value, float min, float max) => (value - min) / (max - min);

    public static float Map01(float value, float min, float max) => Linear01(value, min, max);

    public static float Linear01Clamped(float value, float min, float max) => MathX.Clamp01(Linear01(value, min, max));

    public static float Map01Clamped(float value, float min, float max) => Linear01Clamped(value, min, max);

    /// <summary>The fraction of [min, max] scaled onto [outputMin, outputMax] (divides before it multiplies).</summary>
    public static float Linear(float value, float min, float max, float outputMin, float outputMax) =>
        ((value - min) / (max - min) * (outputMax - outputMin)) + outputMin;

    public static float LinearClamped(float value, float min, float max, float outputMin, float outputMax) =>
        (MathX.Clamp01((value - min) / (max - min)) * (outputMax - outputMin)) + outputMin;

    /// <summary>(value − leftMin) × (rightMax − rightMin) / (leftMax − leftMin) + rightMin (multiplies before it divides).</summary>
    public static float Map(float value, float leftMin, float leftMax, float rightMin, float rightMax) =>
        ((value - leftMin) * (rightMax - rightMin) / (leftMax - leftMin)) + rightMin;

    public static float MapClamped(float value, float leftMin, float leftMax, float rightMin, float rightMax)
    {
        float mapped = Map(value, leftMin, leftMax, rightMin, rightMax);
        if (mapped < rightMin)
        {
            return rightMin;
        }

        return mapped > rightMax ? rightMax : mapped;
    }

    /// <summary>The mapped value wrapped by the right range's width (values below leftMin land below rightMin).</summary>
    public static float MapRepeat(float value, float leftMin, float leftMax, float rightMin, float rightMax) =>
        ((value - leftMin) * (rightMax - rightMin) / (leftMax - leftMin) % (rightMax - rightMin)) + rightMin;

    /// <summary>The mapped value clamped between the right bounds, which may come in either order.</summary>
    public static float MapSafeClamped(float value, float leftMin, float leftMax, float rightMin, float rightMax) =>
        SafeClamp(Map(value, leftMin, leftMax, rightMin, rightMax), rightMin, rightMax);

    /// <summary>The mapped value rounded half to even.</summary>
    public static int MapToInt(float value, float leftMin, float leftMax, int rightMin, int rightMax) =>
        (int)MathF.Round(Map(value, leftMin, leftMax, rightMin, rightMax), MidpointRounding.ToEven);

    /// <summary>0 when the value compares below 0 (not-a-number does), else the value.</summary>
    public static float ClampMin0(float value) => value.CompareTo(0f) < 0 ? 0f : value;

    public static int ClampMin0(int value) => value < 0 ? 0 : value;

    /// <summary>The value when it compares at most 0 (not-a-number does), else 0.</summary>
    public static float ClampMax0(float value) => value.CompareTo(0f) <= 0 ? value : 0f;

    public static int ClampMax0(int value) => value <= 0 ? value : 0;

    /// <summary>
    /// min when the value compares below min, else max when it compares above max, else the value. Floats
    /// compare with their own three-way comparison, which puts not-a-number below every number.
    /// </summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0)
        {
            return min;
        }

        return value.CompareTo(max) > 0 ? max : value;
    }

    public static float Clamp(float value, float min, float max) => Clamp<float>(value, min, max);

    public static int Clamp(int value, int min, int max) => Clamp<int>(value, min, max);

    public static T ClampMin<T>(T value, T min)
        where T : IComparable<T> => value.CompareTo(min) < 0 ? min : value;

    public static float ClampMin(float value, float min) => ClampMin<float>(value, min);

    public static int ClampMin(int value, int min) => ClampMin<int>(value, min);

    public static T ClampMax<T>(T value, T max)
        where T : IComparable<T> => value.CompareTo(max) <= 0 ? value : max;

    public static float ClampMax(float value, float max) => ClampMax<float>(value, max);

    public static int ClampMax(int value, int max) => ClampMax<int>(value, max);

    /// <summary>argB when argA compares below it, else argA (a tie gives argA).</summary>
    public static T Max<T>(T argA, T argB)
        where T : IComparable<T> => argA.CompareTo(argB) < 0 ? argB : argA;

    public static float Max(float argA, float argB) => Max<float>(argA, argB);

    public static int Max(int argA, int argB) => Max<int>(argA, argB);

    /// <summary>argA when it compares below argB, else argB (a tie gives argB).</summary>
    public static T Min<T>(T argA, T argB)
        where T : IComparable<T> => argA.CompareTo(argB) < 0 ? argA : argB;

    public static float Min(float argA, float argB) => Min<float>(argA, argB);

    public static int Min(int argA, int argB) => Min<int>(argA, argB);

    /// <summary>The value clamped into the interval spanned by the two bounds, in either order.</summary>
    public static T SafeClamp<T>(T value, T argA, T argB)
        where T : IComparable<T> => argA.CompareTo(argB) < 0 ? Min(Max(value, argA), argB) : Min(Max(value, argB), argA);

    public static float SafeClamp(float value, float argA, float argB) => SafeClamp<float>(value, argA, argB);

    public static int SafeClamp(int value, int argA, int argB) => SafeClamp<int>(value, argA, argB);

    /// <summary>The value brought into [min, max) by whole widths; min when the width is below <see cref="FloatPrecision"/>.</summary>
    public static float Wrap(float value, float min, float max)
    {
        float range = max - min;
        if (MathF.Abs(range) < FloatPrecision)
        {
            return min;
        }

        return value - (range * MathF.Floor((value - min) / range));
    }

    /// <summary>The value brought into [min, max) by whole widths (computed in 64 bits); min when they are equal.</summary>
    public static int Wrap(int value, int min, int max) => (int)Wrap((long)value, min, max);

    /// <summary>The value brought into [min, max) by whole widths; min when they are equal.</summary>
    public static long Wrap(long value, long min, long max)
    {
        if (min == max)
        {
            return min;
        }

        long range = max - min;
        return value - ((long)Math.Floor((double)(value - min) / range) * range);
    }
}
