using System;
using StbTrueTypeSharp;

namespace Engine.Rendering;

/// <summary>One parsed TrueType/OpenType file (the outlines and metrics StbTrueType reads).</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;
    private readonly int _glyphCount;

    private FontFace(StbTrueType.stbtt_fontinfo info, int glyphCount)
    {
        _info = info;
        _glyphCount = glyphCount;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineGap = lineGap;
    }

    /// <summary>Parses a font file; null when the bytes are not a font StbTrueType understands.</summary>
    public static FontFace? TryCreate(byte[] data) => TryCreate(data, out _);

    /// <summary>Parses a font file; null, with the fault in <paramref name="problem"/>, when the bytes are not a usable font.</summary>
    public static FontFace? TryCreate(byte[] data, out string? problem)
    {
        // The parser follows the file's offsets through raw pointers: a damaged file must never reach it.
        problem = FontFileCheck.Problem(data, out int glyphCount);
        if (problem is not null)
        {
            return null;
        }

        try
        {
            StbTrueType.stbtt_fontinfo? info = StbTrueType.CreateFont(data, 0);
            problem = info is null ? "not a font the rasteriser reads" : null;
            return info is null ? null : new FontFace(info, glyphCount);
        }
        catch (Exception error)
        {
            problem = error.Message;
            return null;
        }
    }

    /// <summary>Scale from font units to pixels for an em of <paramref name="size"/> pixels.</summary>
    public float Scale(float size) => StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, size);

    public float Ascent(float size) => _ascent * Scale(size);

    /// <summary>Below the baseline, so negative.</summary>
    public float Descent(float size) => _descent * Scale(size);

    public float LineHeight(float size) => (_ascent - _descent + _lineGap) * Scale(size);

    /// <summary>The glyph of <paramref name="codepoint"/>; 0 (the missing glyph) also when the character map names a glyph the font does not have.</summary>
    public int GlyphIndex(int codepoint)
    {
        int index = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
        return index < _glyphCount ? index : 0;
    }

    public float Advance(int glyphIndex, float size) => AdvanceUnits(glyphIndex) * Scale(size);

    /// <summary>The glyph's advance in font units.</summary>
    public int AdvanceUnits(int glyphIndex)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_info, glyphIndex, &advance, &bearing);
        return advance;
    }

    public float Kerning(int leftGlyph, int rightGlyph, float size) => KerningUnits(leftGlyph, rightGlyph) * Scale(size);

    /// <summary>The pair's kerning in font units.</summary>
    public int KerningUnits(int leftGlyph, int rightGlyph) => StbTrueType.stbtt_GetGlyphKernAdvance(_info, leftGlyph, rightGlyph);

    /// <summary>The glyph's bitmap box in pixels, y down from the baseline (StbTrueType's convention).</summary>
    public (int X0, int Y0, int X1, int Y1) BitmapBox(int glyphIndex, float size)
    {
        int x0, y0, x1, y1;
        float scale = Scale(size);
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyphIndex, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1, y1);
    }

    /// <summary>Rasterises into a top-down 8-bit coverage buffer of the box's size.</summary>
    public void Rasterise(int glyphIndex, float size, byte[] target, int width, int height)
    {
        float scale = Scale(size);
        fixed (byte* output = target)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(_info, output, width, height, width, scale, scale, glyphIndex);
        }
    }

    public void Dispose() => _info.Dispose();
}
