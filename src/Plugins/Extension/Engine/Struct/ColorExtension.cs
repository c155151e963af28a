using System;
using System.Globalization;
using Engine;

namespace Quv.Extension;

/// <summary>
/// Colour helpers: channels, HSV, grey level and brightness, packed integers and html texts.
/// Every helper returns a new colour.
/// </summary>
/// <remarks>
/// <see cref="GetRgbValue"/> and <see cref="ToArgb32"/> clamp each channel to 0..1 before packing,
/// so no channel spills into its neighbour, and pack one byte per channel (x 65536, x 256);
/// <see cref="FromArgb32"/> reads the alpha byte without sign extension, so it undoes <see cref="ToArgb32"/>.
/// </remarks>
public static class ColorExtension
{
    public static void Deconstruct(this Color color, out float r, out float g, out float b)
    {
        r = color.R;
        g = color.G;
        b = color.B;
    }

    public static void Deconstruct(this Color color, out float r, out float g, out float b, out float a)
    {
        r = color.R;
        g = color.G;
        b = color.B;
        a = color.A;
    }

    public static void Deconstruct(this Color32 color, out byte r, out byte g, out byte b)
    {
        r = color.R;
        g = color.G;
        b = color.B;
    }

    public static void Deconstruct(this Color32 color, out byte r, out byte g, out byte b, out byte a)
    {
        r = color.R;
        g = color.G;
        b = color.B;
        a = color.A;
    }

    public static Color With(this Color color, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

    public static Color32 With(this Color32 color, byte? r = null, byte? g = null, byte? b = null, byte? a = null) =>
        new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

    /// <summary>Red replaced by <paramref name="r"/> clamped to 0..1.</summary>
    public static Color SetR(this Color color, float r) => color.With(r: Clamp01(r));

    public static Color SetG(this Color color, float g) => color.With(g: Clamp01(g));

    public static Color SetB(this Color color, float b) => color.With(b: Clamp01(b));

    public static Color SetA(this Color color, float a) => color.With(a: Clamp01(a));

    /// <summary>Hue as a fraction of the turn (hexcone HSV).</summary>
    public static float GetH(this Color color)
    {
        Color.RGBToHSV(color, out float h, out _, out _);
        return h;
    }

    public static float GetS(this Color color)
    {
        Color.RGBToHSV(color, out _, out float s, out _);
        return s;
    }

    public static float GetV(this Color color)
    {
        Color.RGBToHSV(color, out _, out _, out float v);
        return v;
    }

    /// <summary>The hue replaced; channels not clamped; alpha kept.</summary>
    public static Color SetH(this Color color, float h)
    {
        Color.RGBToHSV(color, out _, out float s, out float v);
        return color.SetHsv(h, s, v);
    }

    public static Color SetS(this Color color, float s)
    {
        Color.RGBToHSV(color, out float h, out _, out float v);
        return color.SetHsv(h, s, v);
    }

    public static Color SetV(this Color color, float v)
    {
        Color.RGBToHSV(color, out float h, out float s, out _);
        return color.SetHsv(h, s, v);
    }

    /// <summary>The colour of (h, s, v), not clamped, with this colour's alpha.</summary>
    public static Color SetHsv(this Color color, float h, float s, float v)
    {
        Color result = Color.HSVToRGB(h, s, v, true);
        result.A = color.A;
        return result;
    }

    /// <summary>(1 - r, 1 - g, 1 - b), with alpha kept or, when asked, inverted too.</summary>
    public static Color ComplementaryColor(this Color color, bool inverseAlpha = false) =>
        new(1f - color.R, 1f - color.G, 1f - color.B, inverseAlpha ? 1f - color.A : color.A);

    public static float GrayLevel(this Color color) => (color.R + color.G + color.B) / 3f;

    public static float GetPerceivedBrightness(this Color color) =>
        MathF.Sqrt((0.241f * color.R * color.R) + (0.691f * color.G * color.G) + (0.068f * color.B * color.B));

    /// <summary>R x 65536 + G x 256 + B with each channel clamped to 0..1, times 255, truncated.</summary>
    public static int GetRgbValue(this Color color) => (Byte(color.R) << 16) | (Byte(color.G) << 8) | Byte(color.B);

    /// <summary>A, R, G, B bytes (high to low) with each channel clamped to 0..1, times 255, truncated.</summary>
    public static int ToArgb32(this Color color) => (Byte(color.A) << 24) | (Byte(color.R) << 16) | (Byte(color.G) << 8) | Byte(color.B);

    /// <summary>The colour of packed A, R, G, B bytes, each / 255; the receiver is ignored.</summary>
    public static Color FromArgb32(this Color color, int argb32)
    {
        uint value = unchecked((uint)argb32);
        return new Color(((value >> 16) & 255) / 255f, ((value >> 8) & 255) / 255f, (value & 255) / 255f, (value >> 24) / 255f);
    }

    /// <summary>"#rrggbb": each channel times 255, truncated, at least two lower-case digits.</summary>
    public static string GetHtmlRgb(this Color color) => "#" + Hex(color.R) + Hex(color.G) + Hex(color.B);

    public static string GetHtmlRgba(this Color color) => "#" + Hex(color.R) + Hex(color.G) + Hex(color.B) + Hex(color.A);

    /// <summary>r, g, b read from "#rrggbb" (every "#" removed first); alpha kept.</summary>
    public static Color SetHtmlRgb(this Color color, string html)
    {
        string digits = html.Replace("#", string.Empty, StringComparison.Ordinal);
        return new Color(Parse(digits, 0), Parse(digits, 2), Parse(digits, 4), color.A);
    }

    /// <summary>r, g, b and a read from "#rrggbbaa".</summary>
    public static Color SetHtmlRgba(this Color color, string html)
    {
        string digits = html.Replace("#", string.Empty, StringComparison.Ordinal);
        return new Color(Parse(digits, 0), Parse(digits, 2), Parse(digits, 4), Parse(digits, 6));
    }

    /// <summary>r, g, b as a unit vector (all 0 when its length is 1e-5 or less); alpha kept.</summary>
    public static Color Normalize(this Color color)
    {
        float length = MathF.Sqrt((color.R * color.R) + (color.G * color.G) + (color.B * color.B));
        return length > 1e-5f ? new Color(color.R / length, color.G / length, color.B / length, color.A) : new Color(0f, 0f, 0f, color.A);
    }

    /// <summary>Every channel, alpha included, clamped to <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static Color Clamp(this Color value, float min, float max) =>
        new(Math.Clamp(value.R, min, max), Math.Clamp(value.G, min, max), Math.Clamp(value.B, min, max), Math.Clamp(value.A, min, max));

    /// <summary>Every channel clamped between the same channel of the two bounds, in either order.</summary>
    public static Color Clamp(this Color value, Color min, Color max) =>
        new(Between(value.R, min.R, max.R), Between(value.G, min.G, max.G), Between(value.B, min.B, max.B), Between(value.A, min.A, max.A));

    private static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : float.IsNaN(value) ? 0f : value;

    private static int Byte(float channel) => (int)(Clamp01(channel) * 255f);

    private static float Between(float value, float a, float b) => Math.Clamp(value, Math.Min(a, b), Math.Max(a, b));

    private static string Hex(float channel) => ((int)(channel * 255f)).ToString("x2", CultureInfo.InvariantCulture);

    private static float Parse(string digits, int start) => int.Parse(digits.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
}
