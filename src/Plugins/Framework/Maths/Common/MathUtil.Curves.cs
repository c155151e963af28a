using System.Collections.Generic;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    /// <summary>The uniform Catmull-Rom point between p2 (delta 0) and p3 (delta 1).</summary>
    public static Vector3 CatmullRom(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float delta)
    {
        Vector3 m1 = (p3 - p1) / 2f;
        Vector3 m2 = (p4 - p2) / 2f;
        Vector3 span = p3 - p2;
        float t = delta;
        float t2 = t * t;
        float t3 = t2 * t;
        return p2 + (m1 * t) + ((3f * span - (2f * m1) - m2) * t2) + ((m1 + m2 - (2f * span)) * t3);
    }

    /// <summary>The quadratic Bezier point p1(1 − t)² + p2·2t(1 − t) + p3·t².</summary>
    public static Vector3 GetBezierPoint(Vector3 p1, Vector3 p2, Vector3 p3, float delta)
    {
        float t = delta;
        float u = 1f - t;
        return (p1 * (u * u)) + (p2 * (2f * t * u)) + (p3 * (t * t));
    }

    /// <summary>The cubic Bezier point p1(1 − t)³ + p2·3t(1 − t)² + p3·3t²(1 − t) + p4·t³.</summary>
    public static Vector3 GetBezierPoint(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float delta)
    {
        float t = delta;
        float u = 1f - t;
        return (p1 * (u * u * u)) + (p2 * (3f * t * u * u)) + (p3 * (3f * t * t * u)) + (p4 * (t * t * t));
    }

    /// <summary>
    /// count + 1 points at t = k / count of the quadratic (3 control points) or cubic (4) Bezier curve;
    /// none for any other number of points or a negative count; a count of 0 gives one point at 0/0.
    /// </summary>
    public static List<Vector3> GetBezierPoints(IList<Vector3> points, int count = 10)
    {
        var result = new List<Vector3>();
        if ((points.Count != 3 && points.Count != 4) || count < 0)
        {
            return result;
        }

        for (int k = 0; k <= count; k++)
        {
            float t = (float)k / count;
            result.Add(points.Count == 3
                ? GetBezierPoint(points[0], points[1], points[2], t)
                : GetBezierPoint(points[0], points[1], points[2], points[3], t));
        }

        return result;
    }

    /// <summary>
    /// Points on a smooth path through the way points (a Catmull-Rom spline over the way points with an
    /// extended point at each end, or the wrapped neighbours when the path closes on itself): one point
    /// per 4 whole units of distance between neighbours, the first way point left out and the last one
    /// included. Fewer than two way points give none; an empty array is an index-range error.
    /// </summary>
    public static Vector3[] GetCurvePathPoints(Vector3[] wayPoints)
    {
        _ = wayPoints[0];
        if (wayPoints.Length < 2)
        {
            return System.Array.Empty<Vector3>();
        }

        Vector3[] control = GetPathControlPointGenerator(wayPoints);
        int count = 0;
        for (int i = 1; i < wayPoints.Length; i++)
        {
            count += (int)Vector3.Distance(wayPoints[i - 1], wayPoints[i]) / 4;
        }

        var points = new Vector3[count];
        for (int k = 1; k <= count; k++)
        {
            points[k - 1] = GetPathInterpValue(control, (float)k / count);
        }

        return points;
    }

    private static Vector3[] GetPathControlPointGenerator(Vector3[] wayPoints)
    {
        int n = wayPoints.Length;
        var control = new Vector3[n + 2];
        System.Array.Copy(wayPoints, 0, control, 1, n);
        control[0] = wayPoints[0] + (wayPoints[0] - wayPoints[1]);
        control[n + 1] = wayPoints[n - 1] + (wayPoints[n - 1] - wayPoints[n - 2]);
        if ((wayPoints[0] - wayPoints[n - 1]).SqrMagnitude < 1e-10f)
        {
            control[0] = wayPoints[n - 2];
            control[n + 1] = wayPoints[1];
        }

        return control;
    }

    private static Vector3 GetPathInterpValue(Vector3[] control, float t)
    {
        int sections = control.Length - 3;
        int i = System.Math.Min((int)System.MathF.Floor(t * sections), sections - 1);
        float u = (t * sections) - i;
        Vector3 a = control[i];
        Vector3 b = control[i + 1];
        Vector3 c = control[i + 2];
        Vector3 d = control[i + 3];
        return 0.5f * ((((-a) + (3f * b) - (3f * c) + d) * (u * u * u))
            + (((2f * a) - (5f * b) + (4f * c) - d) * (u * u))
            + ((c - a) * u)
            + (2f * b));
    }
}
