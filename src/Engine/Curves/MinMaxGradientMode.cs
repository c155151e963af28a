namespace Engine;

/// <summary>Where a <see cref="MinMaxGradient"/> takes its colour from.</summary>
public enum MinMaxGradientMode
{
    /// <summary>One colour.</summary>
    Color = 0,
    /// <summary>One gradient, read at the time.</summary>
    Gradient = 1,
    /// <summary>A blend between two colours.</summary>
    TwoColors = 2,
    /// <summary>A blend between two gradients.</summary>
    TwoGradients = 3,
}
