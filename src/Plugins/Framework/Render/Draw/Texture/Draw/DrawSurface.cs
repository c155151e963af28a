using Engine;
using Engine.Rendering;

namespace Quv.Render.Draw;

/// <summary>
/// Where one drawing call writes: the texture's open batch when it has one (32-bit buffer, no upload
/// until the batch ends), else the texture itself, pixel by pixel, applied by the call at its end.
/// The colour is converted to 32 bits once per call.
/// </summary>
internal readonly struct DrawSurface
{
    public readonly Texture2D Texture;
    public readonly TextureDrawBatch? Batch;
    public readonly Color Color;
    public readonly Color32 Color32;
    public readonly ColorBlendMode Mode;

    public DrawSurface(Texture2D texture, Color color, ColorBlendMode mode)
    {
        System.ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Batch = TextureDrawBatch.Find(texture);
        Color = color;
        Color32 = color;
        Mode = mode;
    }

    public DrawSurface(DrawSurface other, Color color)
    {
        Texture = other.Texture;
        Batch = other.Batch;
        Color = color;
        Color32 = color;
        Mode = other.Mode;
    }

    public bool InBatch => Batch is not null;

    public int Width => Batch is null ? Texture.Width : Batch.Width;

    public int Height => Batch is null ? Texture.Height : Batch.Height;

    /// <summary>The range check with wrapping over this surface's size: true when the point is dropped.</summary>
    public bool Outside(ref int x, ref int y) => TextureDraw.CheckOutOfRange(ref x, ref y, Width, Height);

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>Writes the call's colour at (x, y), blended unless the mode is <see cref="ColorBlendMode.None"/>.</summary>
    public void Write(int x, int y)
    {
        if (Batch is not null)
        {
            // A repeat mode the range check does not know leaves coordinates as they are; a write
            // outside the buffer would land in another row, so it is dropped here.
            if (Contains(x, y))
            {
                Batch.SetPixel(x, y, Color32, Mode);
            }

            return;
        }

        WriteTexture(x, y, Color);
    }

    public void Write(int x, int y, Color color, Color32 color32)
    {
        if (Batch is not null)
        {
            if (Contains(x, y))
            {
                Batch.SetPixel(x, y, color32, Mode);
            }

            return;
        }

        WriteTexture(x, y, color);
    }

    /// <summary>The pixel's colour: from the batch buffer (divided by 255) or the texture.</summary>
    public Color Read(int x, int y) => Batch is not null ? Batch.GetPixel(x, y) : Texture.GetPixel(x, y);

    /// <summary>Outside a batch, uploads the texture (with its mipmaps).</summary>
    public void Apply()
    {
        if (Batch is null)
        {
            Texture.Apply();
        }
    }

    private void WriteTexture(int x, int y, Color color) =>
        Texture.SetPixel(x, y, Mode == ColorBlendMode.None ? color : ColorBlendUtil.Blend(color, Texture.GetPixel(x, y), Mode));
}
