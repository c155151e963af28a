using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// The glyphs of one font at one pixel size, packed on demand into an alpha texture (white with
/// coverage in alpha, so vertex colour tints it). Shelves are filled left to right, bottom up; when
/// the atlas is full it doubles (up to <see cref="MaximumSize"/>) and is repacked, which changes
/// every glyph's UVs: <see cref="Rebuilt"/> tells text that caches UVs to build again.
/// </summary>
public sealed class FontAtlas
{
    /// <summary>Largest atlas side; past it the least recently added glyphs are dropped and packing restarts.</summary>
    public const int MaximumSize = 4096;

    private const int Padding = 1;
    private readonly Font _font;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly Dictionary<int, (byte[] Pixels, int Width, int Height)> _bitmaps = new();
    private readonly List<int> _order = new();
    private int _shelfX = Padding;
    private int _shelfY = Padding;
    private int _shelfHeight;
    private bool _dirty;

    internal FontAtlas(Font font, int size)
    {
        _font = font;
        Size = size;
        Texture = new Texture2D(256, 256, TextureFormat.Alpha8, false)
        {
            Name = font.Name + " " + size.ToString(System.Globalization.CultureInfo.InvariantCulture),
            FilterMode = FilterMode.Bilinear,
            WrapMode = TextureWrapMode.Clamp,
        };
    }

    /// <summary>Pixel size of an em.</summary>
    public int Size { get; }

    /// <summary>
    /// The single-channel atlas texture (alpha only, bilinear, clamped); a repack may replace it, so read it again after
    /// <see cref="Rebuilt"/>.
    /// </summary>
    public Texture2D Texture { get; private set; }

    /// <summary>Bumped each time the texture is repacked (all UVs change).</summary>
    public int Generation { get; private set; }

    /// <summary>Raised after a repack, with the atlas.</summary>
    public event Action<FontAtlas>? Rebuilt;

    /// <summary>Number of glyphs in the atlas.</summary>
    public int Count => _glyphs.Count;

    /// <summary>Adds every character of <paramref name="text"/> that is not there yet; uploads once at the end.</summary>
    public void RequestCharacters(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            if (!_glyphs.ContainsKey(codepoint))
            {
                Add(codepoint);
            }
        }

        Flush();
    }

    /// <summary>The glyph for a codepoint, rasterised now when missing (then uploaded at the next draw).</summary>
    public Glyph GetGlyph(int codepoint)
    {
        if (!_glyphs.TryGetValue(codepoint, out Glyph glyph))
        {
            Add(codepoint);
            Flush();
            glyph = _glyphs[codepoint];
        }

        return glyph;
    }

    /// <summary>The glyph if it is already in the atlas.</summary>
    public bool TryGetGlyph(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    private void Flush()
    {
        if (_dirty)
        {
            _dirty = false;
            Texture.Apply(false);
        }
    }

    private void Add(int codepoint)
    {
        (byte[] pixels, int width, int height, float advance, float minX, float maxY, bool missing) = _font.RasteriseGlyph(codepoint, Size);
        _bitmaps[codepoint] = (pixels, width, height);
        _order.Add(codepoint);
        if (!TryPlace(codepoint, pixels, width, height, advance, minX, maxY, missing))
        {
            Repack(Texture.Width * 2);
        }
    }

    private bool TryPlace(int codepoint, byte[] pixels, int width, int height, float advance, float minX, float maxY, bool missing)
    {
        int atlasWidth = Texture.Width;
        int atlasHeight = Texture.Height;
        if (_shelfX + width + Padding > atlasWidth)
        {
            _shelfY += _shelfHeight + Padding;
            _shelfX = Padding;
            _shelfHeight = 0;
        }

        if (width + (2 * Padding) > atlasWidth || _shelfY + height + Padding > atlasHeight)
        {
            return false;
        }

        int x = _shelfX;
        int y = _shelfY;
        for (int row = 0; row < height; row++)
        {
            // The bitmap is top-down; the atlas is bottom-up, so its top row goes highest.
            int atlasRow = y + (height - 1 - row);
            for (int column = 0; column < width; column++)
            {
                byte coverage = pixels[(row * width) + column];
                Texture.WriteBytePixel((atlasRow * atlasWidth) + x + column, 255, 255, 255, coverage);
            }
        }

        _shelfX += width + Padding;
        _shelfHeight = Math.Max(_shelfHeight, height);
        _glyphs[codepoint] = new Glyph(
            codepoint,
            advance,
            minX,
            maxY - height,
            minX + width,
            maxY,
            (float)x / atlasWidth,
            (float)y / atlasHeight,
            (float)(x + width) / atlasWidth,
            (float)(y + height) / atlasHeight,
            missing);
        _dirty = true;
        return true;
    }

    private void Repack(int side)
    {
        if (side > MaximumSize)
        {
            // Full even at the largest size: keep the most recent half and start over.
            side = MaximumSize;
            int drop = _order.Count / 2;
            for (int i = 0; i < drop; i++)
            {
                _bitmaps.Remove(_order[i]);
            }

            _order.RemoveRange(0, drop);
        }

        Texture.Reinitialize(side, side, TextureFormat.Alpha8, false);
        _glyphs.Clear();
        _shelfX = Padding;
        _shelfY = Padding;
        _shelfHeight = 0;
        foreach (int codepoint in _order)
        {
            (byte[] pixels, int width, int height) = _bitmaps[codepoint];
            (float advance, float minX, float maxY, bool missing) = _font.GlyphPlacement(codepoint, Size);
            if (!TryPlace(codepoint, pixels, width, height, advance, minX, maxY, missing))
            {
                Repack(side * 2);
                return;
            }
        }

        _dirty = true;
        Generation++;
        Rebuilt?.Invoke(this);
    }
}
