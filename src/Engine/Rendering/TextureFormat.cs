namespace Engine.Rendering;

/// <summary>
/// How a texture stores its pixels. 8-bit formats keep bytes; the half and float formats keep floats
/// (half values are rounded to half precision when written, so reads give what the GPU would see).
/// </summary>
public enum TextureFormat
{
    /// <summary>Alpha only; red, green and blue read as 1.</summary>
    Alpha8,

    /// <summary>8-bit red, green, blue; alpha reads as 1.</summary>
    RGB24,

    /// <summary>8-bit red, green, blue, alpha: the default.</summary>
    RGBA32,

    /// <summary>8-bit alpha, red, green, blue (the same pixels as RGBA32; only the raw byte order differs).</summary>
    ARGB32,

    /// <summary>16-bit float channels.</summary>
    RGBAHalf,

    /// <summary>32-bit float channels.</summary>
    RGBAFloat,
}
