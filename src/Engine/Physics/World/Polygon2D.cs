/*
 * Measures, classifies and splits plane polygons given as vertex loops whose last point joins the
 * first. Triangulate uses SignedArea to bring its own copy into counter-clockwise order, then cuts
 * off ears with Cross and Inside, which both rely on that order. IsConvex works on turn directions
 * alone and accepts either winding. Nothing is kept between calls and the caller's list is not
 * modified.
 */
using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>Plane polygon helpers for 2D colliders: area, convexity, ear-clipping triangulation.</summary>
internal static class Polygon2D
{
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        // Shoelace sum: positive for counter-clockwise, negative for clockwise. The square (0,0),
        // (1,0), (1,1), (0,1) adds 0 + 1 + 1 + 0, giving 1 after halving.
        float area = 0f;
        for (int i = 0; i < p.Count; i++)
        {
            Vector2 a = p[i];
            Vector2 b = p[(i + 1) % p.Count];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area * 0.5f;
    }

    public static bool IsConvex(IReadOnlyList<Vector2> p)
    {
        int sign = 0;
        for (int i = 0; i < p.Count; i++)
        {
            float cross = Cross(p[i], p[(i + 1) % p.Count], p[(i + 2) % p.Count]);
            // A nearly straight corner has no reliable turn direction, so it neither sets nor
            // contradicts the sign.
            if (MathF.Abs(cross) < 1e-9f)
            {
                continue;
            }

            int s = cross > 0f ? 1 : -1;
            if (sign != 0 && s != sign)
            {
                return false;
            }

            sign = s;
        }

        return true;
    }

    /// <summary>Ear clipping of a simple polygon; each triangle wound counter-clockwise.</summary>
    public static List<Vector2[]> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<Vector2[]>();
        var points = new List<Vector2>(polygon);
        if (SignedArea(points) < 0f)
        {
            points.Reverse();
        }

        int guard = points.Count * points.Count;
        while (points.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < points.Count; i++)
            {
                Vector2 prev = points[(i + points.Count - 1) % points.Count];
                Vector2 cur = points[i];
                Vector2 next = points[(i + 1) % points.Count];
                // Only a left turn can be an ear in counter-clockwise order; reflex and flat
                // corners are passed over.
                if (Cross(prev, cur, next) <= 1e-12f)
                {
                    continue;
                }

                bool ear = true;
                for (int k = 0; k < points.Count && ear; k++)
                {
                    Vector2 q = points[k];
                    // Compared by value, so a repeated point equal to a corner does not block the
                    // ear.
                    if (q == prev || q == cur || q == next)
                    {
                        continue;
                    }

                    ear = !Inside(q, prev, cur, next);
                }

                if (ear)
                {
                    result.Add(new[] { prev, cur, next });
                    points.RemoveAt(i);
                    clipped = true;
                    break;
                }
            }

            if (!clipped)
            {
                // Not a simple polygon: drop a vertex rather than loop for ever.
                points.RemoveAt(0);
            }
        }

        // A flat remainder is left out, and an input of fewer than three points gives an empty
        // list.
        if (points.Count == 3 && MathF.Abs(SignedArea(points)) > 1e-12f)
        {
            result.Add(points.ToArray());
        }

        return result;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    /// <summary>
    /// Needs a, b, c counter-clockwise; points on the border count as inside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
