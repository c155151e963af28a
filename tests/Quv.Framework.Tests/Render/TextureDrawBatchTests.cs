/*
 * Checks drawing batches: BeginDraw opens a pixel buffer for a texture, drawing calls then land in
 * that buffer, and EndDraw writes it back to the texture. Open batches sit in the static
 * BatchDataDic, which is how a later call on the same texture finds its batch. RepeatMode is
 * static as well, so a value set in one test stays until something resets it, as
 * EngineReset.ResetAll does.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Render.Draw;
using static Quv.Framework.Tests.Render.Canvas;

namespace Quv.Framework.Tests.Render;

public sealed class TextureDrawBatchTests : EngineTestBase
{
    [Fact]
    public void ABatch_ShowsItsDrawingOnlyWhenItEnds()
    {
        Texture2D texture = Make(4, 4).BeginDraw();
        Assert.True(texture.IsInDrawBatch(out TextureDrawBatch? batch));
        texture.FillCircle(1, 1, 2, Red).DrawLine(0, 3, 3, 3, Green);
        Assert.DoesNotContain('#', Picture(texture));
        // The buffer is row-major from the bottom row, so pixel (1, 1) of a texture 4 wide is at 1
        // + 1 * 4 = 5. Reading it here proves the disc was drawn although the texture still looks
        // blank.
        Assert.Equal(new Color32(255, 0, 0, 255), batch!.DrawColors![1 + (1 * 4)]);

        texture.EndDraw();
        Assert.False(texture.IsInDrawBatch());
        Assert.Equal(Rows("####", "###.", "###.", "###."), Picture(texture));
    }

    [Fact]
    public void BeginTwice_GivesTheOpenBatch_AndOneEndClosesIt()
    {
        Texture2D texture = Make(2, 2);
        TextureDrawBatch first = TextureDrawBatch.BeginDraw(texture);
        Assert.Same(first, TextureDrawBatch.BeginDraw(texture));
        TextureDrawBatch.EndDraw(texture);
        Assert.False(TextureDrawBatch.IsInBatch(texture));
        Assert.Empty(TextureDrawBatch.BatchDataDic);

        // Ending without a batch changes nothing.
        texture.SetPixel(0, 0, Red);
        TextureDrawBatch.EndDraw(texture);
        Assert.Equal(Rows("..", "#."), Picture(texture));
    }

    [Fact]
    public void BatchPixelWrites_StoreExactly_OrBlendThroughFloats()
    {
        Texture2D texture = Filled(2, 1, new Color(0.2f, 0.4f, 0.6f, 1f));
        TextureDrawBatch batch = TextureDrawBatch.BeginDraw(texture);
        var stored = new Color32(1, 2, 3, 4);
        batch.SetPixel(0, 0, stored);
        Assert.Equal(stored, batch.GetPixel(0, 0));

        var opaque = new Color32(200, 100, 50, 255);
        batch.SetPixel(1, 0, opaque, ColorBlendMode.Normal);
        Assert.Equal(opaque, batch.GetPixel(1, 0));

        // Multiplying by white must give the colour back, so this shows that the trip from bytes
        // to floats and back loses nothing.
        batch.SetPixel(1, 0, new Color32(255, 255, 255, 255), ColorBlendMode.Multiply);
        Assert.Equal(opaque, batch.GetPixel(1, 0));
        Assert.True(DrawUtil.ColorEquals(batch, 1, 0, (Color)opaque));
    }

    [Fact]
    public void SyncPixels_CopiesWholeRowsOrARectangle_AndDisposeDropsTheBuffer()
    {
        TextureDrawBatch batch = TextureDrawBatch.BeginDraw(Make(3, 3));
        var source = new Color32[9];
        for (int i = 0; i < 9; i++)
        {
            source[i] = new Color32((byte)(i + 1), 0, 0, 255);
        }

        // Source and buffer share one layout, so the rectangle picks the same indices from both:
        // 4, 5, 7 and 8, whose red values are 5, 6, 8 and 9.
        batch.SyncPixels(1, 1, 2, 2, source);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 5, 6, 0, 8, 9 }, System.Array.ConvertAll(batch.DrawColors!, c => c.R));
        batch.SyncPixels(0, 0, 3, 1, source);
        Assert.Equal(new byte[] { 1, 2, 3, 0, 5, 6, 0, 8, 9 }, System.Array.ConvertAll(batch.DrawColors!, c => c.R));

        batch.Dispose();
        Assert.Null(batch.DrawColors);
        Assert.Equal((0, 0), (batch.Width, batch.Height));
    }

    [Fact]
    public void TheEngineReset_ForgetsOpenBatchesAndTheRepeatMode()
    {
        TextureDraw.RepeatMode = TextureDrawRepeatMode.RepeatY;
        TextureDrawBatch.BeginDraw(Make(2, 2));
        EngineReset.ResetAll();
        Assert.Empty(TextureDrawBatch.BatchDataDic);
        Assert.Equal(TextureDrawRepeatMode.InRange, TextureDraw.RepeatMode);
    }
}
