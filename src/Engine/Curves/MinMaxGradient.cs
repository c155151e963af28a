namespace Engine;

/// <summary>
/// A colour that is a constant, a gradient, or a blend between two colours or two gradients (the
/// blend is the caller's lerp factor). In colour mode <see cref="Color"/> is <see cref="ColorMax"/>.
/// </summary>
public struct MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        Mode = MinMaxGradientMode.Color;
        ColorMin = Color.Black;
        ColorMax = color;
        GradientMin = null;
        GradientMax = null;
    }

    public MinMaxGradient(Color min, Color max)
    {
        Mode = MinMaxGradientMode.TwoColors;
        ColorMin = min;
        ColorMax = max;
        GradientMin = null;
        GradientMax = null;
    }

    public MinMaxGradient(Gradient gradient)
    {
        Mode = MinMaxGradientMode.Gradient;
        ColorMin = Color.Black;
        ColorMax = Color.Black;
        GradientMin = null;
        GradientMax = gradient;
    }

    public MinMaxGradient(Gradient min, Gradient max)
    {
        Mode = MinMaxGradientMode.TwoGradients;
        ColorMin = Color.Black;
        ColorMax = Color.Black;
        GradientMin = min;
        GradientMax = max;
    }

    public MinMaxGradientMode Mode { readonly get; set; }

    public Color ColorMin { readonly get; set; }

    public Color ColorMax { readonly get; set; }

    public Color Color
    {
        readonly get => ColorMax;
        set => ColorMax = value;
    }

    public Gradient? GradientMin { readonly get; set; }

    public Gradient? GradientMax { readonly get; set; }

    public Gradient? Gradient
    {
        readonly get => GradientMax;
        set => GradientMax = value;
    }

    public readonly Color Evaluate(float time) => Evaluate(time, 1f);

    /// <summary>The colour at <paramref name="time"/>; a missing gradient reads as white.</summary>
    public readonly Color Evaluate(float time, float lerpFactor) => Mode switch
    {
        MinMaxGradientMode.Color => ColorMax,
        MinMaxGradientMode.TwoColors => Color.Lerp(ColorMin, ColorMax, lerpFactor),
        MinMaxGradientMode.Gradient => GradientMax?.Evaluate(time) ?? Color.White,
        _ => Color.Lerp(GradientMin?.Evaluate(time) ?? Color.White, GradientMax?.Evaluate(time) ?? Color.White, lerpFactor),
    };

    public static implicit operator MinMaxGradient(Color color) => new(color);

    public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);
}
