using System;
using Engine;
using Engine.Rendering;

namespace Quv.Render.Draw;

/// <summary>Whole-texture operations: copy, alpha-composite one texture onto another, crop away transparent borders.</summary>
public static class TextureUtil
{
    /// <summary>A pixel counts as visible when the absolute value of its alpha exceeds this.</summary>
    public const float VisibleAlpha = 0.000001f;

    /// <summary>A new texture of the same size in the engine's default format, holding all of <paramref name="source"/>'s pixels, applied.</summary>
    public static Texture2D Copy(Texture2D source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var copy = new Texture2D(source.Width, source.Height);
        copy.SetPixels(source.GetPixels());
        copy.Apply();
        return copy;
    }

    /// <summary>
    /// Composites <paramref name="dest"/> over <paramref name="source"/> with its lower-left corner at
    /// (x, y): for each pixel q of <paramref name="dest"/> with alpha a over the pixel p beneath it,
    /// r, g, b become q·a + p·(1 − a) and alpha a·a + p.a·(1 − a). Pixels of the
    /// <paramref name="width"/> × <paramref name="height"/> block outside either texture are skipped.
    /// Applies and returns <paramref name="source"/>.
    /// </summary>
    public static Texture2D DrawTextureTrans(int x, int y, int width, int height, Texture2D source, Texture2D dest)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(dest);
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                int sx = x + i;
                int sy = y + j;
                if (!source.CheckInRange(sx, sy) || !dest.CheckInRange(i, j))
                {
                    continue;
                }

                Color p = source.GetPixel(sx, sy);
                Color q = dest.GetPixel(i, j);
                float a = q.A;
                float keep = 1f - a;
                source.SetPixel(sx, sy, new Color((q.R * a) + (p.R * keep), (q.G * a) + (p.G * keep), (q.B * a) + (p.B * keep), (a * a) + (p.A * keep)));
            }
        }

        source.Apply();
        return source;
    }

    /// <summary>
    /// A new RGBA32 texture without mipmaps holding the smallest block of <paramref name="origin"/>
    /// that contains every visible pixel; an <paramref name="origin"/> without visible pixels is copied whole.
    /// </summary>
    public static Texture2D ClipBlank(Texture2D origin)
    {
        ArgumentNullException.ThrowIfNull(origin);
        int width = origin.Width;
        int height = origin.Height;
        Color[] pixels = origin.GetPixels();
        bool Visible(int px, int py) => MathF.Abs(pixels[px + (py * width)].A) > VisibleAlpha;

        int firstColumn = 0;
        int lastColumn = width - 1;
        int firstRow = 0;
        int lastRow = height - 1;
        int found = FirstIndex(width, u => ColumnVisible(u));
        if (found >= 0)
        {
            firstColumn = found;
        }

        found = FirstIndex(width, u => ColumnVisible(width - 1 - u));
        if (found >= 0)
        {
            lastColumn = width - 1 - found;
        }

        found = FirstIndex(height, v => RowVisible(v));
        if (found >= 0)
        {
            firstRow = found;
        }

        found = FirstIndex(height, v => RowVisible(height - 1 - v));
        if (found >= 0)
        {
            lastRow = height - 1 - found;
        }

        int clipWidth = lastColumn - firstColumn + 1;
        int clipHeight = lastRow - firstRow + 1;
        var result = new Texture2D(clipWidth, clipHeight, TextureFormat.RGBA32, false);
        result.SetPixels(0, 0, clipWidth, clipHeight, origin.GetPixels(firstColumn, firstRow, clipWidth, clipHeight));
        result.Apply();
        return result;

        bool ColumnVisible(int column)
        {
            for (int row = 0; row < height; row++)
            {
                if (Visible(column, row))
                {
                    return true;
                }
            }

            return false;
        }

        bool RowVisible(int row)
        {
            for (int column = 0; column < width; column++)
            {
                if (Visible(column, row))
                {
                    return true;
                }
            }

            return false;
        }
    }

    private static int FirstIndex(int count, Func<int, bool> test)
    {
        for (int i = 0; i < count; i++)
        {
            if (test(i))
            {
                return i;
            }
        }

        return -1;
    }
}
