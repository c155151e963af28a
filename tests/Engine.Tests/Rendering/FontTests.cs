/*
 * Covers fonts from loading to drawn glyphs: metrics, kerning, the atlas that draws glyphs on
 * request, fallback fonts, and the refusal of damaged files. Most tests load the bundled font and
 * ask for the atlas of one pixel size. The damage tests take a copy of a font's bytes in
 * FontBytes, overwrite a field found through the table directory, and pass the result to
 * Font.FromBytes. Fallbacks and the TextureRebuilt event are static on Font, so they are not tied
 * to one font object.
 */
using System;
using System.IO;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class FontTests : Engine.Hosting.EngineTestBase
{
    /// <summary>
    /// The path starts at the test program's folder, so the font files must be copied there by the
    /// build.
    /// </summary>
    private static Font Bundled() => Font.FromFile(Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", "DejaVuSans.ttf"));

    [Fact]
    public void Metrics_ScaleWithSize()
    {
        Font font = Bundled();

        float line16 = font.GetLineHeight(16);
        float line32 = font.GetLineHeight(32);

        // Leaves room for the face's own line gap: between 1 and 1.5 times the size.
        Assert.InRange(line16, 16f, 24f);
        Assert.Equal(line16 * 2f, line32, 2);
        Assert.True(font.GetAscent(32) > 0f);
        // Descent is measured upwards from the baseline, so depth below it is negative.
        Assert.True(font.GetDescent(32) < 0f);
        Assert.True(font.GetAdvance('W', 32) > font.GetAdvance('i', 32));
    }

    [Fact]
    public void Kerning_PairsThatTheFontKerns()
    {
        Font font = Bundled();

        // "AV" is kerned tighter in every common Latin face; "HH" is not kerned.
        Assert.True(font.GetKerning('A', 'V', 48) < 0f);
        // An unkerned pair gives exactly zero, so no tolerance is needed.
        Assert.Equal(0f, font.GetKerning('H', 'H', 48));
    }

    [Fact]
    public void Atlas_RasterisesOnDemand_WithCoverageInAlpha()
    {
        Font font = Bundled();
        FontAtlas atlas = font.GetAtlas(32);

        // Asking for the glyph is what draws it, so the texture is read only after this call.
        Glyph glyph = atlas.GetGlyph('O');

        Assert.False(glyph.IsMissing);
        Assert.True(glyph.Width > 10f && glyph.Height > 10f);
        // Round letters dip slightly below the baseline, hence the allowance of one pixel.
        Assert.True(glyph.MinY >= -1f, "O sits on the baseline");
        // There is one atlas per size; a second request must return it and not start an empty one.
        Assert.Same(atlas, font.GetAtlas(32));
        // The ring of the O is covered, its middle is not.
        Texture2D texture = atlas.Texture;
        // U and V are fractions of the texture, so the mean of both edges times its width gives
        // the middle texel.
        int cx = (int)(((glyph.U0 + glyph.U1) / 2f) * texture.Width);
        int cy = (int)(((glyph.V0 + glyph.V1) / 2f) * texture.Height);
        // Two texels in from the edge lands inside the stroke and not on its soft border.
        int left = (int)(glyph.U0 * texture.Width) + 2;
        Assert.Equal(0, texture.GetPixel32(cx, cy).A);
        Assert.True(texture.GetPixel32(left, cy).A > 128);
        // The colour is white and only alpha carries the coverage, so a tint can be multiplied in.
        Assert.Equal(255, texture.GetPixel32(left, cy).R);
    }

    [Fact]
    public void Atlas_GlyphRowsAreBottomUp()
    {
        FontAtlas atlas = Bundled().GetAtlas(40);

        // "T" has its bar at the top: the top texel row of the glyph is covered in its middle.
        Glyph t = atlas.GetGlyph('T');
        Texture2D texture = atlas.Texture;
        int cx = (int)(((t.U0 + t.U1) / 2f) * texture.Width);
        // V1 is the upper edge. Two texels down lies within the bar, and one texel up from V0
        // within the foot of the stem.
        int top = (int)(t.V1 * texture.Height) - 2;
        int bottom = (int)(t.V0 * texture.Height) + 1;
        // Just inside the glyph's left edge: under the bar but beside the stem. Covered at the top
        // and empty at the bottom proves the rows are not upside down.
        int leftOfStem = (int)(t.U0 * texture.Width) + 1;
        Assert.True(texture.GetPixel32(leftOfStem, top).A > 128);
        Assert.Equal(0, texture.GetPixel32(leftOfStem, bottom).A);
        Assert.True(texture.GetPixel32(cx, bottom).A > 128);
    }

    [Fact]
    public void Atlas_GrowsAndRaisesRebuilt()
    {
        Font font = Bundled();
        FontAtlas atlas = font.GetAtlas(64);
        int rebuilt = 0;
        int fontRebuilt = 0;
        atlas.Rebuilt += _ => rebuilt++;
        // The event is static and could report other fonts too, so only calls for this one are
        // counted.
        Font.TextureRebuilt += f => fontRebuilt += ReferenceEquals(f, font) ? 1 : 0;
        string text = string.Empty;
        // The printable ASCII characters without the space, 94 in all.
        for (char c = '!'; c <= '~'; c++)
        {
            text += c;
        }

        // At 64 pixels these do not fit the first texture, which forces the atlas to grow.
        font.RequestCharacters(text + "ÀÉÎÕÜßæøåçñ", 64);

        Assert.True(rebuilt > 0);
        // Each rebuild of the atlas has to reach the static event exactly once.
        Assert.Equal(rebuilt, fontRebuilt);
        Assert.True(atlas.Texture.Width > 256);
        // Fetched after the growth, so the coordinates belong to the final texture.
        Glyph a = atlas.GetGlyph('A');
        Glyph b = atlas.GetGlyph('B');
        // Two rectangles overlap only if they do so on both axes; a gap on either one is enough.
        Assert.False(a.U1 > b.U0 && b.U1 > a.U0 && a.V1 > b.V0 && b.V1 > a.V0, "glyphs overlap in the atlas");
    }

    [Fact]
    public void MissingCharacter_IsABox()
    {
        Font font = Bundled();

        // A private-use codepoint no installed font has.
        Glyph glyph = font.GetAtlas(20).GetGlyph(0xF8FF);

        Assert.True(glyph.IsMissing);
        Assert.True(glyph.Width > 0f);
        // The box takes up room in the line, so missing characters stay visible and do not
        // collapse onto each other.
        Assert.True(glyph.Advance > 0f);
    }

    /// <summary>
    /// Fullwidth forms lie 0xFEE0 above their ASCII characters: 0xFF0B - 0xFEE0 = 0x2B, which is
    /// '+'.
    /// </summary>
    [Theory]
    [InlineData(0xFF0B, '+')]
    [InlineData(0xFF0D, '-')]
    [InlineData(0xFF15, '5')]
    public void AFullwidthCharacterNoFontHas_IsDrawnAsItsCompatibilityForm(int fullwidth, char form)
    {
        Font font = Bundled();
        Glyph glyph = font.GetAtlas(24).GetGlyph(fullwidth);
        Assert.False(glyph.IsMissing);

        // Unless a font of this machine has the fullwidth form, it is the bundled font's narrow one.
        if (!Font.HasSystemFallback)
        {
            Assert.Equal(font.GetAtlas(24).GetGlyph(form).Advance, glyph.Advance);
        }
    }

    [Fact]
    public void AnAddedFallback_DrawsWhatTheFontLacks()
    {
        Font font = Bundled();
        Font cjk = Font.FromFile(System.IO.Path.Combine(System.AppContext.BaseDirectory, "assets", "Fonts", "DebuggerCJK.otf"));
        Font.AddFallback(cjk);
        // Added a second time on purpose: a repeated fallback must not disturb the lookup.
        Font.AddFallback(cjk);

        // A CJK ideograph. The first font is asked, yet the glyph comes from the fallback, which
        // was never attached to that font.
        Glyph glyph = font.GetAtlas(20).GetGlyph(0x663E);
        Assert.False(glyph.IsMissing);
        Assert.True(glyph.Width > 5f, "a real glyph, not a sliver: " + glyph.Width);
    }

    [Fact]
    public void NotAFont_Throws()
    {
        Assert.Throws<InvalidDataException>(() => Font.FromBytes(new byte[64], "zeros"));
    }

    // Each damage made the rasteriser read outside the file (the process died with an access violation)
    // or recurse without end; the font must be refused with the fault named instead.
    [Theory]
    [InlineData("truncated", "runs past the end")]
    [InlineData("table-past-end", "runs past the end")]
    [InlineData("loca-past-glyf", "points outside the glyf table")]
    [InlineData("composite-loop", "refers back to itself")]
    [InlineData("simple-glyph-points", "glyph 36 is damaged")]
    [InlineData("cmap-segments", "character map")]
    [InlineData("no-long-metrics", "hmtx")]
    [InlineData("cff-charstrings", "CFF")]
    public void DamagedFont_IsRefusedNamingTheFault(string damage, string named)
    {
        // Only the .otf file has a CFF table; the other damages need the TrueType tables of the
        // .ttf.
        FontBytes font = damage == "cff-charstrings" ? FontBytes.Bundled("DebuggerCJK.otf") : FontBytes.Bundled("DejaVuSans.ttf");
        // This is the same array that the Set methods write to, so edits show up in bytes. Only
        // the truncated case replaces it with a shorter copy.
        byte[] bytes = font.Data;
        switch (damage)
        {
            case "truncated":
                // The table directory at the start survives, while tables it lists now lie beyond
                // the end.
                bytes = bytes[..5000];
                break;
            case "table-past-end":
                // The offset field is 8 bytes into the record. Starting 16 bytes before the end of
                // the file, the table's unchanged length overruns it.
                font.SetU32(font.Record("glyf") + 8, (uint)bytes.Length - 16);
                break;
            case "loca-past-glyf":
                // Entry 40 of loca, at 4 bytes each, now points 4096 bytes past the end of glyf.
                font.SetU32(font.Table("loca").Offset + (4 * 40), (uint)font.Table("glyf").Length + 4096);
                break;
            case "composite-loop":
                // Glyph 126 is the first composite: its first component becomes the glyph itself.
                font.SetU16(font.Table("glyf").Offset + font.GlyphStart(126) + 12, 126);
                break;
            case "simple-glyph-points":
                // Glyph 36 ('A') gets a last end point far beyond the points its data holds.
                int glyph = font.Table("glyf").Offset + font.GlyphStart(36);
                int contours = font.U16(glyph);
                // The end points follow the 10-byte header, 2 bytes per contour, so the last is at
                // 10 + 2 * (contours - 1).
                font.SetU16(glyph + 10 + (2 * (contours - 1)), 60000);
                break;
            case "cmap-segments":
                (int cmap, _) = font.Table("cmap");
                // The subtable count is at 2. Records of 8 bytes begin at 4 and keep their offset
                // in the second half, hence 8 + 8 * i.
                for (int i = 0; i < font.U16(cmap + 2); i++)
                {
                    int subtable = cmap + (int)font.U32(cmap + 8 + (8 * i));
                    if (font.U16(subtable) == 4)
                    {
                        // Format 4 stores twice its segment count at 6, so 0xFFFE claims 32767
                        // segments, far more than the table holds.
                        font.SetU16(subtable + 6, 0xFFFE);
                    }
                }

                break;
            case "no-long-metrics":
                // The number of full entries in hmtx is kept at 34 in hhea; with none, no glyph
                // has an advance.
                font.SetU16(font.Table("hhea").Offset + 34, 0);
                break;
            case "cff-charstrings":
                font.OverfillCharStrings();
                break;
        }

        // The damage doubles as the font's name, which lets the last check require that the
        // message says which font failed.
        InvalidDataException error = Assert.Throws<InvalidDataException>(() => Font.FromBytes(bytes, damage));

        Assert.Contains(named, error.Message);
        Assert.Contains(damage, error.Message);
    }

    [Fact]
    public void CharacterMappedToAGlyphPastTheGlyphCount_IsMissing()
    {
        FontBytes bytes = FontBytes.Bundled("DejaVuSans.ttf");
        // The glyph count is at 4 in maxp. Lowering it leaves the character map as it was, so 'z'
        // still maps to a glyph past the count.
        bytes.SetU16(bytes.Table("maxp").Offset + 4, 40);
        Font font = Font.FromBytes(bytes.Data, "few-glyphs");

        // 'A' is glyph 36, 'z' far beyond 40: it must never reach the metrics or the outlines.
        Assert.True(font.HasCharacter('A'));
        Assert.False(font.HasCharacter('z'));
        Assert.True(font.GetAdvance('A', 32) > 0f);
        Assert.False(font.GetAtlas(32).GetGlyph('A').IsMissing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BundledFontMissingOrDamaged_TextUsesASystemFont(bool damaged)
    {
        string folder = Directory.CreateTempSubdirectory("font-").FullName;
        try
        {
            string file = Path.Combine(folder, "DejaVuSans.ttf");
            // When not damaged, no file is written at all, and LoadBundled meets a missing one.
            if (damaged)
            {
                File.WriteAllBytes(file, FontBytes.Bundled("DejaVuSans.ttf").Data[..5000]);
            }

            // The result depends on the machine, so both outcomes are checked. The early return
            // still passes through finally, which removes the folder.
            if (!Font.HasSystemFallback)
            {
                // A machine without system fonts: the read error itself stands, naming the file.
                Assert.Contains("DejaVuSans", Assert.ThrowsAny<Exception>(() => Font.LoadBundled(file)).Message);
                return;
            }

            Font font = Font.LoadBundled(file);

            Assert.True(font.HasCharacter('A'));
            Assert.False(font.GetAtlas(24).GetGlyph('A').IsMissing);
            // The switch to another font must not be silent: an error has to name the file and the
            // substitute.
            Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains(file) && m.Text.Contains("system font"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A bundled font's bytes with its table directory at hand, for making damaged copies.</summary>
    private sealed class FontBytes
    {
        private FontBytes(byte[] data) => Data = data;

        /// <summary>
        /// Read afresh from disk for each instance, so damage done in one test does not reach
        /// another.
        /// </summary>
        public byte[] Data { get; }

        public static FontBytes Bundled(string file) => new(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", file)));

        /// <summary>
        /// Returns the position of the directory record, not of the table, so that callers can
        /// overwrite its fields. The records follow a 12-byte header, 16 bytes each, with their
        /// count at 4.
        /// </summary>
        public int Record(string tag)
        {
            for (int i = 0; i < U16(4); i++)
            {
                int record = 12 + (16 * i);
                if (System.Text.Encoding.ASCII.GetString(Data, record, 4) == tag)
                {
                    return record;
                }
            }

            throw new InvalidOperationException("no table " + tag);
        }

        /// <summary>
        /// A record holds the tag, a checksum, the offset at 8 and the length at 12.
        /// </summary>
        public (int Offset, int Length) Table(string tag) => ((int)U32(Record(tag) + 8), (int)U32(Record(tag) + 12));

        /// <summary>Where glyph <paramref name="index"/> starts in the glyf table (long loca entries, as the bundled font has).</summary>
        public int GlyphStart(int index) => (int)U32(Table("loca").Offset + (4 * index));

        /// <summary>Gives the charstring index (found through the top dictionary's two-byte operand before operator 17) a count that runs past the table.</summary>
        public void OverfillCharStrings()
        {
            (int cff, int length) = Table("CFF ");
            for (int at = cff; at < cff + 200; at++)
            {
                // First bytes 247 to 250 start a two-byte number, so the operator it belongs to is
                // the third byte.
                if (Data[at] is >= 247 and <= 250 && Data[at + 2] == 17)
                {
                    // The format's rule for such numbers: bytes 248 and 10 give 256 + 10 + 108 =
                    // 374, counted from the start of the table.
                    int charStrings = ((Data[at] - 247) * 256) + Data[at + 1] + 108;
                    // Stops the test if the byte pattern matched something that is not an offset
                    // within the table.
                    Assert.True(charStrings < length);
                    // An index begins with its two-byte count, so this claims 65535 charstrings.
                    SetU16(cff + charStrings, 0xFFFF);
                    return;
                }
            }

            throw new InvalidOperationException("no CharStrings entry written as a two-byte operand");
        }

        /// <summary>
        /// Font files are big-endian: the high byte comes first.
        /// </summary>
        public int U16(int at) => (Data[at] << 8) | Data[at + 1];

        public uint U32(int at) => ((uint)U16(at) << 16) | (uint)U16(at + 2);

        public void SetU16(int at, int value)
        {
            // Keeps the low 16 bits: 60000 is stored as 0xEA, 0x60.
            Data[at] = (byte)(value >> 8);
            Data[at + 1] = (byte)value;
        }

        public void SetU32(int at, uint value)
        {
            SetU16(at, (int)(value >> 16));
            SetU16(at + 2, (int)(value & 0xFFFF));
        }
    }
}
