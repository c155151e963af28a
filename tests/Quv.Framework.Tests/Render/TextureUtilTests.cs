/*
 * Checks the helpers that work on whole textures: trimming transparent margins, compositing one
 * texture onto another, and copying. ClipBlank and Copy give a separate texture, while
 * DrawTextureTrans draws into the source it is given and returns that same object.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Render.Draw;
using static Quv.Framework.Tests.Render.Canvas;

namespace Quv.Framework.Tests.Render;

public sealed class TextureUtilTests : EngineTestBase
{
    [Fact]
    public void ClipBlank_KeepsTheSmallestBlockHoldingEveryVisiblePixel()
    {
        Texture2D origin = Make(10, 10);
        origin.SetPixel(5, 7, new Color32(10, 20, 30, 40));
        Texture2D clipped = TextureUtil.ClipBlank(origin);
        Assert.Equal((1, 1), (clipped.Width, clipped.Height));
        Assert.Equal(new Color32(10, 20, 30, 40), clipped.GetPixel32(0, 0));
        Assert.Equal(1, clipped.MipmapCount);

        // The visible pixels now span x 2 to 5 and y 7 to 8, hence a block of 4 by 2. The higher
        // pixel, at x = 2, lands in the top left corner.
        origin.SetPixel(2, 8, Red);
        clipped = TextureUtil.ClipBlank(origin);
        Assert.Equal((4, 2), (clipped.Width, clipped.Height));
        Assert.Equal(Rows("#...", "...#"), Picture(clipped));
    }

    [Fact]
    public void ClipBlank_OfAFullyTransparentTexture_CopiesItWhole()
    {
        Texture2D origin = Make(3, 2);
        // White with zero alpha counts as invisible, yet its colour must survive in the copy.
        origin.SetPixel(1, 1, new Color(1f, 1f, 1f, 0f));
        Texture2D clipped = TextureUtil.ClipBlank(origin);
        Assert.Equal((3, 2), (clipped.Width, clipped.Height));
        Assert.Equal(origin.GetPixels32(), clipped.GetPixels32());
    }

    [Fact]
    public void DrawTextureTrans_CompositesByTheTopAlpha()
    {
        Texture2D source = Filled(4, 4, new Color(0.2f, 0.4f, 0.6f, 1f));
        Color32[] before = source.GetPixels32();
        // A fully transparent top must leave the source pixels exactly as they were.
        Assert.Same(source, TextureUtil.DrawTextureTrans(1, 1, 2, 2, source, Make(2, 2)));
        Assert.Equal(before, source.GetPixels32());

        Texture2D top = Filled(2, 2, new Color(1f, 0f, 0f, 1f));
        TextureUtil.DrawTextureTrans(2, 2, 2, 2, source, top);
        Assert.Equal(new Color32(255, 0, 0, 255), source.GetPixel32(3, 3));
        // The source was filled with one colour, so its first pixel stands for the untouched area
        // outside the drawn square.
        Assert.Equal(before[0], source.GetPixel32(1, 1));
    }

    [Fact]
    public void Copy_IsANewTextureWithTheSamePixels()
    {
        Texture2D source = Make(3, 2).DrawLine(0, 0, 2, 1, Red);
        Texture2D copy = TextureUtil.Copy(source);
        Assert.NotSame(source, copy);
        Assert.Equal(source.GetPixels32(), copy.GetPixels32());
    }
}
