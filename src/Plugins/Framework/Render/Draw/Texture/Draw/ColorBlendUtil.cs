using System;
using Engine;

namespace Quv.Render.Draw;

/// <summary>
/// Combines a source colour (the one being drawn) with a destination colour (the pixel already in
/// the texture) by a <see cref="ColorBlendMode"/>. Pure arithmetic on four float channels: nothing is
/// clamped, so results may leave 0..1, and a zero divisor gives an infinite or undefined channel that
/// is passed on unchanged. Unless a mode says otherwise its formula is applied alike to r, g, b and
/// alpha. <see cref="Dissolve"/> draws from the engine's shared generator (main thread only).
/// </summary>
public static class ColorBlendUtil
{
    /// <summary>The blended colour; <see cref="ColorBlendMode.None"/> and values outside the enumeration give <paramref name="srcColor"/>.</summary>
    public static Color Blend(Color srcColor, Color dstColor, ColorBlendMode blendMode) => blendMode switch
    {
        ColorBlendMode.Normal => Normal(srcColor, dstColor),
        ColorBlendMode.Dissolve => Dissolve(srcColor, dstColor),
        ColorBlendMode.Darken => Darken(srcColor, dstColor),
        ColorBlendMode.Multiply => Multiply(srcColor, dstColor),
        ColorBlendMode.ColorBurn => ColorBurn(srcColor, dstColor),
        ColorBlendMode.LinearBurn => LinearBurn(srcColor, dstColor),
        ColorBlendMode.DarkerColor => DarkerColor(srcColor, dstColor),
        ColorBlendMode.Lighten => Lighten(srcColor, dstColor),
        ColorBlendMode.Screen => Screen(srcColor, dstColor),
        ColorBlendMode.ColorDodge => ColorDodge(srcColor, dstColor),
        ColorBlendMode.LinearDodge => LinearDodge(srcColor, dstColor),
        ColorBlendMode.LighterColor => LighterColor(srcColor, dstColor),
        ColorBlendMode.Overlay => Overlay(srcColor, dstColor),
        ColorBlendMode.SoftLight => SoftLight(srcColor, dstColor),
        ColorBlendMode.HardLight => HardLight(srcColor, dstColor),
        ColorBlendMode.VividLight => VividLight(srcColor, dstColor),
        ColorBlendMode.LinearLight => LinearLight(srcColor, dstColor),
        ColorBlendMode.PinLight => PinLight(srcColor, dstColor),
        ColorBlendMode.HardMix => HardMix(srcColor, dstColor),
        ColorBlendMode.Difference => Difference(srcColor, dstColor),
        ColorBlendMode.Exclusion => Exclusion(srcColor, dstColor),
        ColorBlendMode.Subtract => Subtract(srcColor, dstColor),
        ColorBlendMode.Divide => Divide(srcColor, dstColor),
        ColorBlendMode.Hue => Hue(srcColor, dstColor),
        ColorBlendMode.Saturation => Saturation(srcColor, dstColor),
        ColorBlendMode.Color => Color(srcColor, dstColor),
        ColorBlendMode.Luminosity => Luminosity(srcColor, dstColor),
        _ => srcColor,
    };

    /// <summary>0 when <paramref name="a"/> is below <paramref name="b"/>, else 1.</summary>
    public static float Step(float a, float b) => a < b ? 0f : 1f;

    /// <summary>Composites by the source alpha: r, g, b are s·sa + d·(1 − sa), alpha sa·sa + da·(1 − sa).</summary>
    public static Color Normal(Color srcColor, Color dstColor)
    {
        float sa = srcColor.A;
        float keep = 1f - sa;
        return new Color(
            (srcColor.R * sa) + (dstColor.R * keep),
            (srcColor.G * sa) + (dstColor.G * keep),
            (srcColor.B * sa) + (dstColor.B * keep),
            (sa * sa) + (dstColor.A * keep));
    }

    /// <summary>The whole source colour when one draw of the shared generator is above 0.5, else the whole destination.</summary>
    public static Color Dissolve(Color srcColor, Color dstColor) => EngineRandom.Value > 0.5f ? srcColor : dstColor;

    public static Color Darken(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s < d ? s : d);

    public static Color Multiply(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s * d);

    public static Color ColorBurn(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s - ((1f - s) * (1f - d) / d));

    public static Color LinearBurn(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s + d - 1f);

    /// <summary>The whole colour with the smaller r + g + b; the destination on a tie.</summary>
    public static Color DarkerColor(Color srcColor, Color dstColor) => Sum(srcColor) < Sum(dstColor) ? srcColor : dstColor;

    public static Color Lighten(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s > d ? s : d);

    public static Color Screen(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => 1f - ((1f - s) * (1f - d)));

    public static Color ColorDodge(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s + (s * d / (1f - d)));

    public static Color LinearDodge(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s + d);

    /// <summary>The whole colour with the larger r + g + b; the destination on a tie.</summary>
    public static Color LighterColor(Color srcColor, Color dstColor) => Sum(srcColor) > Sum(dstColor) ? srcColor : dstColor;

    /// <summary>2s + 2d − 1 where the source channel is below 0.5, else 2·s·d.</summary>
    public static Color Overlay(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) =>
    {
        float k = s < 0.5f ? 1f : 0f;
        return (2f * s * d) + (k * (1f - (2f * (1f - s) * (1f - d))));
    });

    public static Color SoftLight(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) =>
    {
        float k = d < 0.5f ? 0f : 1f;
        return (k * ((2f * s * d) + (s * s * (1f - (2f * d))))) + ((1f - k) * ((2f * s * (1f - d)) + (MathF.Sqrt(s) * ((2f * d) - 1f))));
    });

    public static Color HardLight(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) =>
    {
        float k = d < 0.5f ? 0f : 1f;
        return (k * 2f * s * d) + ((1f - k) * (1f - (2f * (1f - s) * (1f - d))));
    });

    /// <summary>Both branches are evaluated and weighted, so a destination of exactly 0 or 1 gives an undefined channel.</summary>
    public static Color VividLight(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) =>
    {
        float k = d < 0.5f ? 0f : 1f;
        return (k * (s - ((1f - s) * (1f - (2f * d)) / (2f * d)))) + ((1f - k) * (s * s * ((2f * d) - 1f) / (2f * (1f - d))));
    });

    public static Color LinearLight(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s + (2f * d) - 1f);

    /// <summary>min(s, 2d) where the destination channel is at least 0.5, else 0.</summary>
    public static Color PinLight(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) =>
    {
        float k = d < 0.5f ? 0f : 1f;
        return k * (MathF.Min(s, 2f * d) + ((1f - k) * MathF.Max(s, (2f * d) - 1f)));
    });

    /// <summary>0 where s + d is below 1, else 1.</summary>
    public static Color HardMix(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s + d < 1f ? 0f : 1f);

    public static Color Difference(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => MathF.Abs(s - d));

    public static Color Exclusion(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s + d - (2f * s * d));

    public static Color Subtract(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s - d);

    public static Color Divide(Color srcColor, Color dstColor) => PerChannel(srcColor, dstColor, static (s, d) => s / d);

    /// <summary>Hue of the source, saturation and value of the destination; alpha 1.</summary>
    public static Color Hue(Color srcColor, Color dstColor)
    {
        Engine.Color.RGBToHSV(srcColor, out float sh, out _, out _);
        Engine.Color.RGBToHSV(dstColor, out _, out float ds, out float dv);
        return Engine.Color.HSVToRGB(sh, ds, dv, true);
    }

    /// <summary>Saturation of the source, hue and value of the destination; alpha 1.</summary>
    public static Color Saturation(Color srcColor, Color dstColor)
    {
        Engine.Color.RGBToHSV(srcColor, out _, out float ss, out _);
        Engine.Color.RGBToHSV(dstColor, out float dh, out _, out float dv);
        return Engine.Color.HSVToRGB(dh, ss, dv, true);
    }

    /// <summary>Hue and saturation of the source, value of the destination; alpha 1.</summary>
    public static Color Color(Color srcColor, Color dstColor)
    {
        Engine.Color.RGBToHSV(srcColor, out float sh, out float ss, out _);
        Engine.Color.RGBToHSV(dstColor, out _, out _, out float dv);
        return Engine.Color.HSVToRGB(sh, ss, dv, true);
    }

    /// <summary>Value of the source, hue and saturation of the destination; alpha 1.</summary>
    public static Color Luminosity(Color srcColor, Color dstColor)
    {
        Engine.Color.RGBToHSV(srcColor, out _, out _, out float sv);
        Engine.Color.RGBToHSV(dstColor, out float dh, out float ds, out _);
        return Engine.Color.HSVToRGB(dh, ds, sv, true);
    }

    private static float Sum(Color color) => color.R + color.G + color.B;

    private static Color PerChannel(Color s, Color d, Func<float, float, float> channel) =>
        new(channel(s.R, d.R), channel(s.G, d.G), channel(s.B, d.B), channel(s.A, d.A));
}
