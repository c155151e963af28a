using System;

namespace Engine;

/// <summary>
/// The engine's one shared random generator (xoshiro128**, seeded through SplitMix32). Unseeded it
/// starts from an unpredictable seed; the host seeds it (<c>--seed</c>) to replay a run. Main thread only.
/// </summary>
public static class EngineRandom
{
    private const float MaxFraction = 16777215f; // 2^24 - 1: the top 24 bits give every float step of [0, 1], both ends included.

    private static Xoshiro128 _bits;
    private static int _seed;

    static EngineRandom() => InitState(System.Random.Shared.Next());

    /// <summary>The generator's position; setting a saved one replays the values drawn after it.</summary>
    public static RandomState State
    {
        get => new(_bits.S0, _bits.S1, _bits.S2, _bits.S3);
        set
        {
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0)
            {
                throw new ArgumentException("The all-zero state is not a state of this generator.", nameof(value));
            }

            _bits.S0 = value.S0;
            _bits.S1 = value.S1;
            _bits.S2 = value.S2;
            _bits.S3 = value.S3;
        }
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float Value => (NextUInt() >> 8) / MaxFraction;

    /// <summary>
    /// Counts the seedings (<see cref="InitState"/>); a <see cref="RandomStream"/> made before the last
    /// one starts its sequence again from the new seed.
    /// </summary>
    public static int SeedVersion { get; private set; }

    /// <summary>
    /// The seed of the stream named <paramref name="name"/> under the last seed: the same seed and name
    /// always give the same stream seed, different names give unrelated ones (so the streams stay
    /// independent of each other and of this generator's own draws).
    /// </summary>
    public static int StreamSeed(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash = unchecked((hash ^ c) * 16777619u);
        }

        uint x = unchecked((uint)_seed ^ hash);
        return unchecked((int)Xoshiro128.SplitMix(ref x));
    }

    /// <summary>Restarts the sequence from a seed; the same seed gives the same values, here and in every <see cref="RandomStream"/>.</summary>
    public static void InitState(int seed)
    {
        _seed = seed;
        SeedVersion++;
        _bits = new Xoshiro128(unchecked((uint)seed));
    }

    /// <summary>A value between <paramref name="min"/> and <paramref name="max"/>, both included; reversed bounds are allowed.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>
    /// An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>). Equal bounds give
    /// <paramref name="min"/>; reversed bounds give a value in (<paramref name="maxExclusive"/>, <paramref name="min"/>].
    /// </summary>
    public static int Range(int min, int maxExclusive)
    {
        if (min == maxExclusive)
        {
            return min;
        }

        if (maxExclusive > min)
        {
            return unchecked(min + (int)NextBelow((uint)((long)maxExclusive - min)));
        }

        return unchecked(maxExclusive + 1 + (int)NextBelow((uint)((long)min - maxExclusive)));
    }

    /// <summary>A point inside or on the circle of radius 1, uniform over its area.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            float radius = MathF.Sqrt(Value);
            float angle = Value * 2f * MathF.PI;
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    /// <summary>A point on the sphere of radius 1, uniform over its surface.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = (2f * Value) - 1f;
            float angle = Value * 2f * MathF.PI;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point inside or on the sphere of radius 1, uniform over its volume.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 direction = OnUnitSphere;
            float radius = MathF.Cbrt(Value);
            return new Vector3(direction.X * radius, direction.Y * radius, direction.Z * radius);
        }
    }

    /// <summary>A rotation drawn uniformly from all rotations.</summary>
    public static Quaternion Rotation
    {
        get
        {
            float u1 = Value;
            float u2 = Value * 2f * MathF.PI;
            float u3 = Value * 2f * MathF.PI;
            float a = MathF.Sqrt(1f - u1);
            float b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    /// <summary>An opaque colour with hue, saturation and value each drawn from [0, 1].</summary>
    public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);

    /// <summary>
    /// An opaque colour with hue drawn from [<paramref name="hueMin"/>, <paramref name="hueMax"/>] and saturation and
    /// value from [0, 1].
    /// </summary>
    public static Color ColorHSV(float hueMin, float hueMax) => ColorHSV(hueMin, hueMax, 0f, 1f, 0f, 1f, 1f, 1f);

    /// <summary>An opaque colour with hue and saturation drawn between their bounds and value from [0, 1].</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax) =>
        ColorHSV(hueMin, hueMax, saturationMin, saturationMax, 0f, 1f, 1f, 1f);

    /// <summary>An opaque colour with hue, saturation and value drawn between their bounds (clamped to [0, 1]).</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax, float valueMin, float valueMax) =>
        ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, 1f, 1f);

    /// <summary>
    /// A colour from hue, saturation, value and alpha each drawn between its bounds (in that order, one
    /// draw each); hue, saturation and value are clamped to [0, 1].
    /// </summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax, float valueMin, float valueMax, float alphaMin, float alphaMax)
    {
        float hue = MathX.Clamp01(Range(hueMin, hueMax));
        float saturation = MathX.Clamp01(Range(saturationMin, saturationMax));
        float value = MathX.Clamp01(Range(valueMin, valueMax));
        float alpha = Range(alphaMin, alphaMax);
        Color color = Color.HSVToRGB(hue, saturation, value, true);
        color.A = alpha;
        return color;
    }

    /// <summary>The next 32 random bits.</summary>
    internal static uint NextUInt() => _bits.NextUInt();

    /// <summary>Tests start from seed 0, so a run that draws numbers repeats exactly.</summary>
    internal static void ResetForTests() => InitState(0);

    /// <summary>Uniform in [0, bound) without modulo bias; bound is at least 1.</summary>
    private static uint NextBelow(uint bound)
    {
        uint threshold = unchecked(0u - bound) % bound;
        while (true)
        {
            uint candidate = NextUInt();
            if (candidate >= threshold)
            {
                return candidate % bound;
            }
        }
    }
}
