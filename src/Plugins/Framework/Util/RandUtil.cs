using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine;

namespace Quv.Util;

/// <summary>
/// The framework's random facade: numbers, vectors, rotations, colours, dates, texts, shuffles and
/// weighted picks, every one drawn from the one shared generator <see cref="Rand"/>. Main thread only.
/// </summary>
/// <remarks>
/// <para>
/// <see cref="Rand"/> is the engine's random stream "Quv.Util.RandUtil": it starts again from the
/// engine's seed whenever the engine is seeded, so the host's <c>--seed</c> replays these draws too,
/// and <see cref="ResetRandSeed"/> goes back to the start of that stream. <see cref="SetRandSeed"/>
/// seeds it directly until the engine is next seeded.
/// </para>
/// <para>
/// A float range whose width does not fit a float (the default lowest-to-highest float range of the
/// vector draws) is measured in double precision, so the draw stays inside the range instead of
/// becoming infinite. <see cref="RandVector3(Vector3, float, bool)"/> measures the distance to the
/// centre in the ground plane when <c>onPlane</c> is set and gives up after
/// <see cref="MaxSphereAttempts"/> draws that all miss (a radius of 0 or not a number), answering the
/// centre (on the plane when asked).
/// </para>
/// </remarks>
public static class RandUtil
{
    /// <summary>Draws <see cref="RandVector3(Vector3, float, bool)"/> makes before it answers the centre.</summary>
    public const int MaxSphereAttempts = 64;

    private const string Characters = "0123456789abcdefghijklmnopqrstuvwxyz";

    /// <summary>"0" to "9", then "a" to "z": the characters of the random texts.</summary>
    public static readonly string[] Char = BuildCharTable();

    private static readonly RandomStream Stream = new("Quv.Util.RandUtil");

    /// <summary>The shared generator; replaced by <see cref="SetRandSeed"/> and <see cref="ResetRandSeed"/>, and restarted when the engine is seeded.</summary>
    public static System.Random Rand => Stream.Random;

    /// <summary>Replaces the generator by one seeded with <paramref name="seed"/>: the draws that follow repeat for the same seed.</summary>
    public static void SetRandSeed(int seed) => Stream.Random = new System.Random(seed);

    /// <summary>Replaces the generator by a new one at the start of this utility's stream under the engine's seed.</summary>
    public static void ResetRandSeed() => Stream.Random = new System.Random(EngineRandom.StreamSeed(Stream.Name));

    /// <summary>An integer in [min, max): min when they are equal; min above max is an argument-out-of-range error.</summary>
    public static int RandInt(int min, int max) => Rand.Next(min, max);

    /// <summary><see cref="RandInt(int, int)"/> between the two components.</summary>
    public static int RandInt(Vector2Int range) => RandInt(range.X, range.Y);

    /// <summary>
    /// min + r × (max − min) with r uniform in [0, 1), computed in double precision and rounded to a
    /// float, so the result can be max itself; reversed bounds draw in (max, min].
    /// </summary>
    public static float RandFloat(float min, float max)
    {
        double r = Rand.NextDouble();
        float span = max - min;
        if (float.IsInfinity(span) && float.IsFinite(min) && float.IsFinite(max))
        {
            return (float)((r * ((double)max - min)) + min);
        }

        return (float)((r * span) + min);
    }

    /// <summary><see cref="RandFloat(float, float)"/> between the two components.</summary>
    public static float RandFloat(Vector2 range) => RandFloat(range.X, range.Y);

    /// <summary>One draw in [0, 1] (1 only by rounding to a float).</summary>
    public static float RandZeroToOne() => (float)Rand.NextDouble();

    /// <summary>True when a draw in [0, 1) lies above <paramref name="value"/>.</summary>
    public static bool RandBool(float value = 0.5f) => Rand.NextDouble() > value;

    /// <summary>A new array of random bytes; a negative length is an overflow error.</summary>
    public static byte[] RandBytes(int length)
    {
        byte[] bytes = new byte[length];
        Rand.NextBytes(bytes);
        return bytes;
    }

    /// <summary>A date between the two (ticks of the first plus a truncated fraction of the span), of the first's kind.</summary>
    public static DateTime RandDateTime(DateTime minValue, DateTime maxValue)
    {
        long span = maxValue.Ticks - minValue.Ticks;
        return new DateTime(minValue.Ticks + (long)(Rand.NextDouble() * span), minValue.Kind);
    }

    /// <summary>A date between the smallest and the largest date.</summary>
    public static DateTime RandDateTime() => RandDateTime(DateTime.MinValue, DateTime.MaxValue);

    /// <summary>The hyphenated text of a new random GUID (not drawn from <see cref="Rand"/>: GUIDs must stay unique across runs).</summary>
    public static string RandGuid() => Guid.NewGuid().ToString("D");

    public static Vector2 RandVector2(float min = float.MinValue, float max = float.MaxValue)
    {
        float x = RandFloat(min, max);
        float y = RandFloat(min, max);
        return new Vector2(x, y);
    }

    public static Vector2 RandVector2(Vector2 from, Vector2 to)
    {
        float x = RandFloat(from.X, to.X);
        float y = RandFloat(from.Y, to.Y);
        return new Vector2(x, y);
    }

    /// <summary>x, y, z each in [min, max); with <paramref name="onPlane"/> y is 0 and not drawn.</summary>
    public static Vector3 RandVector3(float min = float.MinValue, float max = float.MaxValue, bool onPlane = false)
    {
        float x = RandFloat(min, max);
        float y = onPlane ? 0f : RandFloat(min, max);
        float z = RandFloat(min, max);
        return new Vector3(x, y, z);
    }

    /// <summary>Each component between the two vectors' components, x, y, z in order; with <paramref name="onPlane"/> y is 0 and not drawn.</summary>
    public static Vector3 RandVector3(Vector3 from, Vector3 to, bool onPlane = false)
    {
        float x = RandFloat(from.X, to.X);
        float y = onPlane ? 0f : RandFloat(from.Y, to.Y);
        float z = RandFloat(from.Z, to.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// A point strictly closer to <paramref name="center"/> than <paramref name="radius"/>, drawn in
    /// the cube around it until one falls inside (the distance measured in the ground plane with
    /// <paramref name="onPlane"/>, whose points have y 0); after <see cref="MaxSphereAttempts"/> misses, the centre.
    /// </summary>
    public static Vector3 RandVector3(Vector3 center, float radius, bool onPlane = false)
    {
        Vector3 offset = Vector3.One * radius;
        Vector3 from = center - offset;
        Vector3 to = center + offset;
        float limit = radius * radius;
        for (int attempt = 0; attempt < MaxSphereAttempts; attempt++)
        {
            Vector3 point = RandVector3(from, to, onPlane);
            float dx = point.X - center.X;
            float dy = onPlane ? 0f : point.Y - center.Y;
            float dz = point.Z - center.Z;
            if ((dx * dx) + (dy * dy) + (dz * dz) < limit)
            {
                return point;
            }
        }

        return onPlane ? new Vector3(center.X, 0f, center.Z) : center;
    }

    public static Vector4 RandVector4(float min = float.MinValue, float max = float.MaxValue)
    {
        float x = RandFloat(min, max);
        float y = RandFloat(min, max);
        float z = RandFloat(min, max);
        float w = RandFloat(min, max);
        return new Vector4(x, y, z, w);
    }

    public static Vector4 RandVector4(Vector4 from, Vector4 to)
    {
        float x = RandFloat(from.X, to.X);
        float y = RandFloat(from.Y, to.Y);
        float z = RandFloat(from.Z, to.Z);
        float w = RandFloat(from.W, to.W);
        return new Vector4(x, y, z, w);
    }

    /// <summary>The rotation of three Euler angles in degrees drawn in [min, max), x, y, z in order.</summary>
    public static Quaternion RandQuaternion(float min = 0f, float max = 360f)
    {
        float x = RandFloat(min, max);
        float y = RandFloat(min, max);
        float z = RandFloat(min, max);
        return Quaternion.Euler(x, y, z);
    }

    /// <summary>Each component between the two quaternions' components; not normalised.</summary>
    public static Quaternion RandQuaternion(Quaternion from, Quaternion to)
    {
        float x = RandFloat(from.X, to.X);
        float y = RandFloat(from.Y, to.Y);
        float z = RandFloat(from.Z, to.Z);
        float w = RandFloat(from.W, to.W);
        return new Quaternion(x, y, z, w);
    }

    public static Color RandColor(float min = 0f, float max = 1f, float alpha = 1f)
    {
        float r = RandFloat(min, max);
        float g = RandFloat(min, max);
        float b = RandFloat(min, max);
        return new Color(r, g, b, alpha);
    }

    /// <summary>Channels drawn on a 0-256 scale and divided by 255; the default alpha 256 gives 256/255.</summary>
    public static Color RandColor256(float min = 0f, float max = 256f, float alpha = 256f)
    {
        float r = RandFloat(min, max) / 255f;
        float g = RandFloat(min, max) / 255f;
        float b = RandFloat(min, max) / 255f;
        return new Color(r, g, b, alpha / 255f);
    }

    /// <summary>Red, green, blue, alpha each between the two colours' channels, in that order.</summary>
    public static Color RandColor(Color from, Color to)
    {
        float r = RandFloat(from.R, to.R);
        float g = RandFloat(from.G, to.G);
        float b = RandFloat(from.B, to.B);
        float a = RandFloat(from.A, to.A);
        return new Color(r, g, b, a);
    }

    /// <summary>
    /// <paramref name="count"/> integers in [min, max], max included; distinct unless
    /// <paramref name="allowRepeat"/>. max below min is an argument error, and a range holding fewer
    /// than <paramref name="count"/> numbers an argument-out-of-range error (also with repeats allowed).
    /// </summary>
    public static List<int> RandIntList(int min, int max, int count, bool allowRepeat = false)
    {
        if (max < min)
        {
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"max ({max}) is smaller than min ({min})."), nameof(max));
        }

        long size = (long)max - min + 1;
        if (size < count)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, string.Create(CultureInfo.InvariantCulture, $"The range holds only {size} numbers."));
        }

        var list = new List<int>(Math.Max(count, 0));
        HashSet<int>? taken = allowRepeat ? null : new HashSet<int>();
        while (list.Count < count)
        {
            int value = max == int.MaxValue ? (int)Rand.NextInt64(min, (long)max + 1) : RandInt(min, max + 1);
            if (taken is null || taken.Add(value))
            {
                list.Add(value);
            }
        }

        return list;
    }

    public static int[] RandIntArray(int min, int max, int count, bool allowRepeat = false) => RandIntList(min, max, count, allowRepeat).ToArray();

    /// <summary><paramref name="length"/> decimal digits.</summary>
    public static string RandNumString(int length) => RandomText(length, 10, false);

    /// <summary>
    /// <paramref name="length"/> digits and lower-case letters; with <paramref name="randUpOrLow"/> each
    /// letter takes one more draw and is upper-cased when it is above 4.
    /// </summary>
    public static string RandNumAndCharString(int length, bool randUpOrLow = true) => RandomText(length, 36, randUpOrLow);

    /// <summary><paramref name="length"/> lower-case hexadecimal digits.</summary>
    public static string RandHexString(int length) => RandomText(length, 16, false);

    /// <summary>The characters of <paramref name="str"/> shuffled by 2 × length swaps, as a new text.</summary>
    public static string StringToRand(string str)
    {
        char[] chars = str.ToCharArray();
        Shuffle(chars, 2 * chars.Length);
        return new string(chars);
    }

    /// <summary>Shuffles the list in place by 3 × count swaps and returns it.</summary>
    public static IList ListToRand(IList list)
    {
        int n = list.Count;
        for (int round = 0; round < 3 * n; round++)
        {
            int a = RandInt(0, n);
            object? itemA = list[a];
            int b = RandInt(0, n);
            object? itemB = list[b];
            list[b] = itemA;
            list[a] = itemB;
        }

        return list;
    }

    /// <summary>Shuffles the list in place by 3 × count swaps and returns it.</summary>
    public static List<T> ListToRand<T>(List<T> list)
    {
        Shuffle(list, 3 * list.Count);
        return list;
    }

    /// <summary>Shuffles the array in place by 3 × length swaps and returns it.</summary>
    public static T[] ArrayToRand<T>(T[] array)
    {
        Shuffle(array, 3 * array.Length);
        return array;
    }

    /// <summary>A uniformly chosen declared member of <typeparamref name="T"/>; an invalid-operation error when it is no enumeration.</summary>
    public static T RandEnum<T>()
    {
        if (!typeof(T).IsEnum)
        {
            throw new InvalidOperationException(typeof(T).FullName + " is not an enumeration.");
        }

        T[] values = EnumValues<T>.All;
        return values[RandInt(0, values.Length)];
    }

    /// <summary>
    /// One item chosen by integer weights: a draw a in [0, sum], both ends included, then the first
    /// item whose running total of weights reaches a (so the first item also wins a draw of 0).
    /// </summary>
    public static T Random<T>(IList<T> list, IList<int> weights) => list[Pick(weights, RandInt(0, Sum(weights) + 1))];

    /// <summary>
    /// One item chosen by float weights: a draw b in [0, sum + 0.000001), then the first item whose
    /// running total reaches b; a draw beyond the last total gives the last item.
    /// </summary>
    public static T Random<T>(IList<T> list, IList<float> weights) => list[Pick(weights, RandFloat(0f, Sum(weights) + 0.000001f))];

    /// <summary>Draws from <paramref name="generator"/> from now on (tests use scripted generators).</summary>
    internal static void UseGenerator(System.Random generator) => Stream.Random = generator;

    private static TWeight Sum<TWeight>(IList<TWeight> weights)
        where TWeight : System.Numerics.INumber<TWeight>
    {
        TWeight sum = TWeight.Zero;
        for (int i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
        }

        return sum;
    }

    // The first index whose running total reaches the draw; the last index when none does (none at all
    // for no weights, which the caller's index then refuses).
    private static int Pick<TWeight>(IList<TWeight> weights, TWeight draw)
        where TWeight : System.Numerics.INumber<TWeight>
    {
        TWeight total = TWeight.Zero;
        for (int i = 0; i < weights.Count; i++)
        {
            total += weights[i];
            if (total >= draw)
            {
                return i;
            }
        }

        return weights.Count - 1;
    }

    private static void Shuffle<T>(IList<T> items, int rounds)
    {
        int n = items.Count;
        for (int round = 0; round < rounds; round++)
        {
            int a = RandInt(0, n);
            T itemA = items[a];
            int b = RandInt(0, n);
            T itemB = items[b];
            items[b] = itemA;
            items[a] = itemB;
        }
    }

    private static string RandomText(int length, int alphabet, bool mixCase)
    {
        var text = new StringBuilder(Math.Max(length, 0));
        for (int i = 0; i < length; i++)
        {
            int index = RandInt(0, alphabet);
            char c = Characters[index];
            if (mixCase && index > 9 && RandInt(0, 10) > 4)
            {
                c = char.ToUpperInvariant(c);
            }

            text.Append(c);
        }

        return text.ToString();
    }

    private static string[] BuildCharTable()
    {
        string[] table = new string[Characters.Length];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = Characters[i].ToString();
        }

        return table;
    }

    private static class EnumValues<T>
    {
        internal static readonly T[] All = (T[])Enum.GetValues(typeof(T));
    }
}
