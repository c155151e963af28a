namespace Engine.Rendering;

/// <summary>How fog grows with distance.</summary>
public enum FogMode
{
    /// <summary>Fog grows linearly from the start distance to the end distance.</summary>
    Linear = 1,
    /// <summary>Fog grows as 1 - exp(-density x distance).</summary>
    Exponential = 2,
    /// <summary>Fog grows as 1 - exp(-(density x distance)²), clearer near the camera.</summary>
    ExponentialSquared = 3,
}
