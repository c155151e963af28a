using System;

namespace Engine;

/// <summary>
/// Scalar helpers shared by the maths types and by game code. Angles are in degrees unless a name
/// says otherwise. Rounding to integers rounds half to even, the same rule the colour conversion uses,
/// so a value and its colour byte never disagree.
/// </summary>
public static partial class MathX
{
    /// <summary>Pi as a float; the trigonometric helpers here take and give radians.</summary>
    public const float PI = MathF.PI;
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>Positive infinity, the "no limit" value for a maximum speed or distance.</summary>
    public const float Infinity = float.PositiveInfinity;
    /// <summary>Negative infinity, a start value for a running maximum.</summary>
    public const float NegativeInfinity = float.NegativeInfinity;

    /// <summary>The smallest positive float (denormal), not the usual "small tolerance".</summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>The sine of an angle in radians.</summary>
    public static float Sin(float f) => MathF.Sin(f);

    /// <summary>The cosine of an angle in radians.</summary>
    public static float Cos(float f) => MathF.Cos(f);

    /// <summary>The tangent of an angle in radians.</summary>
    public static float Tan(float f) => MathF.Tan(f);

    /// <summary>The angle in radians, in [-pi/2, pi/2], whose sine is <paramref name="f"/>; NaN outside [-1, 1].</summary>
    public static float Asin(float f) => MathF.Asin(f);

    /// <summary>The angle in radians, in [0, pi], whose cosine is <paramref name="f"/>; NaN outside [-1, 1].</summary>
    public static float Acos(float f) => MathF.Acos(f);

    /// <summary>The angle in radians, in (-pi/2, pi/2), whose tangent is <paramref name="f"/>.</summary>
    public static float Atan(float f) => MathF.Atan(f);

    /// <summary>
    /// The angle in radians, in [-pi, pi], of the point (<paramref name="x"/>, <paramref name="y"/>) measured
    /// counter-clockwise from the positive x axis; note y comes first.
    /// </summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    /// <summary>The square root; NaN for a negative number.</summary>
    public static float Sqrt(float f) => MathF.Sqrt(f);

    /// <summary>The absolute value.</summary>
    public static float Abs(float f) => MathF.Abs(f);

    /// <summary>
    /// The absolute value; throws <see cref="OverflowException"/> for <see cref="int.MinValue"/>, which has no positive
    /// counterpart.
    /// </summary>
    public static int Abs(int value) => Math.Abs(value);

    /// <paramref name="f"/> raised to the power <paramref name="p"/>.
    public static float Pow(float f, float p) => MathF.Pow(f, p);

    /// <summary>e raised to <paramref name="power"/>.</summary>
    public static float Exp(float power) => MathF.Exp(power);

    /// <summary>The natural logarithm; negative infinity at 0, NaN below it.</summary>
    public static float Log(float f) => MathF.Log(f);

    /// <summary>The logarithm of <paramref name="f"/> in base <paramref name="p"/>.</summary>
    public static float Log(float f, float p) => MathF.Log(f, p);

    /// <summary>The base-10 logarithm.</summary>
    public static float Log10(float f) => MathF.Log10(f);

    /// <summary>
    /// The largest whole number at or below <paramref name="f"/> (towards negative infinity: -1.5 gives -2).
    /// </summary>
    public static float Floor(float f) => MathF.Floor(f);

    /// <summary>
    /// The smallest whole number at or above <paramref name="f"/> (towards positive infinity: -1.5 gives -1).
    /// </summary>
    public static float Ceil(float f) => MathF.Ceiling(f);

    /// <summary>Rounds half to even (2.5 gives 2, 3.5 gives 4).</summary>
    public static float Round(float f) => MathF.Round(f);

    /// <see cref="Floor"/> as an int (-1.5 gives -2, not the -1 of a cast).
    public static int FloorToInt(float f) => (int)MathF.Floor(f);

    /// <see cref="Ceil"/> as an int (1.2 gives 2).
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);

    /// <summary>Rounds half to even (2.5 gives 2, 3.5 gives 4).</summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f);

    /// <summary>1 for zero and positive values, -1 for negative ones (never 0).</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>The smaller of the two; when either is NaN the result is <paramref name="b"/>.</summary>
    public static float Min(float a, float b) => a < b ? a : b;

    /// <summary>The larger of the two; when either is NaN the result is <paramref name="b"/>.</summary>
    public static float Max(float a, float b) => a > b ? a : b;

    /// <summary>The smaller of the two.</summary>
    public static int Min(int a, int b) => a < b ? a : b;

    /// <summary>The larger of the two.</summary>
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>The smallest value; 0 for an empty list.</summary>
    public static float Min(params float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length == 0)
        {
            return 0f;
        }

        float result = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            if (values[i] < result)
            {
                result = values[i];
            }
        }

        return result;
    }

    /// <summary>The largest value; 0 for an empty list.</summary>
    public static float Max(params float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length == 0)
        {
            return 0f;
        }

        float result = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            if (values[i] > result)
            {
                result = values[i];
            }
        }

        return result;
    }

    /// <summary>The smallest value; 0 for an empty list.</summary>
    public static int Min(params int[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length == 0)
        {
            return 0;
        }

        int result = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            result = values[i] < result ? values[i] : result;
        }

        return result;
    }

    /// <summary>The largest value; 0 for an empty list.</summary>
    public static int Max(params int[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length == 0)
        {
            return 0;
        }

        int result = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            result = values[i] > result ? values[i] : result;
        }

        return result;
    }

    /// <paramref name="value"/> limited to [<paramref name="min"/>, <paramref name="max"/>]; the bounds are not swapped,
    /// so with min above max the result is min for values below min and max for the rest.
    public static float Clamp(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    /// <paramref name="value"/> limited to [<paramref name="min"/>, <paramref name="max"/>]; the bounds are not swapped,
    /// so with min above max the result is min for values below min and max for the rest.
    public static int Clamp(int value, int min, int max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    /// <paramref name="value"/> limited to [0, 1], the range of an interpolation factor or a colour channel.
    public static float Clamp01(float value)
    {
        if (value < 0f)
        {
            return 0f;
        }

        return value > 1f ? 1f : value;
    }

    /// <summary>
    /// Linear interpolation with <paramref name="t"/> clamped to [0, 1]: <paramref name="a"/> at 0, <paramref name="b"/>
    /// at 1.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    /// <summary>Linear interpolation without clamping: a <paramref name="t"/> outside [0, 1] extrapolates.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Like <see cref="Lerp"/> but takes the short way round the circle.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        float delta = Repeat(b - a, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        return a + (delta * Clamp01(t));
    }

    /// <summary>
    /// Steps <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>, landing
    /// on the target rather than passing it; a negative delta moves away from it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (Sign(target - current) * maxDelta);
    }

    /// <summary>
    /// Like <see cref="MoveTowards"/> for angles in degrees: steps the short way round and returns
    /// <paramref name="target"/> itself once within reach; the result is not wrapped into [0, 360).
    /// </summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>The shortest signed difference from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        return delta;
    }

    /// <summary>Wraps t into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>Runs t back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>Hermite ease between from and to (3t² - 2t³ on a clamped t).</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = (-2f * t * t * t) + (3f * t * t);
        return (to * t) + (from * (1f - t));
    }

    /// <summary>
    /// A critically damped spring towards <paramref name="target"/>: never overshoots, reaches it in
    /// about <paramref name="smoothTime"/> seconds. The velocity is the caller's state.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = SmoothDampDecay(omega, deltaTime);
        float change = current - target;
        float originalTarget = target;
        float maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * decay;
        float output = target + ((change + temp) * decay);
        if ((originalTarget - current > 0f) == (output > originalTarget))
        {
            output = originalTarget;
            currentVelocity = deltaTime > 0f ? (output - originalTarget) / deltaTime : 0f;
        }

        return output;
    }

    // How much of the spring's motion survives one step: a rational fit of exp(-omega * dt) that is
    // cheap and stable for the step sizes a frame has. The vector forms use it too, so every
    // damped quantity settles at the same pace.
    internal static float SmoothDampDecay(float omega, float deltaTime)
    {
        float x = omega * deltaTime;
        return 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
    }

    /// <summary>
    /// Like <see cref="SmoothDamp(float, float, ref float, float, float, float)"/> for an angle in degrees, going the
    /// short way round; the velocity is in degrees per second.
    /// </summary>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    }

    /// <summary>
    /// Equal within a relative tolerance of one part in a million, or within a few denormals near zero.
    /// </summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>Equal within an absolute <paramref name="tolerance"/>.</summary>
    public static bool Approximately(float a, float b, float tolerance) => MathF.Abs(b - a) <= tolerance;

    /// <summary>True for 1, 2, 4, 8 and so on; false for zero and negative numbers.</summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>The smallest power of two at or above value (0 for 0 and below).</summary>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 0)
        {
            return 0;
        }

        value--;
        value |= value >> 1;
        value |= value >> 2;
        value |= value >> 4;
        value |= value >> 8;
        value |= value >> 16;
        return value + 1;
    }

    /// <summary>The power of two nearest to value; ties go to the larger one.</summary>
    public static int ClosestPowerOfTwo(int value)
    {
        if (value <= 0)
        {
            return 0;
        }

        int next = NextPowerOfTwo(value);
        int previous = next >> 1;
        if (previous == 0)
        {
            return next;
        }

        return value - previous < next - value ? previous : next;
    }

    /// <summary>sRGB decode of one channel.</summary>
    public static float GammaToLinearSpace(float value)
    {
        if (value <= 0.04045f)
        {
            return value / 12.92f;
        }

        return MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>sRGB encode of one channel.</summary>
    public static float LinearToGammaSpace(float value)
    {
        if (value <= 0.0031308f)
        {
            return value * 12.92f;
        }

        return (1.055f * MathF.Pow(value, 1f / 2.4f)) - 0.055f;
    }

    /// <summary>
    /// Smooth 2D gradient noise in about [0, 1] (it may stray very slightly outside), 0.5 on every
    /// integer lattice point. Deterministic: the same input always gives the same value.
    /// </summary>
    public static float PerlinNoise(float x, float y) => PerlinNoiseTable.Sample(x, y);
}
