using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The vertex changes of the six per-character effects, shared by UI texts and text-mesh texts.
/// Vertex colours are bytes: a channel reads as byte / 255 and is written clamped to 0..1, times 255,
/// rounded half to even.
/// </summary>
internal static class PerCharEffect
{
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    public static Color32 WithAlpha(Color32 color, float alpha) => new Color32(color.R, color.G, color.B, ToByte(alpha));

    /// <summary>The vertex colour combined with the effect colour; an overlay outside the enumeration leaves it as it is.</summary>
    public static Color32 Overlay(Color32 vertex, Color effect, ColorOverlayMode overlay)
    {
        float r = vertex.R / 255f, g = vertex.G / 255f, b = vertex.B / 255f, a = vertex.A / 255f;
        switch (overlay)
        {
            case ColorOverlayMode.Multiply:
                return new Color32(ToByte(r * effect.R), ToByte(g * effect.G), ToByte(b * effect.B), ToByte(a * effect.A));
            case ColorOverlayMode.Add:
                return new Color32(ToByte(r + effect.R), ToByte(g + effect.G), ToByte(b + effect.B), ToByte(a + effect.A));
            case ColorOverlayMode.Minus:
                return new Color32(ToByte(r - effect.R), ToByte(g - effect.G), ToByte(b - effect.B), ToByte(a - effect.A));
            default:
                return vertex;
        }
    }

    /// <summary>The effect colour at a character factor: the gradient, or the ends with the factor clamped to 0..1.</summary>
    public static Color EffectColor(ColorMode mode, Gradient gradient, Color from, Color to, float factor)
    {
        if (mode == ColorMode.Gradient)
        {
            return gradient.Evaluate(factor);
        }

        float t = Math.Clamp(factor, 0f, 1f);
        return new Color(from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), from.A + ((to.A - from.A) * t));
    }

    /// <summary>Three offsets in [-a, a] on each axis (both ends included), drawn in the order x, y, z.</summary>
    public static Vector3 Jitter(Vector3 amplitude) => new Vector3(
        EngineRandom.Range(-amplitude.X, amplitude.X),
        EngineRandom.Range(-amplitude.Y, amplitude.Y),
        EngineRandom.Range(-amplitude.Z, amplitude.Z));

    public static Vector3 Centre(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => (a + b + c + d) * 0.25f;

    /// <summary>What a rotation or scale turns about: the character's centre or the text's origin; false for a space outside the enumeration (nothing changes then).</summary>
    public static bool TryCentre(CharacterSpaceMode space, Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 centre)
    {
        switch (space)
        {
            case CharacterSpaceMode.Character:
                centre = Centre(a, b, c, d);
                return true;
            case CharacterSpaceMode.Text:
                centre = Vector3.Zero;
                return true;
            default:
                centre = default;
                return false;
        }
    }

    public static Vector3 Scale(Vector3 position, Vector3 centre, Vector3 scale) =>
        new Vector3(centre.X + (scale.X * (position.X - centre.X)), centre.Y + (scale.Y * (position.Y - centre.Y)), centre.Z + (scale.Z * (position.Z - centre.Z)));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float f) =>
        new Vector3(from.X + ((to.X - from.X) * f), from.Y + ((to.Y - from.Y) * f), from.Z + ((to.Z - from.Z) * f));
}
