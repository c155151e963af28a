namespace Engine.Rendering;

/// <summary>Kind of light.</summary>
public enum LightType
{
    /// <summary>A cone from the light's position along its forward axis, within its range.</summary>
    Spot = 0,
    /// <summary>Parallel light along the light's forward axis, everywhere; range and position do not matter.</summary>
    Directional = 1,
    /// <summary>Light in every direction from the light's position, fading to nothing at its range.</summary>
    Point = 2,
}
