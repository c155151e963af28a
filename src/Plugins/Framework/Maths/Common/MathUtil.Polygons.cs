using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    /// <summary>
    /// The even-odd test of <paramref name="point"/> against the polygon, where a point on an edge (within
    /// <see cref="FloatPrecision"/>) answers <paramref name="containEdge"/> at once; false for an empty polygon.
    /// </summary>
    public static bool IsPointInPolygon(Vector2 point, IList<Vector2> polygonPoints, bool containEdge = true)
    {
        bool inside = false;
        int count = polygonPoints.Count;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            Vector2 pi = polygonPoints[i];
            Vector2 pj = polygonPoints[j];
            if (IsPointOnLineSegment(point, pi, pj))
            {
                return containEdge;
            }

            if ((point.Y < pj.Y) != (point.Y < pi.Y) && point.X < pi.X + ((point.Y - pi.Y) * (pi.X - pj.X) / (pi.Y - pj.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>The even-odd crossing test alone, without the edge test.</summary>
    public static bool IsPointInPolygon2(Vector2 point, IList<Vector2> points)
    {
        int crossings = 0;
        int count = points.Count;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            Vector2 pi = points[i];
            Vector2 pj = points[j];
            if ((point.Y < pj.Y) != (point.Y < pi.Y) && point.X < pi.X + ((point.Y - pi.Y) * (pj.X - pi.X) / (pj.Y - pi.Y)))
            {
                crossings++;
            }
        }

        return (crossings & 1) == 1;
    }

    /// <summary>The area of the polygon's projection onto the X-Z plane, the last point joined to the first.</summary>
    public static float PolygonArea(IList<Vector3> polygonPoints)
    {
        float sum = 0f;
        int count = polygonPoints.Count;
        for (int i = 0; i < count; i++)
        {
            Vector3 a = polygonPoints[i];
            Vector3 b = polygonPoints[(i + 1) % count];
            sum += (a.X * b.Z) - (b.X * a.Z);
        }

        return MathF.Abs(sum) / 2f;
    }

    /// <summary>Whether <paramref name="point"/> lies in the closed band between the line through a and b and its parallel through c.</summary>
    public static bool IsPointInIntercept(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        float valuePoint, valueA, valueC;
        if (MathF.Abs(a.X - b.X) < FloatPrecision)
        {
            valuePoint = point.X;
            valueA = a.X;
            valueC = c.X;
        }
        else if (MathF.Abs(a.Y - b.Y) < FloatPrecision)
        {
            valuePoint = point.Y;
            valueA = a.Y;
            valueC = c.Y;
        }
        else
        {
            float k = (a.Y - b.Y) / (a.X - b.X);
            valuePoint = point.Y - (k * point.X);
            valueA = a.Y - (k * a.X);
            valueC = c.Y - (k * c.X);
        }

        return valueA <= valueC ? valuePoint >= valueA && valuePoint <= valueC : valuePoint >= valueC && valuePoint <= valueA;
    }

    /// <summary>
    /// Whether <paramref name="point"/> lies in the triangle abc, its edges included: inside the band of
    /// each side toward the opposite corner, or on an edge within <see cref="FloatPrecision"/>.
    /// </summary>
    public static bool IsPointInTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        if (IsPointInIntercept(point, a, b, c) && IsPointInIntercept(point, b, c, a) && IsPointInIntercept(point, c, a, b))
        {
            return true;
        }

        return IsPointOnLineSegment(point, a, b) || IsPointOnLineSegment(point, b, c) || IsPointOnLineSegment(point, c, a);
    }
}
