namespace Engine.Rendering;

/// <summary>How a texture is sampled between texel centres.</summary>
public enum FilterMode
{
    /// <summary>The nearest texel, unblended: crisp pixel art.</summary>
    Point,
    /// <summary>A blend of the four nearest texels.</summary>
    Bilinear,
    /// <summary>Bilinear, also between mip levels where the host has them.</summary>
    Trilinear,
}
