using System;
using System.IO;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class FontTests : Engine.Hosting.EngineTestBase
{
    private static Font Bundled() => Font.FromFile(Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", "DejaVuSans.ttf"));

    [Fact]
    public void Metrics_ScaleWithSize()
    {
        Font font = Bundled();

        float line16 = font.GetLineHeight(16);
        float line32 = font.GetLineHeight(32);

        Assert.InRange(line16, 16f, 24f);
        Assert.Equal(line16 * 2f, line32, 2);
        Assert.True(font.GetAscent(32) > 0f);
        Assert.True(font.GetDescent(32) < 0f);
        Assert.True(font.GetAdvance('W', 32) > font.GetAdvance('i', 32));
    }

    [Fact]
    public void Kerning_PairsThatTheFontKerns()
    {
        Font font = Bundled();

        // "AV" is kerned tighter in every common Latin face; "HH" is not kerned.
        Assert.True(font.GetKerning('A', 'V', 48) < 0f);
        Assert.Equal(0f, font.GetKerning('H', 'H', 48));
    }

    [Fact]
    public void Atlas_RasterisesOnDemand_WithCoverageInAlpha()
    {
        Font font = Bundled();
        FontAtlas atlas = font.GetAtlas(32);

        Glyph glyph = atlas.GetGlyph('O');

        Assert.False(glyph.IsMissing);
        Assert.True(glyph.Width > 10f && glyph.Height > 10f);
        Assert.True(glyph.MinY >= -1f, "O sits on the baseline");
        Assert.Same(atlas, font.GetAtlas(32));
        // The ring of the O is covered, its middle is not.
        Texture2D texture = atlas.Texture;
        int cx = (int)(((glyph.U0 + glyph.U1) / 2f) * texture.Width);
        int cy = (int)(((glyph.V0 + glyph.V1) / 2f) * texture.Height);
        int left = (int)(glyph.U0 * texture.Width) + 2;
        Assert.Equal(0, texture.GetPixel32(cx, cy).A);
        Assert.True(texture.GetPixel32(left, cy).A > 128);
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
        int top = (int)(t.V1 * texture.Height) - 2;
        int bottom = (int)(t.V0 * texture.Height) + 1;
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
        Font.TextureRebuilt += f => fontRebuilt += ReferenceEquals(f, font) ? 1 : 0;
        string text = string.Empty;
        for (char c = '!'; c <= '~'; c++)
        {
            text += c;
        }

        font.RequestCharacters(text + "ÀÉÎÕÜßæøåçñ", 64);

        Assert.True(rebuilt > 0);
        Assert.Equal(rebuilt, fontRebuilt);
        Assert.True(atlas.Texture.Width > 256);
        Glyph a = atlas.GetGlyph('A');
        Glyph b = atlas.GetGlyph('B');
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
        Assert.True(glyph.Advance > 0f);
    }

    [Fact]
    public void AnAddedFallback_DrawsWhatTheFontLacks()
    {
        Font font = Bundled();
        Font cjk = Font.FromFile(System.IO.Path.Combine(System.AppContext.BaseDirectory, "assets", "Fonts", "DebuggerCJK.otf"));
        Font.AddFallback(cjk);
        Font.AddFallback(cjk);

        Glyph glyph = font.GetAtlas(20).GetGlyph(0x663E);
        Assert.False(glyph.IsMissing);
        Assert.True(glyph.Width > 5f, "a real glyph, not a sliver: " + glyph.Width);
    }

    [Fact]
    public void NotAFont_Throws()
    {
        Assert.Throws<InvalidDataException>(() => Font.FromBytes(new byte[64], "zeros"));
    }
}
