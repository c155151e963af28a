using System;
using Engine;
using Engine.Rendering;

namespace Quv.Render.Draw;

/// <summary>The flood fills: <c>Fill</c> and <c>FillWithBorder</c> over one scan-line fill.</summary>
public static partial class TextureDraw
{
    // Scratch space of the scan-line fill, reused by every fill (main thread only): the visited bits
    // and the stack of seeds as x, y pairs.
    private static ulong[] s_visited = Array.Empty<ulong>();
    private static int[] s_seeds = new int[256];

    public static void FillWithBorder(Texture2D texture, Vector2 point, Color fillColor, Color borderColor, ColorBlendMode blendMode = ColorBlendMode.None) =>
        FillWithBorder(texture, (int)point.X, (int)point.Y, fillColor, borderColor, blendMode);

    /// <summary>
    /// Fills the region that holds (x, y), bounded by pixels of <paramref name="borderColor"/> and by
    /// pixels that already have <paramref name="fillColor"/> (colours compared on r, g, b within 1/256).
    /// Inside a batch the whole buffer is then also written into the texture's pixels (not applied);
    /// outside a batch the texture is applied. A start point outside the texture fills nothing.
    /// </summary>
    public static void FillWithBorder(Texture2D texture, int x, int y, Color fillColor, Color borderColor, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        var surface = new DrawSurface(texture, fillColor, blendMode);
        ScanFill(surface, x, y, borderColor, false);
        FinishFill(surface);
    }

    public static void Fill(Texture2D texture, Vector2 point, Color fillColor, ColorBlendMode blendMode = ColorBlendMode.None) =>
        Fill(texture, (int)point.X, (int)point.Y, fillColor, blendMode);

    /// <summary>
    /// Floods the region of the start pixel's colour that holds (x, y): every pixel connected to it
    /// left, right, up or down whose r, g and b are within 1/256 of the start colour. Ends like
    /// <see cref="FillWithBorder(Texture2D, int, int, Color, Color, ColorBlendMode)"/>.
    /// </summary>
    public static void Fill(Texture2D texture, int x, int y, Color fillColor, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        var surface = new DrawSurface(texture, fillColor, blendMode);
        if (surface.Contains(x, y))
        {
            ScanFill(surface, x, y, surface.Read(x, y), true);
        }

        FinishFill(surface);
    }

    /// <summary>
    /// The scan-line fill under <c>FillWithBorder</c>: from (x, y), pixels whose colour is neither
    /// <paramref name="checkColor"/> nor <paramref name="fillColor"/> are written with
    /// <paramref name="fillColor"/>. Every pixel is written at most once, whatever the blend mode does
    /// to its colour.
    /// </summary>
    internal static void FillScanLine(Texture2D texture, int x, int y, Color fillColor, Color checkColor, ColorBlendMode blendMode) =>
        ScanFill(new DrawSurface(texture, fillColor, blendMode), x, y, checkColor, false);

    // One set of visited bits for every seed, so a blended pixel is never blended twice.
    private static void FillInside(in DrawSurface surface, Vector2[] points)
    {
        float minX = float.PositiveInfinity;
        float minY = float.PositiveInfinity;
        float maxX = float.NegativeInfinity;
        float maxY = float.NegativeInfinity;
        foreach (Vector2 p in points)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }

        int x0 = Math.Max(0, (int)minX);
        int y0 = Math.Max(0, (int)minY);
        int x1 = Math.Min(surface.Width - 1, (int)maxX);
        int y1 = Math.Min(surface.Height - 1, (int)maxY);
        ulong[] visited = StartVisited(surface);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (IsVisited(surface, visited, x, y) || DrawUtil.ColorEquals(surface.Read(x, y), surface.Color)
                    || !DrawUtil.CheckInPolygon(new Vector2(x, y), points))
                {
                    continue;
                }

                ScanFill(surface, x, y, surface.Color, false, visited);
            }
        }

        FinishFill(surface);
    }

    private static void FinishFill(in DrawSurface surface)
    {
        if (surface.Batch is { } batch)
        {
            surface.Texture.SetPixels32(batch.DrawColors!);
        }
        else
        {
            surface.Texture.Apply();
        }
    }

    /// <summary>
    /// Runs right then left from each seed, then seeds the rows above and below at the start of every
    /// fillable run between the run's ends. With <paramref name="region"/> a pixel is fillable when it
    /// has <paramref name="checkColor"/>; otherwise when it has neither <paramref name="checkColor"/>
    /// nor the fill colour. Written pixels are marked visited, which also ends fills whose blended
    /// colour no longer looks like the fill colour.
    /// </summary>
    private static void ScanFill(in DrawSurface surface, int x, int y, Color checkColor, bool region)
    {
        if (surface.Contains(x, y))
        {
            ScanFill(surface, x, y, checkColor, region, StartVisited(surface));
        }
    }

    /// <summary>Clears and returns the visited bits for a fill over the whole surface.</summary>
    private static ulong[] StartVisited(in DrawSurface surface)
    {
        int words = ((surface.Width * surface.Height) + 63) >> 6;
        if (s_visited.Length < words)
        {
            s_visited = new ulong[words];
        }
        else
        {
            Array.Clear(s_visited, 0, words);
        }

        return s_visited;
    }

    private static bool IsVisited(in DrawSurface surface, ulong[] visited, int x, int y)
    {
        int index = x + (y * surface.Width);
        return (visited[index >> 6] & (1UL << (index & 63))) != 0;
    }

    private static void ScanFill(in DrawSurface surface, int x, int y, Color checkColor, bool region, ulong[] visited)
    {
        int width = surface.Width;
        int height = surface.Height;
        int top = 0;
        Push(ref top, x, y);
        while (top > 0)
        {
            top -= 2;
            int sx = s_seeds[top];
            int sy = s_seeds[top + 1];
            int right = sx - 1;
            for (int u = sx; u < width && Fillable(surface, visited, u, sy, checkColor, region); u++)
            {
                Mark(surface, visited, u, sy);
                right = u;
            }

            int left = sx;
            for (int u = sx - 1; u >= 0 && Fillable(surface, visited, u, sy, checkColor, region); u--)
            {
                Mark(surface, visited, u, sy);
                left = u;
            }

            if (left > right)
            {
                continue;
            }

            for (int row = sy + 1; row >= sy - 1; row -= 2)
            {
                if ((uint)row >= (uint)height)
                {
                    continue;
                }

                bool seeded = false;
                for (int u = left; u <= right; u++)
                {
                    if (!Fillable(surface, visited, u, row, checkColor, region))
                    {
                        seeded = false;
                    }
                    else if (!seeded)
                    {
                        Push(ref top, u, row);
                        seeded = true;
                    }
                }
            }
        }
    }

    private static bool Fillable(in DrawSurface surface, ulong[] visited, int x, int y, Color checkColor, bool region)
    {
        int index = x + (y * surface.Width);
        if ((visited[index >> 6] & (1UL << (index & 63))) != 0)
        {
            return false;
        }

        Color pixel = surface.Read(x, y);
        return region
            ? DrawUtil.ColorEquals(pixel, checkColor)
            : !DrawUtil.ColorEquals(pixel, checkColor) && !DrawUtil.ColorEquals(pixel, surface.Color);
    }

    private static void Mark(in DrawSurface surface, ulong[] visited, int x, int y)
    {
        int index = x + (y * surface.Width);
        visited[index >> 6] |= 1UL << (index & 63);
        surface.Write(x, y);
    }

    private static void Push(ref int top, int x, int y)
    {
        if (top + 2 > s_seeds.Length)
        {
            Array.Resize(ref s_seeds, s_seeds.Length * 2);
        }

        s_seeds[top] = x;
        s_seeds[top + 1] = y;
        top += 2;
    }
}
