namespace Engine;

/// <summary>
/// A colour that is a constant, a gradient, or a blend between two colours or two gradients (the
/// blend is the caller's lerp factor). In colour mode <see cref="Color"/> is <see cref="ColorMax"/>.
/// </summary>
public struct MinMaxGradient
{
    /// <summary>Makes a constant colour (<see cref="ColorMax"/>); also what a colour converts to.</summary>
    public MinMaxGradient(Color color)
    {
        Mode = MinMaxGradientMode.Color;
        ColorMin = Color.Black;
        ColorMax = color;
        GradientMin = null;
        GradientMax = null;
    }

    /// <summary>Makes a random blend between two colours.</summary>
    public MinMaxGradient(Color min, Color max)
    {
        Mode = MinMaxGradientMode.TwoColors;
        ColorMin = min;
        ColorMax = max;
        GradientMin = null;
        GradientMax = null;
    }

    /// <summary>Makes a gradient setting; the gradient is shared, not copied.</summary>
    public MinMaxGradient(Gradient gradient)
    {
        Mode = MinMaxGradientMode.Gradient;
        ColorMin = Color.Black;
        ColorMax = Color.Black;
        GradientMin = null;
        GradientMax = gradient;
    }

    /// <summary>Makes a random blend between two gradients; both are shared, not copied.</summary>
    public MinMaxGradient(Gradient min, Gradient max)
    {
        Mode = MinMaxGradientMode.TwoGradients;
        ColorMin = Color.Black;
        ColorMax = Color.Black;
        GradientMin = min;
        GradientMax = max;
    }

    /// <summary>Which of the values is used; the constructors set it.</summary>
    public MinMaxGradientMode Mode { readonly get; set; }

    /// <summary>The first colour of a two-colour blend (ignored in the other modes).</summary>
    public Color ColorMin { readonly get; set; }

    /// <summary>The colour of colour mode, or the second of a two-colour blend.</summary>
    public Color ColorMax { readonly get; set; }

    /// <summary>The colour of colour mode: the same value as <see cref="ColorMax"/>.</summary>
    public Color Color
    {
        readonly get => ColorMax;
        set => ColorMax = value;
    }

    /// <summary>The first gradient of a two-gradient blend; shared, not copied.</summary>
    public Gradient? GradientMin { readonly get; set; }

    /// <summary>The gradient of gradient mode, or the second of a two-gradient blend; shared, not copied.</summary>
    public Gradient? GradientMax { readonly get; set; }

    /// <summary>The gradient of gradient mode: the same as <see cref="GradientMax"/>.</summary>
    public Gradient? Gradient
    {
        readonly get => GradientMax;
        set => GradientMax = value;
    }

    /// <summary>The colour at <paramref name="time"/> (0..1) with the second value picked (a lerp factor of 1).</summary>
    public readonly Color Evaluate(float time) => Evaluate(time, 1f);

    /// <summary>The colour at <paramref name="time"/>; a missing gradient reads as white.</summary>
    public readonly Color Evaluate(float time, float lerpFactor) => Mode switch
    {
        MinMaxGradientMode.Color => ColorMax,
        MinMaxGradientMode.TwoColors => Color.Lerp(ColorMin, ColorMax, lerpFactor),
        MinMaxGradientMode.Gradient => GradientMax?.Evaluate(time) ?? Color.White,
        _ => Color.Lerp(GradientMin?.Evaluate(time) ?? Color.White, GradientMax?.Evaluate(time) ?? Color.White, lerpFactor),
    };

    /// <summary>A constant colour, so a plain colour works wherever a gradient setting is taken.</summary>
    public static implicit operator MinMaxGradient(Color color) => new(color);

    /// <summary>A gradient setting sharing <paramref name="gradient"/>.</summary>
    public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);
}
