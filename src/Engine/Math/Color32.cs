using System;
using System.Globalization;

namespace Engine;

/// <summary>A colour with one byte per channel (texture pixels, vertex colours).</summary>
public struct Color32 : IEquatable<Color32>, IFormattable
{
    /// <summary>The red channel, 0..255.</summary>
    public byte R;
    /// <summary>The green channel, 0..255.</summary>
    public byte G;
    /// <summary>The blue channel, 0..255.</summary>
    public byte B;
    /// <summary>The opacity, 0 (fully transparent) to 255 (opaque).</summary>
    public byte A;

    /// <summary>
    /// Makes a colour from its four bytes; there is no three-byte form, so alpha must be given (255 for opaque).
    /// </summary>
    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>
    /// Channel by index: 0 is red, 1 green, 2 blue, 3 alpha; any other index throws
    /// <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public byte this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException("Invalid Color32 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color32 index!");
            }
        }
    }

    /// <summary>
    /// Per-channel interpolation with <paramref name="t"/> clamped to [0, 1]; results truncate towards zero.
    /// </summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Per-channel interpolation; results truncate towards zero and are held to 0..255.</summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
        Channel(a.R + ((b.R - a.R) * t)),
        Channel(a.G + ((b.G - a.G) * t)),
        Channel(a.B + ((b.B - a.B) * t)),
        Channel(a.A + ((b.A - a.A) * t)));

    private static byte Channel(float value) => float.IsNaN(value) ? (byte)0 : (byte)MathX.Clamp(value, 0f, 255f);

    /// <summary>Exact byte-wise comparison.</summary>
    public static bool operator ==(Color32 a, Color32 b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>True when any channel differs.</summary>
    public static bool operator !=(Color32 a, Color32 b) => !(a == b);

    /// <summary>Exact byte-wise comparison.</summary>
    public readonly bool Equals(Color32 other) => this == other;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    /// <summary>The four bytes packed into one int (red lowest), so distinct colours never collide.</summary>
    public override readonly int GetHashCode() => R | (G << 8) | (B << 16) | (A << 24);

    /// <summary>The bytes as plain integers in the invariant culture, as "RGBA(255, 128, 0, 255)".</summary>
    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// The bytes formatted with the integer <paramref name="format"/> (null means plain digits) in the invariant culture,
    /// as "RGBA(r, g, b, a)".
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The bytes formatted with the integer <paramref name="format"/> (null means plain digits) and
    /// <paramref name="formatProvider"/> (null means the invariant culture), as "RGBA(r, g, b, a)".
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return "RGBA(" + R.ToString(format, formatProvider) + ", " + G.ToString(format, formatProvider) + ", "
            + B.ToString(format, formatProvider) + ", " + A.ToString(format, formatProvider) + ")";
    }
}
