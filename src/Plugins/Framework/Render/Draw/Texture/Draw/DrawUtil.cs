using System;
using Engine;
using Engine.Rendering;

namespace Quv.Render.Draw;

/// <summary>The curve, polygon and colour-comparison functions of texture drawing.</summary>
public static class DrawUtil
{
    /// <summary>The tolerance of every colour comparison of texture drawing: 1/256.</summary>
    public const float DefaultChromaticAberration = 0.00390625f;

    /// <summary>
    /// The point at <paramref name="factor"/> (0..1) on the Catmull-Rom segment from
    /// <c>vectors[index]</c> to <c>vectors[index + 1]</c>, with z = 0. The missing outer control
    /// points at the ends are mirrored; an <paramref name="index"/> past the last segment gives the
    /// last point. An empty array fails with an index-out-of-range error.
    /// </summary>
    public static Vector3 EvaluateCurve(Vector3[] vectors, int index, float factor)
    {
        ArgumentNullException.ThrowIfNull(vectors);
        int n = vectors.Length;
        if (index > n - 2)
        {
            return vectors[n - 1];
        }

        Vector3 p1 = vectors[index];
        Vector3 p2 = vectors[index + 1];
        Vector3 p0 = index == 0 ? (2f * p1) - p2 : vectors[index - 1];
        Vector3 p3 = index + 2 < n ? vectors[index + 2] : (2f * p2) - p1;
        Vector3 point = CatmullRom(p0, p1, p2, p3, factor);
        return new Vector3(point.X, point.Y, 0f);
    }

    /// <summary>The same over 2D points.</summary>
    public static Vector3 EvaluateCurve(Vector2[] vectors, int index, float factor)
    {
        ArgumentNullException.ThrowIfNull(vectors);
        int n = vectors.Length;
        if (index > n - 2)
        {
            return vectors[n - 1];
        }

        Vector3 p1 = vectors[index];
        Vector3 p2 = vectors[index + 1];
        Vector3 p0 = index == 0 ? (2f * p1) - p2 : (Vector3)vectors[index - 1];
        Vector3 p3 = index + 2 < n ? (Vector3)vectors[index + 2] : (2f * p2) - p1;
        Vector3 point = CatmullRom(p0, p1, p2, p3, factor);
        return new Vector3(point.X, point.Y, 0f);
    }

    /// <summary>The uniform Catmull-Rom point at <paramref name="t"/> between <paramref name="p1"/> and <paramref name="p2"/>.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return p1
            + (t * (p2 - p0) / 2f)
            + (t2 * (p0 - (2.5f * p1) + (2f * p2) - (0.5f * p3)))
            + (t3 * ((-0.5f * p0) + (1.5f * p1) - (1.5f * p2) + (0.5f * p3)));
    }

    /// <summary>(x2 − x1)² + (y2 − y1)² in 32-bit integers.</summary>
    public static int DistanceSquare(int x1, int y1, int x2, int y2)
    {
        int dx = x2 - x1;
        int dy = y2 - y1;
        return (dx * dx) + (dy * dy);
    }

    /// <summary>Even-odd test: whether <paramref name="point"/> lies inside the polygon <paramref name="points"/>.</summary>
    public static bool CheckInPolygon(Vector2 point, Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[j];
            if ((point.Y < b.Y) != (point.Y < a.Y) && point.X < a.X + ((point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>True when r, g and b each differ by at most <paramref name="chromaticAberration"/> (alpha ignored).</summary>
    public static bool ColorEquals(Color c1, Color c2, float chromaticAberration = DefaultChromaticAberration) =>
        MathF.Abs(c1.R - c2.R) <= chromaticAberration
        && MathF.Abs(c1.G - c2.G) <= chromaticAberration
        && MathF.Abs(c1.B - c2.B) <= chromaticAberration;

    /// <summary>Compares the texture's pixel at (x, y).</summary>
    public static bool ColorEquals(Texture2D texture, int x, int y, Color c2, float chromaticAberration = DefaultChromaticAberration)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return ColorEquals(texture.GetPixel(x, y), c2, chromaticAberration);
    }

    /// <summary>Compares the batch buffer's pixel at (x, y) (its channels divided by 255).</summary>
    public static bool ColorEquals(TextureDrawBatch batch, int x, int y, Color c2, float chromaticAberration = DefaultChromaticAberration)
    {
        ArgumentNullException.ThrowIfNull(batch);
        return ColorEquals(batch.GetPixel(x, y), c2, chromaticAberration);
    }

    /// <summary>Exchanges the two values.</summary>
    public static void Switch<T>(ref T a, ref T b) => (a, b) = (b, a);
}
