namespace Engine;

/// <summary>Where a <see cref="MinMaxGradient"/> takes its colour from.</summary>
public enum MinMaxGradientMode
{
    Color = 0,
    Gradient = 1,
    TwoColors = 2,
    TwoGradients = 3,
}
