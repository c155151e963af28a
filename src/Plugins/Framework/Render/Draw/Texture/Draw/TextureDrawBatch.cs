using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Render.Draw;

/// <summary>
/// Lets many drawing primitives run on a texture without touching it pixel by pixel: between
/// <see cref="BeginDraw(Texture2D)"/> and <see cref="EndDraw(Texture2D)"/> every primitive reads and
/// writes <see cref="DrawColors"/>, a copy of the pixels as 32-bit colours, which is written back and
/// applied once at the end. A texture has at most one open batch; a second
/// <see cref="BeginDraw(Texture2D)"/> returns it, so the first <see cref="EndDraw(Texture2D)"/> closes it.
/// </summary>
/// <remarks>
/// Opening copies every pixel once and closing writes and applies them once. While a batch is open,
/// whatever else writes the texture's pixels is overwritten at the end. Main thread only: the table of
/// open batches is shared without locks, and is emptied by the engine's reset.
/// </remarks>
public sealed class TextureDrawBatch : IDisposable
{
    /// <summary>The open batches, at most one per texture.</summary>
    public static readonly Dictionary<Texture2D, TextureDrawBatch> BatchDataDic = new();

    /// <summary>Whether <see cref="EndDraw()"/> rebuilds the texture's mipmaps; set only by callers.</summary>
    public bool UpdateMipMaps;

    /// <summary>The texture drawn on (none after <see cref="Dispose"/>).</summary>
    public Texture2D? Texture;

    /// <summary>The texture's size when the batch was opened.</summary>
    public int Width;

    public int Height;

    /// <summary>The working pixels, bottom row first, left to right: pixel (x, y) is entry x + y × <see cref="Width"/>.</summary>
    public Color32[]? DrawColors;

    static TextureDrawBatch() => EngineReset.Register(static () => BatchDataDic.Clear());

    public TextureDrawBatch(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Width = texture.Width;
        Height = texture.Height;
        DrawColors = texture.GetPixels32();
    }

    /// <summary>The texture's open batch, or a new one registered for it.</summary>
    public static TextureDrawBatch BeginDraw(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!BatchDataDic.TryGetValue(texture, out TextureDrawBatch? batch))
        {
            batch = new TextureDrawBatch(texture);
            BatchDataDic.Add(texture, batch);
        }

        return batch;
    }

    /// <summary>Writes back, applies and forgets the texture's open batch; nothing when it has none.</summary>
    public static void EndDraw(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (BatchDataDic.Remove(texture, out TextureDrawBatch? batch))
        {
            batch.EndDraw();
        }
    }

    public static bool IsInBatch(Texture2D texture) => texture is not null && BatchDataDic.ContainsKey(texture);

    internal static TextureDrawBatch? Find(Texture2D texture) =>
        BatchDataDic.Count != 0 && BatchDataDic.TryGetValue(texture, out TextureDrawBatch? batch) ? batch : null;

    /// <summary>Does nothing: the batch is ready from its construction.</summary>
    public void BeginDraw()
    {
    }

    /// <summary>Writes <see cref="DrawColors"/> into the texture's pixels and applies it (with mipmaps when <see cref="UpdateMipMaps"/>).</summary>
    public void EndDraw()
    {
        if (Texture is null || DrawColors is null)
        {
            return;
        }

        Texture.SetPixels32(DrawColors);
        Texture.Apply(UpdateMipMaps);
    }

    internal Color32 GetPixel(int x, int y) => DrawColors![x + (y * Width)];

    /// <summary>
    /// Stores <paramref name="color"/> at (x, y), blended with the stored pixel for a mode other than
    /// <see cref="ColorBlendMode.None"/>. No range test: callers test first.
    /// </summary>
    internal void SetPixel(int x, int y, Color32 color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        int index = x + (y * Width);
        if (blendMode == ColorBlendMode.None)
        {
            DrawColors![index] = color;
            return;
        }

        Color32[] colors = DrawColors!;
        colors[index] = ColorBlendUtil.Blend(color, colors[index], blendMode);
    }

    /// <summary>The range check with wrapping of <see cref="TextureDraw.RepeatMode"/>, over the batch's size; true when outside.</summary>
    internal bool CheckOutOfRange(ref int x, ref int y) => TextureDraw.CheckOutOfRange(ref x, ref y, Width, Height);

    internal bool CheckOutOfRange(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height;

    /// <summary>Copies the rectangle (x, y, width, height) from <paramref name="colors"/>, laid out like <see cref="DrawColors"/>.</summary>
    internal void SyncPixels(int x, int y, int width, int height, Color32[] colors)
    {
        Color32[] target = DrawColors!;
        if (x == 0 && width == Width)
        {
            Array.Copy(colors, y * width, target, y * width, width * height);
            return;
        }

        for (int row = y; row < y + height; row++)
        {
            int start = x + (row * Width);
            Array.Copy(colors, start, target, start, width);
        }
    }

    internal void SyncPixels(int x, int y, int width, int height) => SyncPixels(x, y, width, height, DrawColors!);

    /// <summary>Drops the texture and the buffer; <see cref="EndDraw()"/> does not call it.</summary>
    public void Dispose()
    {
        Texture = null;
        DrawColors = null;
        Width = 0;
        Height = 0;
    }
}
