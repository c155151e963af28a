/*
 * Tests Texture2D as a pixel store on the CPU: formats, wrap modes, image files, and the upload
 * handed to the renderer. Most tests fill a small texture, often with Gradient, and compare what
 * comes back through pixel reads, encoded bytes or TryTakeUpload. Rows are stored bottom first
 * while image files run top down, which several expected values depend on. Some encoders are
 * checked with StbImageSharp instead of LoadImage, so that one flipped row order can't cancel out
 * another.
 */
using System;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class Texture2DTests
{
    private static Texture2D Gradient(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        var texture = new Texture2D(width, height, format, false);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Each channel changes at its own rate, so swapped channels or shifted pixels show
                // up in small textures. The casts keep only the low byte: at x = 7 red is 280 -
                // 256 = 24.
                texture.SetPixel(x, y, new Color32((byte)(x * 40), (byte)(y * 60), (byte)((x + y) * 10), (byte)(255 - (x * 20))));
            }
        }

        return texture;
    }

    [Fact]
    public void Pixels_RunBottomRowFirst()
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGBA32, false);
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 1, Color.Blue);

        Color[] pixels = texture.GetPixels();

        Assert.Equal(Color.Red, pixels[0]);
        // A pixel's index is y * width + x, so (1, 1) is at 1 * 2 + 1 = 3.
        Assert.Equal(Color.Blue, pixels[3]);
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixels32()[0]);
    }

    /// <summary>
    /// A channel the format lacks reads back as 1: RGB24 loses its alpha, Alpha8 its colour.
    /// Comparing two decimals allows for 8-bit rounding.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.RGB24, 0.2f, 0.4f, 0.6f, 1f)]
    [InlineData(TextureFormat.Alpha8, 1f, 1f, 1f, 0.4f)]
    [InlineData(TextureFormat.RGBAFloat, 0.2f, 0.4f, 0.6f, 0.4f)]
    public void Formats_KeepOnlyTheirChannels(TextureFormat format, float r, float g, float b, float a)
    {
        var texture = new Texture2D(1, 1, format, false);
        texture.SetPixel(0, 0, new Color(0.2f, 0.4f, 0.6f, 0.4f));

        Color read = texture.GetPixel(0, 0);

        Assert.Equal(r, read.R, 2);
        Assert.Equal(g, read.G, 2);
        Assert.Equal(b, read.B, 2);
        Assert.Equal(a, read.A, 2);
    }

    /// <summary>
    /// The texture is 4 wide, with columns 0 to 3. Repeat takes 5 to 5 - 4 = 1, while Mirror shows
    /// the edge column twice, so 4 reads 3 and -1 reads 0.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Clamp, -3, 0)]
    [InlineData(TextureWrapMode.Clamp, 9, 3)]
    [InlineData(TextureWrapMode.Repeat, -1, 3)]
    [InlineData(TextureWrapMode.Repeat, 5, 1)]
    [InlineData(TextureWrapMode.Mirror, 4, 3)]
    [InlineData(TextureWrapMode.Mirror, -1, 0)]
    public void GetPixel_OutsideFollowsWrapMode(TextureWrapMode wrap, int x, int expectedX)
    {
        Texture2D texture = Gradient(4, 1);
        texture.WrapMode = wrap;

        Assert.Equal(texture.GetPixel32(expectedX, 0), texture.GetPixel32(x, 0));
    }

    [Fact]
    public void SetPixels_WrongCountOrBlockOutside_Throws()
    {
        var texture = new Texture2D(2, 2);

        Assert.Throws<ArgumentException>(() => texture.SetPixels(new Color[3]));
        // The block starts inside, but two columns from x = 1 would need a column 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(1, 1, 2, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
    }

    [Fact]
    public void Png_RoundTripIsExact()
    {
        Texture2D source = Gradient(5, 3);

        byte[] png = source.EncodeToPNG();
        // The size of 1 by 1 is only a placeholder: a successful load resizes the texture to the
        // image.
        var loaded = new Texture2D(1, 1);

        Assert.True(loaded.LoadImage(png));
        Assert.Equal(5, loaded.Width);
        Assert.Equal(3, loaded.Height);
        Assert.Equal(source.GetPixels32(), loaded.GetPixels32());
    }

    [Fact]
    public void Png_FileRowsAreTopDown()
    {
        var texture = new Texture2D(1, 2, TextureFormat.RGBA32, false);
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(0, 1, Color.Blue);

        StbImageSharp.ImageResult decoded = StbImageSharp.ImageResult.FromMemory(texture.EncodeToPNG(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);

        // The first row in the file is the top of the picture: our row 1.
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255 }, decoded.Data);
    }

    [Fact]
    public void Jpeg_RoundTripIsClose()
    {
        var source = new Texture2D(16, 16, TextureFormat.RGB24, false);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                source.SetPixel(x, y, new Color(x / 15f, y / 15f, 0.5f));
            }
        }

        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(source.EncodeToJPG(95)));

        // JPEG has no alpha channel, so the loaded texture ends up in a format without one.
        Assert.Equal(TextureFormat.RGB24, loaded.Format);
        Color32[] expected = source.GetPixels32();
        Color32[] actual = loaded.GetPixels32();
        for (int i = 0; i < expected.Length; i++)
        {
            // JPEG is lossy, so each channel may be off by up to 12 of 255. Bytes are subtracted
            // as ints, which lets the difference go negative before Abs.
            Assert.InRange(Math.Abs(expected[i].R - actual[i].R), 0, 12);
            Assert.InRange(Math.Abs(expected[i].G - actual[i].G), 0, 12);
            Assert.InRange(Math.Abs(expected[i].B - actual[i].B), 0, 12);
        }
    }

    [Fact]
    public void Tga_DecodesBackToTheSamePixels()
    {
        Texture2D source = Gradient(3, 2);

        StbImageSharp.ImageResult decoded = StbImageSharp.ImageResult.FromMemory(source.EncodeToTGA(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);

        Assert.Equal(3, decoded.Width);
        // The decoder returns the top row first, and with two rows that is row 1 of the source.
        Color32 topLeft = source.GetPixel32(0, 1);
        Assert.Equal(new[] { topLeft.R, topLeft.G, topLeft.B, topLeft.A }, decoded.Data[..4]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0 })]
    public void LoadImage_NotAnImage_ReturnsFalseAndKeepsTheTexture(byte[] data)
    {
        Texture2D texture = Gradient(2, 2);
        // Taken before the load, so that a decoder writing part of its result before failing would
        // be noticed.
        Color32[] before = texture.GetPixels32();

        Assert.False(texture.LoadImage(data));
        Assert.Equal(2, texture.Width);
        Assert.Equal(before, texture.GetPixels32());
    }

    // The decoder skipped the segment by its length and then waited for a marker for ever.
    [Theory]
    [InlineData(0xE0)]
    [InlineData(0xDB)]
    [InlineData(0xC4)]
    public async System.Threading.Tasks.Task LoadImage_JpegSegmentLongerThanTheFile_ReturnsFalseAtOnce(int marker)
    {
        byte[] jpeg = Gradient(8, 8).EncodeToJPG(90);
        int at = 2;
        // Starts after the two-byte start marker and hops from segment to segment. The big-endian
        // length counts its own two bytes but not the two of the marker, hence the extra 2. The
        // marker sought has to occur before the compressed data, where this walk no longer holds.
        while (jpeg[at + 1] != marker)
        {
            at += 2 + ((jpeg[at + 2] << 8) | jpeg[at + 3]);
        }

        // Makes the segment end 102 bytes past the file. With 700 bytes and a segment at 20 the
        // length is 780, stored as 3 and 12, and 20 + 2 + 780 = 802.
        int length = jpeg.Length - at + 100;
        jpeg[at + 2] = (byte)(length >> 8);
        jpeg[at + 3] = (byte)length;
        var texture = new Texture2D(1, 1);

        // Loading runs on a pool thread so that the wait can time out: an endless loop then fails
        // the test instead of hanging the run.
        bool loaded = await System.Threading.Tasks.Task.Run(() => texture.LoadImage(jpeg)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.False(loaded);
    }

    [Fact]
    public void Apply_HandsOneSnapshotToTheRenderer()
    {
        var texture = new Texture2D(1, 1, TextureFormat.RGBA32, false);
        texture.SetPixel(0, 0, Color.Green);
        texture.Apply();
        // Writes after Apply belong to the next upload, not this one.
        texture.SetPixel(0, 0, Color.Red);

        Assert.True(texture.TryTakeUpload(out byte[]? bytes, out _, out _, out _, out _));
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, bytes);
        // Taking the upload consumes it. The later SetPixel doesn't queue another one, as that
        // needs a new Apply.
        Assert.False(texture.TryTakeUpload(out _, out _, out _, out _, out _));
    }

    [Fact]
    public async System.Threading.Tasks.Task WorkerThread_FillsAndApplies_MainThreadTakesTheUpload()
    {
        var texture = new Texture2D(64, 64, TextureFormat.RGBA32, false);

        // Awaiting the task makes the worker's writes complete and visible before the upload is
        // taken.
        await System.Threading.Tasks.Task.Run(() =>
        {
            var pixels = new Color32[64 * 64];
            Array.Fill(pixels, new Color32(10, 20, 30, 40));
            texture.SetPixels32(pixels);
            texture.Apply();
        });

        Assert.True(texture.TryTakeUpload(out byte[]? bytes, out _, out int width, out _, out _));
        Assert.Equal(64, width);
        // There are no mipmaps, so the last four bytes are the last pixel, which shows the buffer
        // was filled to its end.
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, bytes![^4..]);
    }

    [Fact]
    public void Apply_NoLongerReadable_RefusesReads()
    {
        var texture = new Texture2D(1, 1);
        // The second argument gives up reading on the CPU, so later pixel reads must throw rather
        // than return stale data.
        texture.Apply(false, true);

        Assert.False(texture.IsReadable);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixels());
    }

    [Fact]
    public void Reinitialize_ChangesSizeAndClears()
    {
        Texture2D texture = Gradient(2, 2);

        texture.Reinitialize(3, 1, TextureFormat.RGBAFloat, false);

        Assert.Equal(3, texture.Width);
        Assert.Equal(TextureFormat.RGBAFloat, texture.Format);
        Assert.All(texture.GetPixels(), c => Assert.Equal(new Color(0, 0, 0, 0), c));
    }

    [Fact]
    public void SharedSolidTextures()
    {
        // The property hands out one shared instance, so writing to it would change the texture
        // for all its users.
        Assert.Equal(new Color32(255, 255, 255, 255), Texture2D.WhiteTexture.GetPixel32(3, 3));
        Assert.Equal(new Color32(0, 0, 0, 255), Texture2D.BlackTexture.GetPixel32(0, 0));
        Assert.Same(Texture2D.WhiteTexture, Texture2D.WhiteTexture);
    }

    [Fact]
    public void MipmapCount_IsTheFullChain()
    {
        // The longer side sets the count: 256 halves eight times to reach 1, which makes nine
        // levels.
        Assert.Equal(9, new Texture2D(256, 100, TextureFormat.RGBA32, true).MipmapCount);
        Assert.Equal(1, new Texture2D(256, 100, TextureFormat.RGBA32, false).MipmapCount);
    }

    [Fact]
    public void RawData_FollowsTheFormatLayout()
    {
        var texture = new Texture2D(1, 1, TextureFormat.ARGB32, false);
        texture.SetPixel(0, 0, new Color32(1, 2, 3, 4));

        // Raw bytes follow the order in the format's name, so alpha comes first.
        Assert.Equal(new byte[] { 4, 1, 2, 3 }, texture.GetRawTextureData());
    }

    [Fact]
    public void ReadPixels_WithoutADevice_GivesTransparentBlack()
    {
        // With no device there is nothing to read from, so the target pixel is overwritten with
        // zeros instead of the call failing.
        Graphics.Device = null;
        Texture2D texture = Gradient(2, 2);

        texture.ReadPixels(new Rect(0, 0, 1, 1), 1, 1);

        Assert.Equal(new Color32(0, 0, 0, 0), texture.GetPixel32(1, 1));
        // Gradient makes this pixel opaque black, so only its alpha of 255 shows that the read
        // left it alone.
        Assert.NotEqual(new Color32(0, 0, 0, 0), texture.GetPixel32(0, 0));
    }
}
