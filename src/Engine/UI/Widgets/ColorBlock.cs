using System;

namespace Engine.UI;

/// <summary>The colours a selectable tints its target graphic with, per state, times <see cref="ColorMultiplier"/>, faded over <see cref="FadeDuration"/> seconds.</summary>
public struct ColorBlock : IEquatable<ColorBlock>
{
    /// <summary>The tint when nothing else applies (white by default, which leaves the graphic's own colour).</summary>
    public Color NormalColor;
    /// <summary>The tint while the pointer is over the control.</summary>
    public Color HighlightedColor;
    /// <summary>The tint while the left button is held on the control.</summary>
    public Color PressedColor;
    /// <summary>The tint while the control is the selected object.</summary>
    public Color SelectedColor;
    /// <summary>The tint while the control is not interactable (half-transparent grey by default).</summary>
    public Color DisabledColor;
    /// <summary>Multiplies the chosen tint, alpha included (1 by default); above 1 brightens.</summary>
    public float ColorMultiplier;
    /// <summary>
    /// Seconds a change of state takes to fade to the new tint (0.1 by default); a change of settings shows at once.
    /// </summary>
    public float FadeDuration;

    /// <summary>
    /// White normal, light grey highlighted and selected, grey pressed, half-transparent grey disabled, multiplier 1,
    /// fade 0.1 s.
    /// </summary>
    public static ColorBlock DefaultColorBlock => new()
    {
        NormalColor = new Color(1f, 1f, 1f, 1f),
        HighlightedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f, 1f),
        PressedColor = new Color(0.78431374f, 0.78431374f, 0.78431374f, 1f),
        SelectedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f, 1f),
        DisabledColor = new Color(0.78431374f, 0.78431374f, 0.78431374f, 0.5019608f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };

    /// <summary>True when every colour, the multiplier and the fade time match exactly.</summary>
    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);

    /// <summary>True when any colour, the multiplier or the fade time differs.</summary>
    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);

    /// <summary>True when every colour, the multiplier and the fade time match exactly.</summary>
    public readonly bool Equals(ColorBlock other) =>
        NormalColor == other.NormalColor && HighlightedColor == other.HighlightedColor && PressedColor == other.PressedColor
        && SelectedColor == other.SelectedColor && DisabledColor == other.DisabledColor
        && ColorMultiplier == other.ColorMultiplier && FadeDuration == other.FadeDuration;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is ColorBlock other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(NormalColor, HighlightedColor, PressedColor, SelectedColor, DisabledColor, ColorMultiplier, FadeDuration);
}
