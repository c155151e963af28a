using System;
using Engine;
using Engine.Rendering;

namespace Quv.Render.Draw;

/// <summary>
/// Paints on the CPU side of a readable texture: points, lines, circles, rectangles, triangles,
/// polygons, curves, flood fills, copies of other textures and clears, each with an optional
/// <see cref="ColorBlendMode"/> (<see cref="ColorBlendMode.None"/> replaces the pixel,
/// <see cref="ColorBlendMode.Normal"/> composites by the source alpha).
/// </summary>
/// <remarks>
/// <para>Pixel (0, 0) is the bottom-left one, x grows right and y up. Forms that take 2D vectors
/// truncate their components toward zero.</para>
/// <para>When the texture is in a <see cref="TextureDrawBatch"/> an operation reads and writes the
/// batch's 32-bit buffer and leaves the texture alone until the batch ends; otherwise it works on
/// the texture pixel by pixel and applies it before it returns (a polygon outline once per edge, a
/// wide line once per disc). Many primitives in a row belong between <c>BeginDraw</c> and <c>EndDraw</c>.</para>
/// <para>Coordinates outside the texture follow <see cref="RepeatMode"/>. A repeat mode outside the
/// enumeration wraps nothing and drops nothing in the range check; the write itself still drops a
/// pixel outside the texture (the texture ignores it; the batch would otherwise write into another row).</para>
/// <para>Main thread only: the textures, <see cref="RepeatMode"/> and the batch table are shared
/// without locks; the engine's reset puts <see cref="RepeatMode"/> back to <see cref="TextureDrawRepeatMode.InRange"/>.</para>
/// </remarks>
public static partial class TextureDraw
{
    /// <summary>What the range checks do with coordinates outside the texture; set only by callers.</summary>
    public static TextureDrawRepeatMode RepeatMode = TextureDrawRepeatMode.InRange;

    static TextureDraw() => EngineReset.Register(static () => RepeatMode = TextureDrawRepeatMode.InRange);

    /// <summary>One pixel; for a <paramref name="size"/> other than 1 a disc of that radius, nothing for a size of 0 or less.</summary>
    public static void DrawPoint(Texture2D texture, int x, int y, Color color, int size = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        if (size != 1)
        {
            FillCircle(texture, x, y, size, color, blendMode);
            return;
        }

        var surface = new DrawSurface(texture, color, blendMode);
        if (!surface.Outside(ref x, ref y))
        {
            surface.Write(x, y);
        }

        surface.Apply();
    }

    public static void DrawLine(Texture2D texture, Vector2 p1, Vector2 p2, Color color, int size = 1, ColorBlendMode blendMode = ColorBlendMode.None) =>
        DrawLine(texture, (int)p1.X, (int)p1.Y, (int)p2.X, (int)p2.Y, color, size, blendMode);

    /// <summary>
    /// A line. Vertical and horizontal lines include both end points; a slanted line steps along its
    /// longer axis from the lower end and stops before the other end. Inside a batch the points off
    /// the buffer are dropped (no wrapping); outside a batch they pass the range check with wrapping.
    /// With a <paramref name="size"/> other than 1 each point is a disc of that radius.
    /// </summary>
    public static void DrawLine(Texture2D texture, int x1, int y1, int x2, int y2, Color color, int size = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        var surface = new DrawSurface(texture, color, blendMode);
        if (x1 == x2)
        {
            if (y1 > y2)
            {
                DrawUtil.Switch(ref y1, ref y2);
            }

            for (int y = y1; y <= y2; y++)
            {
                LinePoint(surface, x1, y, size);
            }
        }
        else if (y1 == y2)
        {
            if (x1 > x2)
            {
                DrawUtil.Switch(ref x1, ref x2);
            }

            for (int x = x1; x <= x2; x++)
            {
                LinePoint(surface, x, y1, size);
            }
        }
        else
        {
            float m = (float)(y2 - y1) / (x2 - x1);
            if (Math.Abs(y2 - y1) < Math.Abs(x2 - x1))
            {
                if (x1 > x2)
                {
                    DrawUtil.Switch(ref x1, ref x2);
                    DrawUtil.Switch(ref y1, ref y2);
                }

                for (int u = x1; u < x2; u++)
                {
                    LinePoint(surface, u, (int)((m * (u - x1)) + y1), size);
                }
            }
            else
            {
                if (y1 > y2)
                {
                    DrawUtil.Switch(ref x1, ref x2);
                    DrawUtil.Switch(ref y1, ref y2);
                }

                for (int v = y1; v < y2; v++)
                {
                    LinePoint(surface, (int)(((v - y1) / m) + x1), v, size);
                }
            }
        }

        if (size == 1)
        {
            surface.Apply();
        }
    }

    public static void DrawCircle(Texture2D texture, Vector2 center, int radius, Color color, int border = 1, ColorBlendMode blendMode = ColorBlendMode.None) =>
        DrawCircle(texture, (int)center.X, (int)center.Y, radius, color, border, blendMode);

    /// <summary>A ring <paramref name="border"/> pixels wide inside <paramref name="radius"/>: the offsets with (radius − border)² ≤ i² + j² &lt; radius².</summary>
    public static void DrawCircle(Texture2D texture, int x, int y, int radius, Color color, int border = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        if (radius <= 0 || border <= 0)
        {
            return;
        }

        int inner = radius - border;
        Disc(new DrawSurface(texture, color, blendMode), x, y, radius, inner * inner);
    }

    public static void FillCircle(Texture2D texture, Vector2 center, int radius, Color color, ColorBlendMode blendMode = ColorBlendMode.None) =>
        FillCircle(texture, (int)center.X, (int)center.Y, radius, color, blendMode);

    /// <summary>A disc: the offsets with i² + j² &lt; radius² (radius 1 is the centre pixel alone).</summary>
    public static void FillCircle(Texture2D texture, int x, int y, int radius, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        if (radius <= 0)
        {
            return;
        }

        Disc(new DrawSurface(texture, color, blendMode), x, y, radius, 0);
    }

    public static void DrawRectangle(Texture2D texture, Vector2 position, Vector2 size, Color color, int border = 1, ColorBlendMode blendMode = ColorBlendMode.None) =>
        DrawRectangle(texture, (int)position.X, (int)position.Y, (int)size.X, (int)size.Y, color, border, blendMode);

    /// <summary>A frame <paramref name="border"/> pixels wide inside the rectangle; a border of half the smaller side or more fills it.</summary>
    public static void DrawRectangle(Texture2D texture, int x, int y, int width, int height, Color color, int border = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        if (border <= 0)
        {
            return;
        }

        Rectangle(new DrawSurface(texture, color, blendMode), x, y, width, height, border);
    }

    public static void FillRectangle(Texture2D texture, Vector2 position, Vector2 size, Color color, ColorBlendMode blendMode = ColorBlendMode.None) =>
        FillRectangle(texture, (int)position.X, (int)position.Y, (int)size.X, (int)size.Y, color, blendMode);

    public static void FillRectangle(Texture2D texture, int x, int y, int width, int height, Color color, ColorBlendMode blendMode = ColorBlendMode.None) =>
        Rectangle(new DrawSurface(texture, color, blendMode), x, y, width, height, 0);

    /// <summary>The outline of the triangle (z of the 3D points ignored).</summary>
    public static void DrawTriangle(Texture2D texture, Vector2 p1, Vector3 p2, Vector3 p3, Color color, ColorBlendMode blendMode = ColorBlendMode.None) =>
        DrawPolygon(texture, new Vector2[] { p1, p2, p3 }, color, blendMode);

    public static void FillTriangle(Texture2D texture, Vector2 p1, Vector2 p2, Vector2 p3, Color color, ColorBlendMode blendMode = ColorBlendMode.None) =>
        FillPolygon(texture, new[] { p1, p2, p3 }, color, blendMode);

    /// <summary>The closed outline: a one-pixel line from each point to the next and from the last to the first; nothing for fewer than 3 points.</summary>
    public static void DrawPolygon(Texture2D texture, Vector2[] points, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3)
        {
            return;
        }

        for (int i = 0; i < points.Length; i++)
        {
            DrawLine(texture, points[i], points[(i + 1) % points.Length], color, 1, blendMode);
        }
    }

    /// <summary>
    /// The outline and its inside: after the outline, every pixel inside the polygon (even-odd rule)
    /// whose colour differs from <paramref name="color"/> seeds a fill bounded by the outline, so each
    /// region of the inside is filled once, sharp corners included. Nothing for fewer than 3 points.
    /// </summary>
    /// <remarks>
    /// Seeding only from probes two pixels off each vertex misses every region whose corners are too
    /// sharp to hold such a probe (a five-pointed star stays hollow), so the whole inside is scanned.
    /// </remarks>
    public static void FillPolygon(Texture2D texture, Vector2[] points, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3)
        {
            return;
        }

        DrawPolygon(texture, points, color, blendMode);
        FillInside(new DrawSurface(texture, color, blendMode), points);
    }

    /// <summary>
    /// A Catmull-Rom curve through the points, as lines between samples <paramref name="accuracy"/>
    /// apart (clamped to 0.01..1) along each segment; nothing for fewer than two points.
    /// </summary>
    public static void DrawCurve(Texture2D texture, Vector2[] points, Color color, float accuracy = 0.1f, int size = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(points);
        accuracy = Math.Clamp(accuracy, 0.01f, 1f);
        for (int s = 0; s <= points.Length - 2; s++)
        {
            float t = 0f;
            do
            {
                Vector3 a = DrawUtil.EvaluateCurve(points, s, t);
                t += accuracy;
                Vector3 b = DrawUtil.EvaluateCurve(points, s, Math.Min(t, 1f));
                DrawLine(texture, (int)a.X, (int)a.Y, (int)b.X, (int)b.Y, color, size, blendMode);
            }
            while (t <= 1f);
        }

        new DrawSurface(texture, color, blendMode).Apply();
    }

    public static void DrawTexture(Texture2D texture, int destX, int destY, Texture2D source, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        ArgumentNullException.ThrowIfNull(source);
        DrawTexture(texture, destX, destY, source.Width, source.Height, source, 0, 0, source.Width, source.Height, blendMode);
    }

    public static void DrawTexture(Texture2D texture, int destX, int destY, int destWidth, int destHeight, Texture2D source, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        ArgumentNullException.ThrowIfNull(source);
        DrawTexture(texture, destX, destY, destWidth, destHeight, source, 0, 0, source.Width, source.Height, blendMode);
    }

    /// <summary>
    /// The part (srcX, srcY, srcWidth, srcHeight) of <paramref name="source"/>, clamped into it, scaled
    /// into the destination rectangle by nearest sampling; nothing for an empty destination.
    /// </summary>
    public static void DrawTexture(Texture2D texture, int destX, int destY, int destWidth, int destHeight, Texture2D source, int srcX, int srcY, int srcWidth, int srcHeight, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(source);
        if (destWidth <= 0 || destHeight <= 0)
        {
            return;
        }

        Texture2DExtension.ClampInRange(source, ref srcX, ref srcY, ref srcWidth, ref srcHeight);
        var surface = new DrawSurface(texture, Color.Clear, blendMode);
        Color32[]? pixels32 = surface.InBatch ? source.GetPixels32() : null;
        Color[]? pixels = surface.InBatch ? null : source.GetPixels();
        int last = (pixels32?.Length ?? pixels!.Length) - 1;
        for (int dx = destX; dx < destX + destWidth; dx++)
        {
            int sx = (int)(((float)(dx - destX) / destWidth * srcWidth) + srcX);
            for (int i = 0; i < destHeight; i++)
            {
                int wx = dx;
                int wy = destY + i;
                if (surface.Outside(ref wx, ref wy))
                {
                    continue;
                }

                int sy = (int)(((float)i / destHeight * srcHeight) + srcY);
                int index = Math.Clamp(sx + (source.Width * sy), 0, last);
                if (pixels32 is not null)
                {
                    Color32 c = pixels32[index];
                    surface.Write(wx, wy, c, c);
                }
                else
                {
                    Color c = pixels![index];
                    surface.Write(wx, wy, c, c);
                }
            }
        }

        surface.Apply();
    }

    /// <summary>Every pixel transparent black (0, 0, 0, 0).</summary>
    public static void Clear(Texture2D texture) => Clear(texture, Color.Clear);

    /// <summary>Every pixel set to <paramref name="color"/>, without blending.</summary>
    public static void Clear(Texture2D texture, Color color)
    {
        var surface = new DrawSurface(texture, color, ColorBlendMode.None);
        if (surface.Batch is { } batch)
        {
            Color32[] colors = batch.DrawColors!;
            int width = batch.Width;
            if (colors.Length == 0)
            {
                return;
            }

            Array.Fill(colors, surface.Color32, 0, width);
            for (int row = 1; row < batch.Height; row++)
            {
                Array.Copy(colors, 0, colors, row * width, width);
            }

            return;
        }

        int count = texture.Width * texture.Height;
        Color[] all = new Color[count];
        Array.Fill(all, color);
        texture.SetPixels(all);
        texture.Apply();
    }

    /// <summary>The range check with wrapping over a <paramref name="width"/> × <paramref name="height"/> area: true when (x, y) is dropped.</summary>
    internal static bool CheckOutOfRange(ref int x, ref int y, int width, int height)
    {
        switch (RepeatMode)
        {
            case TextureDrawRepeatMode.InRange:
                return x < 0 || x >= width || y < 0 || y >= height;
            case TextureDrawRepeatMode.RepeatX:
                if (y < 0 || y >= height)
                {
                    return true;
                }

                x = Wrap(x, width);
                return false;
            case TextureDrawRepeatMode.RepeatY:
                if (x < 0 || x >= width)
                {
                    return true;
                }

                y = Wrap(y, height);
                return false;
            case TextureDrawRepeatMode.RepeatXY:
                x = Wrap(x, width);
                y = Wrap(y, height);
                return false;
            default:
                return false;
        }
    }

    private static int Wrap(int value, int size)
    {
        value %= size;
        return value < 0 ? value + size : value;
    }

    private static void LinePoint(in DrawSurface surface, int x, int y, int size)
    {
        if (surface.InBatch)
        {
            if (!surface.Contains(x, y))
            {
                return;
            }
        }
        else if (surface.Outside(ref x, ref y))
        {
            return;
        }

        if (size == 1)
        {
            surface.Write(x, y);
        }
        else if (size > 0)
        {
            Disc(surface, x, y, size, 0);
        }
    }

    // The offsets (i outer, j inner) with minSquare <= i² + j² < radius², then one upload outside a batch.
    private static void Disc(in DrawSurface surface, int x, int y, int radius, int minSquare)
    {
        int outer = radius * radius;
        for (int i = -radius; i <= radius; i++)
        {
            for (int j = -radius; j <= radius; j++)
            {
                int d = (i * i) + (j * j);
                if (d >= outer || d < minSquare)
                {
                    continue;
                }

                int px = x + i;
                int py = y + j;
                if (!surface.Outside(ref px, ref py))
                {
                    surface.Write(px, py);
                }
            }
        }

        surface.Apply();
    }

    // border 0 fills; otherwise only pixels within border of an edge are written.
    private static void Rectangle(in DrawSurface surface, int x, int y, int width, int height, int border)
    {
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (border > 0 && i >= border && i < width - border && j >= border && j < height - border)
                {
                    continue;
                }

                int px = x + i;
                int py = y + j;
                if (!surface.Outside(ref px, ref py))
                {
                    surface.Write(px, py);
                }
            }
        }

        surface.Apply();
    }
}
