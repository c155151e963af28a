using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A colour with float channels, normally 0..1 (higher values are allowed for HDR). Converting to
/// <see cref="Color32"/> clamps each channel to 0..1, multiplies by 255 and rounds half to even.
/// Equality is exact per channel.
/// </summary>
public struct Color : IEquatable<Color>, IFormattable
{
    /// <summary>The red channel, 0..1 (above 1 for HDR).</summary>
    public float R;
    /// <summary>The green channel, 0..1 (above 1 for HDR).</summary>
    public float G;
    /// <summary>The blue channel, 0..1 (above 1 for HDR).</summary>
    public float B;
    /// <summary>The opacity: 0 fully transparent, 1 opaque.</summary>
    public float A;

    /// <summary>Makes a colour from its four channels, unclamped.</summary>
    public Color(float r, float g, float b, float a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Makes an opaque colour (alpha 1), unclamped.</summary>
    public Color(float r, float g, float b)
        : this(r, g, b, 1f)
    {
    }

    /// <summary>Opaque pure red (1, 0, 0, 1).</summary>
    public static Color Red => new(1f, 0f, 0f, 1f);

    /// <summary>Opaque pure green (0, 1, 0, 1).</summary>
    public static Color Green => new(0f, 1f, 0f, 1f);

    /// <summary>Opaque pure blue (0, 0, 1, 1).</summary>
    public static Color Blue => new(0f, 0f, 1f, 1f);

    /// <summary>Opaque white (1, 1, 1, 1): the neutral tint, which leaves a texture's own colours as they are.</summary>
    public static Color White => new(1f, 1f, 1f, 1f);

    /// <summary>Opaque black (0, 0, 0, 1).</summary>
    public static Color Black => new(0f, 0f, 0f, 1f);

    /// <summary>A warm yellow (255, 235, 4), not pure (1, 1, 0).</summary>
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Opaque cyan (0, 1, 1, 1).</summary>
    public static Color Cyan => new(0f, 1f, 1f, 1f);

    /// <summary>Opaque magenta (1, 0, 1, 1).</summary>
    public static Color Magenta => new(1f, 0f, 1f, 1f);

    /// <summary>Opaque middle grey (0.5, 0.5, 0.5, 1); the same value as <see cref="Grey"/>.</summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Opaque middle grey (0.5, 0.5, 0.5, 1); the same value as <see cref="Gray"/>.</summary>
    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Channel by index: 0 is red, 1 green, 2 blue, 3 alpha; any other index throws
    /// <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException("Invalid Color index!"),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color index!");
            }
        }
    }

    /// <summary>Perceived brightness (ITU-R BT.601 weights).</summary>
    public readonly float Grayscale => (0.299f * R) + (0.587f * G) + (0.114f * B);

    /// <summary>The largest of the three colour channels (alpha not included).</summary>
    public readonly float MaxColorComponent => MathF.Max(MathF.Max(R, G), B);

    /// <summary>This colour read as sRGB and decoded to linear; alpha unchanged.</summary>
    public readonly Color Linear => new(MathX.GammaToLinearSpace(R), MathX.GammaToLinearSpace(G), MathX.GammaToLinearSpace(B), A);

    /// <summary>This colour read as linear and encoded to sRGB; alpha unchanged.</summary>
    public readonly Color Gamma => new(MathX.LinearToGammaSpace(R), MathX.LinearToGammaSpace(G), MathX.LinearToGammaSpace(B), A);

    /// <summary>
    /// Channel-wise interpolation, alpha included, with <paramref name="t"/> clamped to [0, 1]: <paramref name="a"/> at
    /// 0, <paramref name="b"/> at 1.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Channel-wise interpolation, alpha included, without clamping <paramref name="t"/>.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t)
        => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>Hue, saturation and value (hexcone model), each in 0..1; hue is a fraction of the full turn.</summary>
    public static void RGBToHSV(Color color, out float h, out float s, out float v)
    {
        float max = color.MaxColorComponent;
        float min = MathF.Min(MathF.Min(color.R, color.G), color.B);
        float delta = max - min;
        v = max;
        if (max <= 0f || delta <= 0f)
        {
            h = 0f;
            s = 0f;
            return;
        }

        s = delta / max;
        float hue;
        if (color.R == max)
        {
            hue = (color.G - color.B) / delta;
        }
        else if (color.G == max)
        {
            hue = 2f + ((color.B - color.R) / delta);
        }
        else
        {
            hue = 4f + ((color.R - color.G) / delta);
        }

        hue /= 6f;
        if (hue < 0f)
        {
            hue += 1f;
        }

        h = hue;
    }

    /// <summary>
    /// The opaque colour for hue, saturation and value, not clamped (see
    /// <see cref="HSVToRGB(float, float, float, bool)"/>).
    /// </summary>
    public static Color HSVToRGB(float h, float s, float v) => HSVToRGB(h, s, v, true);

    /// <summary>
    /// The opaque colour for hue, saturation and value (hue as a fraction of the turn, wrapped). With
    /// <paramref name="hdr"/> false the result is clamped to 0..1.
    /// </summary>
    public static Color HSVToRGB(float h, float s, float v, bool hdr)
    {
        Color result = White;
        if (s == 0f)
        {
            result.R = v;
            result.G = v;
            result.B = v;
        }
        else
        {
            float scaled = (h - MathF.Floor(h)) * 6f;
            int sector = (int)MathF.Floor(scaled);
            float f = scaled - sector;
            float p = v * (1f - s);
            float q = v * (1f - (s * f));
            float t = v * (1f - (s * (1f - f)));
            switch (sector)
            {
                case 0: result.R = v; result.G = t; result.B = p; break;
                case 1: result.R = q; result.G = v; result.B = p; break;
                case 2: result.R = p; result.G = v; result.B = t; break;
                case 3: result.R = p; result.G = q; result.B = v; break;
                case 4: result.R = t; result.G = p; result.B = v; break;
                default: result.R = v; result.G = p; result.B = q; break;
            }
        }

        if (!hdr)
        {
            result.R = MathX.Clamp01(result.R);
            result.G = MathX.Clamp01(result.G);
            result.B = MathX.Clamp01(result.B);
        }

        return result;
    }

    /// <summary>True when every channel differs by at most <paramref name="tolerance"/>.</summary>
    public static bool Approximately(Color a, Color b, float tolerance = 1e-5f)
        => MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance
            && MathF.Abs(a.B - b.B) <= tolerance && MathF.Abs(a.A - b.A) <= tolerance;

    /// <summary>Channel-wise sum, alpha included; nothing is clamped.</summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Channel-wise difference, alpha included; nothing is clamped.</summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Channel-wise product, alpha included: how a tint multiplies a texture's colour.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales every channel, alpha included, by <paramref name="b"/>.</summary>
    public static Color operator *(Color a, float b) => new(a.R * b, a.G * b, a.B * b, a.A * b);

    /// <summary>Scales every channel, alpha included, by <paramref name="b"/>.</summary>
    public static Color operator *(float b, Color a) => new(a.R * b, a.G * b, a.B * b, a.A * b);

    /// <summary>Divides every channel, alpha included, by <paramref name="b"/>.</summary>
    public static Color operator /(Color a, float b) => new(a.R / b, a.G / b, a.B / b, a.A / b);

    /// <summary>
    /// Exact channel-wise comparison (NaN equals nothing); use <see cref="Approximately"/> for a tolerance.
    /// </summary>
    public static bool operator ==(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>The negation of the exact <c>==</c>.</summary>
    public static bool operator !=(Color a, Color b) => !(a == b);

    /// <summary>Red, green, blue and alpha as x, y, z and w, as shader vector properties take a colour.</summary>
    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>x, y, z and w as red, green, blue and alpha, unclamped.</summary>
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Channels as X, Y, Z, W of the base library's vector: how libraries without the engine take a colour.</summary>
    public static implicit operator System.Numerics.Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Each channel clamped to 0..1, times 255, rounded half to even; NaN becomes 0.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Each byte divided by 255, so 0..255 maps onto 0..1 exactly at both ends.</summary>
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static byte ToByte(float channel)
    {
        if (float.IsNaN(channel))
        {
            return 0;
        }

        // MathF.Round rounds half to even: 0.5/255 steps land on the even byte.
        return (byte)MathF.Round(MathX.Clamp01(channel) * 255f);
    }

    /// <summary>Exact channel-wise comparison, except that NaN equals NaN here (unlike <c>==</c>).</summary>
    public readonly bool Equals(Color other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    /// <summary>The channels with three decimals in the invariant culture, as "RGBA(1.000, 0.500, 0.000, 1.000)".</summary>
    public override readonly string ToString() => ToString("F3", CultureInfo.InvariantCulture);

    /// <summary>
    /// The channels formatted with <paramref name="format"/> (empty or null means "F3") in the invariant culture, as
    /// "RGBA(r, g, b, a)".
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The channels formatted with <paramref name="format"/> (empty or null means "F3") and
    /// <paramref name="formatProvider"/> (null means the invariant culture), as "RGBA(r, g, b, a)".
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F3";
        }

        formatProvider ??= CultureInfo.InvariantCulture;
        return "RGBA(" + R.ToString(format, formatProvider) + ", " + G.ToString(format, formatProvider) + ", "
            + B.ToString(format, formatProvider) + ", " + A.ToString(format, formatProvider) + ")";
    }
}
