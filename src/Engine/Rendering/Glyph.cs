namespace Engine.Rendering;

/// <summary>
/// One rasterised character of a font atlas. Box coordinates are in pixels relative to the pen on
/// the baseline, y up; UVs address the atlas texture (v up, like every texture).
/// </summary>
public readonly record struct Glyph(
    int Codepoint,
    float Advance,
    float MinX,
    float MinY,
    float MaxX,
    float MaxY,
    float U0,
    float V0,
    float U1,
    float V1,
    bool IsMissing)
{
    /// <summary>The width of the glyph's box in pixels (0 for a space).</summary>
    public float Width => MaxX - MinX;

    /// <summary>The height of the glyph's box in pixels (0 for a space).</summary>
    public float Height => MaxY - MinY;
}
