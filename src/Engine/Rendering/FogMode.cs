namespace Engine.Rendering;

/// <summary>How fog grows with distance.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
