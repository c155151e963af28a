namespace Engine.Rendering;

/// <summary>Blend factors, numbered as the materials store them in "_SrcBlend" and "_DstBlend".</summary>
public enum BlendFactor
{
    /// <summary>Multiplies by 0.</summary>
    Zero = 0,
    /// <summary>Multiplies by 1.</summary>
    One = 1,
    /// <summary>Multiplies by the colour already in the target.</summary>
    DstColor = 2,
    /// <summary>Multiplies by the colour being drawn.</summary>
    SrcColor = 3,
    /// <summary>Multiplies by 1 minus the target's colour.</summary>
    OneMinusDstColor = 4,
    /// <summary>Multiplies by the alpha being drawn (straight-alpha blending uses it as the source factor).</summary>
    SrcAlpha = 5,
    /// <summary>Multiplies by 1 minus the colour being drawn.</summary>
    OneMinusSrcColor = 6,
    /// <summary>Multiplies by the target's alpha.</summary>
    DstAlpha = 7,
    /// <summary>Multiplies by 1 minus the target's alpha.</summary>
    OneMinusDstAlpha = 8,
    /// <summary>
    /// Multiplies by the smaller of the source alpha and 1 minus the target alpha (colour channels only).
    /// </summary>
    SrcAlphaSaturate = 9,
    /// <summary>
    /// Multiplies by 1 minus the alpha being drawn (straight-alpha blending uses it as the destination factor).
    /// </summary>
    OneMinusSrcAlpha = 10,
}
