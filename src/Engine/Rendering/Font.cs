using System;
using System.Collections.Generic;
using System.IO;

namespace Engine.Rendering;

/// <summary>
/// A TrueType or OpenType font. Glyphs are rasterised per pixel size into <see cref="FontAtlas"/>es
/// built on demand. A character the font lacks is taken from the first system fallback font that has
/// it (searched once, in the usual font folders), else from the fonts added as fallbacks, else drawn
/// as its compatibility form when that is one other character a font has (a fullwidth "＋" as "+"),
/// else as a hollow box, so text never loses characters silently. Sizes are em sizes in pixels; metrics are in pixels, y up.
/// </summary>
public sealed class Font : EngineObject, IDisposable
{
    /// <summary>Resources path of the bundled font (Latin and the common symbols).</summary>
    public const string DefaultPath = "Fonts/DejaVuSans";

    /// <summary>Largest pixel size an atlas is built for; larger requests use this size.</summary>
    public const int MaximumPixelSize = 1024;

    // Broad-coverage faces commonly installed on desktops, tried in this order as fallbacks.
    private static readonly string[] FallbackFileNames =
    [
        "NotoSans-Regular.ttf",
        "DejaVuSans.ttf",
        "LiberationSans-Regular.ttf",
        "FreeSans.ttf",
        "NotoSansSymbols2-Regular.ttf",
        "Symbola.ttf",
    ];

    private static readonly string[] FontFolders =
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
    ];

    private static List<FontFace>? s_fallbacks;

    // Fonts that code adds as fallbacks, searched after the system ones.
    private static readonly List<FontFace> s_addedFallbacks = new();
    private static Font? s_default;

    // Changes whenever the fallbacks do, so every font forgets which face supplied a character.
    private static int s_fallbackGeneration;

    // The compatibility form (NFKC) of characters no font has, when that is one other character; -1 when it is not.
    private static readonly Dictionary<int, int> s_compatibilityForms = new();

    private readonly FontFace _face;
    private readonly Dictionary<int, FontAtlas> _atlases = new();

    // Text layout asks for the metrics of every character it lays out, and each answer is a search of
    // the font's tables (the character map, the kerning pairs): the answers are kept, in font units,
    // and scaled at each call exactly as before.
    private readonly Dictionary<int, (FontFace? Face, int Index, int Advance)> _characters = new();
    private readonly Dictionary<long, int> _kerning = new();
    private int _generation;

    private Font(FontFace face, string name)
    {
        _face = face;
        Name = name;
    }

    /// <summary>Parses font bytes; throws <see cref="InvalidDataException"/> when they are not a TTF/OTF font.</summary>
    public static Font FromBytes(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        FontFace face = FontFace.TryCreate(data, out string? problem) ?? throw new InvalidDataException("'" + name + "' is not a usable TrueType or OpenType font: " + problem + ".");
        return new Font(face, name);
    }

    /// <summary>Reads a font file.</summary>
    public static Font FromFile(string path) => FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>
    /// The bundled font: loaded through <see cref="Resources"/> once, or straight from the assets
    /// folder next to the binaries when the resource root points elsewhere. When the file is missing
    /// or damaged, the first system fallback font stands in (logged once), so text still shows.
    /// </summary>
    public static Font Default
    {
        get
        {
            if (s_default is null)
            {
                s_default = Resources.Load<Font>(DefaultPath)
                    ?? LoadBundled(Path.Combine(AppContext.BaseDirectory, "assets", DefaultPath + ".ttf"));
            }

            return s_default;
        }
    }

    /// <summary>
    /// The font in <paramref name="file"/>, or, when it cannot be read, one made from the first system
    /// fallback face with an error saying so; the read error itself when there is no fallback.
    /// </summary>
    internal static Font LoadBundled(string file)
    {
        try
        {
            return FromFile(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            List<FontFace> fallbacks = Fallbacks();
            if (fallbacks.Count == 0)
            {
                throw;
            }

            Log.Error("The bundled font " + file + " could not be loaded (" + error.Message + "); text is drawn with a system font instead.");
            return new Font(fallbacks[0], Path.GetFileNameWithoutExtension(file));
        }
    }

    /// <summary>Whether a system fallback font was found.</summary>
    internal static bool HasSystemFallback => Fallbacks().Count > 0;

    /// <summary>Raised with the font when one of its atlases was repacked (every UV of that size changed).</summary>
    public static event Action<Font>? TextureRebuilt;

    /// <summary>Makes sure the atlas of <paramref name="size"/> has every character of <paramref name="text"/>.</summary>
    public void RequestCharacters(string text, int size) => GetAtlas(size).RequestCharacters(text);

    /// <summary>Distance from the baseline to the top of the tallest glyphs.</summary>
    public float GetAscent(float size) => _face.Ascent(size);

    /// <summary>Distance from the baseline to the bottom of the lowest glyphs (negative).</summary>
    public float GetDescent(float size) => _face.Descent(size);

    /// <summary>Baseline-to-baseline distance: ascent - descent + the font's line gap.</summary>
    public float GetLineHeight(float size) => _face.LineHeight(size);

    /// <summary>Whether the font itself (not a fallback) has the character.</summary>
    public bool HasCharacter(int codepoint) => _face.GlyphIndex(codepoint) != 0;

    /// <summary>Pen advance of a character in pixels (from whichever face supplies it).</summary>
    public float GetAdvance(int codepoint, float size)
    {
        (FontFace? face, _, int advance) = Character(codepoint);
        return face is null ? MissingAdvance(size) : advance * face.Scale(size);
    }

    /// <summary>Kerning to add between two characters, in pixels; 0 when they come from different faces.</summary>
    public float GetKerning(int left, int right, float size)
    {
        (FontFace? a, int ia, _) = Character(left);
        (FontFace? b, int ib, _) = Character(right);
        if (a is null || !ReferenceEquals(a, b))
        {
            return 0f;
        }

        long pair = ((long)ia << 32) | (uint)ib;
        if (!_kerning.TryGetValue(pair, out int units))
        {
            units = a.KerningUnits(ia, ib);
            _kerning[pair] = units;
        }

        return units * a.Scale(size);
    }

    private (FontFace? Face, int Index, int Advance) Character(int codepoint)
    {
        if (_generation != s_fallbackGeneration)
        {
            _generation = s_fallbackGeneration;
            _characters.Clear();
            _kerning.Clear();
        }

        if (!_characters.TryGetValue(codepoint, out (FontFace? Face, int Index, int Advance) known))
        {
            (FontFace? face, int index) = Resolve(codepoint);
            known = (face, index, face?.AdvanceUnits(index) ?? 0);
            _characters[codepoint] = known;
        }

        return known;
    }

    /// <summary>The atlas for a pixel size (1 .. <see cref="MaximumPixelSize"/>), made the first time it is asked for.</summary>
    public FontAtlas GetAtlas(int size)
    {
        size = Math.Clamp(size, 1, MaximumPixelSize);
        if (!_atlases.TryGetValue(size, out FontAtlas? atlas))
        {
            atlas = new FontAtlas(this, size);
            atlas.Rebuilt += _ => TextureRebuilt?.Invoke(this);
            _atlases[size] = atlas;
        }

        return atlas;
    }

    /// <summary>
    /// Frees the font's file data; the shared default font ignores it, as every label may still use it. A disposed font
    /// must not draw again.
    /// </summary>
    public void Dispose()
    {
        if (ReferenceEquals(this, s_default))
        {
            return;
        }

        _face.Dispose();
    }

    /// <summary>
    /// Adds <paramref name="font"/> as a fallback of every font, searched after the system fallbacks;
    /// adding it again changes nothing. Characters already drawn as boxes keep their box until the
    /// font's atlases are rebuilt, so add fallbacks before the text that needs them is drawn.
    /// </summary>
    public static void AddFallback(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (!s_addedFallbacks.Contains(font._face))
        {
            s_addedFallbacks.Add(font._face);
            s_fallbackGeneration++;
        }
    }

    /// <summary>Forgets the default font, the added fallbacks and the fallback search (tests).</summary>
    internal static void ResetForTests()
    {
        s_addedFallbacks.Clear();
        s_fallbackGeneration++;
        s_default = null;
        TextureRebuilt = null;
    }

    internal (byte[] Pixels, int Width, int Height, float Advance, float MinX, float MaxY, bool Missing) RasteriseGlyph(int codepoint, int size)
    {
        (FontFace? face, int index) = Resolve(codepoint);
        if (face is null)
        {
            return MissingBox(codepoint, size);
        }

        (int x0, int y0, int x1, int y1) = face.BitmapBox(index, size);
        int width = Math.Max(0, x1 - x0);
        int height = Math.Max(0, y1 - y0);

        // A damaged outline can claim a box of millions of pixels; no real glyph is wider than a few ems.
        int largest = (8 * size) + 8;
        if (width > largest || height > largest)
        {
            return MissingBox(codepoint, size);
        }

        byte[] pixels = new byte[width * height];
        if (width > 0 && height > 0)
        {
            face.Rasterise(index, size, pixels, width, height);
        }

        return (pixels, width, height, face.Advance(index, size), x0, -y0, false);
    }

    internal (float Advance, float MinX, float MaxY, bool Missing) GlyphPlacement(int codepoint, int size)
    {
        (FontFace? face, int index) = Resolve(codepoint);
        if (face is null)
        {
            (_, _, _, float advance, float minX, float maxY, bool missing) = MissingBox(codepoint, size);
            return (advance, minX, maxY, missing);
        }

        (int x0, int y0, _, _) = face.BitmapBox(index, size);
        return (face.Advance(index, size), x0, -y0, false);
    }

    private (FontFace? Face, int Index) Resolve(int codepoint)
    {
        (FontFace? face, int index) = ResolveExact(codepoint);
        if (face is not null)
        {
            return (face, index);
        }

        int form = CompatibilityForm(codepoint);
        return form >= 0 ? ResolveExact(form) : (null, 0);
    }

    private static int CompatibilityForm(int codepoint)
    {
        if (s_compatibilityForms.TryGetValue(codepoint, out int form))
        {
            return form;
        }

        form = -1;
        if (codepoint <= 0x10FFFF && (codepoint < 0xD800 || codepoint > 0xDFFF))
        {
            string normal = char.ConvertFromUtf32(codepoint).Normalize(System.Text.NormalizationForm.FormKC);
            if (normal.Length > 0 && char.ConvertToUtf32(normal, 0) is int single && single != codepoint && normal.Length == char.ConvertFromUtf32(single).Length)
            {
                form = single;
            }
        }

        s_compatibilityForms[codepoint] = form;
        return form;
    }

    private (FontFace? Face, int Index) ResolveExact(int codepoint)
    {
        int index = _face.GlyphIndex(codepoint);
        if (index != 0 || codepoint < 0x20)
        {
            return (_face, index);
        }

        foreach (FontFace fallback in Fallbacks())
        {
            int fallbackIndex = fallback.GlyphIndex(codepoint);
            if (fallbackIndex != 0)
            {
                return (fallback, fallbackIndex);
            }
        }

        foreach (FontFace fallback in s_addedFallbacks)
        {
            int fallbackIndex = fallback.GlyphIndex(codepoint);
            if (fallbackIndex != 0)
            {
                return (fallback, fallbackIndex);
            }
        }

        return (null, 0);
    }

    private static float MissingAdvance(float size) => MathF.Round(size * 0.6f);

    /// <summary>A hollow rectangle of 0.5 x 0.7 em, the mark of a character no font here has.</summary>
    private (byte[] Pixels, int Width, int Height, float Advance, float MinX, float MaxY, bool Missing) MissingBox(int codepoint, int size)
    {
        _ = codepoint;
        int width = Math.Max(3, (int)MathF.Round(size * 0.5f));
        int height = Math.Max(3, (int)MathF.Round(size * 0.7f));
        int stroke = Math.Max(1, size / 16);
        byte[] pixels = new byte[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool edge = x < stroke || y < stroke || x >= width - stroke || y >= height - stroke;
                pixels[(y * width) + x] = edge ? (byte)255 : (byte)0;
            }
        }

        float minX = MathF.Round(size * 0.05f);
        return (pixels, width, height, MissingAdvance(size), minX, height, true);
    }

    private static List<FontFace> Fallbacks()
    {
        if (s_fallbacks is not null)
        {
            return s_fallbacks;
        }

        var found = new List<FontFace>();
        foreach (string fileName in FallbackFileNames)
        {
            string? path = FindFontFile(fileName);
            if (path is null)
            {
                continue;
            }

            try
            {
                FontFace? face = FontFace.TryCreate(File.ReadAllBytes(path));
                if (face is not null)
                {
                    found.Add(face);
                }
            }
            catch (IOException)
            {
                // An unreadable system font is simply not a fallback.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        s_fallbacks = found;
        return found;
    }

    private static string? FindFontFile(string fileName)
    {
        foreach (string folder in FontFolders)
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }

            try
            {
                foreach (string path in Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories))
                {
                    return path;
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return null;
    }
}
