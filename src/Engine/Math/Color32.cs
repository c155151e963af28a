using System;
using System.Globalization;

namespace Engine;

/// <summary>A colour with one byte per channel (texture pixels, vertex colours).</summary>
public struct Color32 : IEquatable<Color32>, IFormattable
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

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

    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Per-channel interpolation; results truncate towards zero and are held to 0..255.</summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
        Channel(a.R + ((b.R - a.R) * t)),
        Channel(a.G + ((b.G - a.G) * t)),
        Channel(a.B + ((b.B - a.B) * t)),
        Channel(a.A + ((b.A - a.A) * t)));

    private static byte Channel(float value) => float.IsNaN(value) ? (byte)0 : (byte)MathX.Clamp(value, 0f, 255f);

    public static bool operator ==(Color32 a, Color32 b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public static bool operator !=(Color32 a, Color32 b) => !(a == b);

    public readonly bool Equals(Color32 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => R | (G << 8) | (B << 16) | (A << 24);

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return "RGBA(" + R.ToString(format, formatProvider) + ", " + G.ToString(format, formatProvider) + ", "
            + B.ToString(format, formatProvider) + ", " + A.ToString(format, formatProvider) + ")";
    }
}
