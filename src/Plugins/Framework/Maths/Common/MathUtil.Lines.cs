using System;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    /// <summary>The projection of <paramref name="point"/> onto the infinite line (not clamped to the segment); lineStart when the ends coincide.</summary>
    public static Vector3 ClosestPointOnLine(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        Vector3 direction = (lineEnd - lineStart).Normalized;
        return lineStart + (direction * Vector3.Dot(point - lineStart, direction));
    }

    /// <summary>The line parameter of the projection (0 at lineStart, 1 at lineEnd), not limited; 0 for a (nearly) zero line.</summary>
    public static float ClosestPointOnLineFactor(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        Vector3 d = lineEnd - lineStart;
        float sqr = d.SqrMagnitude;
        return sqr <= EpsilonSingle ? 0f : Vector3.Dot(point - lineStart, d) / sqr;
    }

    /// <summary>The line parameter of the projection; the dot product itself when the line has no length.</summary>
    public static float ClosestPointOnLineFactor(Vector3Int lineStart, Vector3Int lineEnd, Vector3Int point)
    {
        Vector3Int d = lineEnd - lineStart;
        int sqr = (d.X * d.X) + (d.Y * d.Y) + (d.Z * d.Z);
        Vector3Int p = point - lineStart;
        float dot = ((float)p.X * d.X) + ((float)p.Y * d.Y) + ((float)p.Z * d.Z);
        return sqr <= 0 ? dot : dot / sqr;
    }

    /// <summary>The line parameter of the projection; the dot product itself when the line has no length.</summary>
    public static float ClosestPointOnLineFactor(Vector2Int lineStart, Vector2Int lineEnd, Vector2Int point)
    {
        Vector2Int d = lineEnd - lineStart;
        int sqr = (d.X * d.X) + (d.Y * d.Y);
        Vector2Int p = point - lineStart;
        float dot = ((float)p.X * d.X) + ((float)p.Y * d.Y);
        return sqr <= 0 ? dot : dot / sqr;
    }

    /// <summary>The closest points of two lines (point and direction each); false for parallel lines, with both points zero.</summary>
    public static bool ClosestPointsOnLines(Vector3 p1, Vector3 v1, Vector3 p2, Vector3 v2, out Vector3 closestPoint1, out Vector3 closestPoint2)
    {
        closestPoint1 = Vector3.Zero;
        closestPoint2 = Vector3.Zero;
        float a = Vector3.Dot(v1, v1);
        float b = Vector3.Dot(v1, v2);
        float e = Vector3.Dot(v2, v2);
        float den = (a * e) - (b * b);
        if (MathF.Abs(den) <= FloatPrecision)
        {
            return false;
        }

        Vector3 r = p1 - p2;
        float c = Vector3.Dot(v1, r);
        float f = Vector3.Dot(v2, r);
        closestPoint1 = p1 + (v1 * (((b * f) - (c * e)) / den));
        closestPoint2 = p2 + (v2 * (((a * f) - (c * b)) / den));
        return true;
    }

    /// <summary>The projection onto the line through <paramref name="linePoint"/> along the unit <paramref name="lineVector"/>.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 linePoint, Vector3 lineVector, Vector3 point) =>
        linePoint + (lineVector * Vector3.Dot(point - linePoint, lineVector));

    /// <summary>
    /// Where two coplanar lines (point and unit direction) cross; false, with zero, when the directions are
    /// equal (opposite ones pass this test) or the lines are not coplanar.
    /// </summary>
    public static bool LineIntersection(Vector3 p1, Vector3 v1, Vector3 p2, Vector3 v2, out Vector3 intersection)
    {
        intersection = Vector3.Zero;
        if (MathF.Abs(Vector3.Dot(v1, v2) - 1f) <= FloatPrecision)
        {
            return false;
        }

        Vector3 between = p2 - p1;
        Vector3 normal = Vector3.Cross(v1, v2);
        if (MathF.Abs(Vector3.Dot(between, normal)) >= FloatPrecision)
        {
            return false;
        }

        float s = Vector3.Dot(Vector3.Cross(between, v2), normal) / normal.SqrMagnitude;
        intersection = p1 + (v1 * s);
        return true;
    }

    /// <summary>The line parameters of the crossing of two coplanar lines; false, with both infinite, when they are not coplanar (no parallel test).</summary>
    public static bool LineIntersection(Vector3 p1, Vector3 v1, Vector3 p2, Vector3 v2, out float len1, out float len2)
    {
        len1 = float.PositiveInfinity;
        len2 = float.PositiveInfinity;
        Vector3 between = p2 - p1;
        Vector3 normal = Vector3.Cross(v1, v2);
        if (MathF.Abs(Vector3.Dot(between, normal)) >= FloatPrecision)
        {
            return false;
        }

        float sqr = normal.SqrMagnitude;
        len1 = Vector3.Dot(Vector3.Cross(between, v2), normal) / sqr;
        len2 = Vector3.Dot(Vector3.Cross(between, v1), normal) / sqr;
        return true;
    }

    /// <summary>The distance from <paramref name="point"/> to the infinite line through p1 and p2.</summary>
    public static float DistancePointToLine(Vector3 point, Vector3 p1, Vector3 p2)
    {
        Vector3 v = point - p1;
        Vector3 d = p2 - p1;
        float sqr = d.SqrMagnitude;
        Vector3 w = sqr < MathX.Epsilon ? Vector3.Zero : d * (Vector3.Dot(v, d) / sqr);
        return MathF.Sqrt(MathF.Max(0f, v.SqrMagnitude - w.SqrMagnitude));
    }

    /// <summary>The distance from <paramref name="vector"/> to the segment between the two points.</summary>
    public static float DistancePointToLine(Vector2 vector, Vector2 linePoint1, Vector2 linePoint2)
    {
        float b = (linePoint2 - vector).Magnitude;
        if (b <= FloatPrecision)
        {
            return 0f;
        }

        float a = (linePoint1 - vector).Magnitude;
        if (a <= FloatPrecision)
        {
            return 0f;
        }

        float c = (linePoint1 - linePoint2).Magnitude;
        if (c <= FloatPrecision || b * b >= (a * a) + (c * c))
        {
            return a;
        }

        if (a * a >= (c * c) + (b * b))
        {
            return b;
        }

        float s = (a + b + c) / 2f;
        return 2f * MathF.Sqrt(MathF.Max(0f, s * (s - a) * (s - b) * (s - c))) / c;
    }

    /// <summary>The point of the segment closest to <paramref name="point"/>; lineStart for a (nearly) zero segment.</summary>
    public static Vector3 ClosestPointOnSegment(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        Vector3 d = lineEnd - lineStart;
        float sqr = d.SqrMagnitude;
        if (sqr <= EpsilonSingle)
        {
            return lineStart;
        }

        float t = MathX.Clamp01(Vector3.Dot(point - lineStart, d) / sqr);
        return lineStart + (d * t);
    }

    /// <summary>The closest point of the segment measured in the X-Z plane only, with y taken from <paramref name="point"/>.</summary>
    public static Vector3 ClosestPointOnSegmentXZ(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var d = new Vector3(lineEnd.X - lineStart.X, 0f, lineEnd.Z - lineStart.Z);
        float length = d.Magnitude;
        Vector3 direction = length > float.Epsilon ? d / length : Vector3.Zero;
        float t = Math.Clamp(((point.X - lineStart.X) * direction.X) + ((point.Z - lineStart.Z) * direction.Z), 0f, length);
        return new Vector3(lineStart.X + (direction.X * t), point.Y, lineStart.Z + (direction.Z * t));
    }

    /// <summary>1 when the point lies at or beyond p1, 0 on the segment's span, 2 beyond p2.</summary>
    public static int PointOnWhichSideOfLineSegment(Vector3 p1, Vector3 p2, Vector3 point)
    {
        Vector3 segment = p2 - p1;
        Vector3 offset = point - p1;
        if (Vector3.Dot(offset, segment) <= 0f)
        {
            return 1;
        }

        return offset.Magnitude <= segment.Magnitude ? 0 : 2;
    }

    /// <summary>The projection onto the segment's line, replaced by the nearer end when it falls outside.</summary>
    public static Vector3 ProjectPointOnLineSegment(Vector3 p1, Vector3 p2, Vector3 point)
    {
        Vector3 projected = ProjectPointOnLine(p1, (p2 - p1).Normalized, point);
        return PointOnWhichSideOfLineSegment(p1, p2, projected) switch
        {
            1 => p1,
            2 => p2,
            _ => projected,
        };
    }

    /// <summary>Whether the point lies on the segment, within <paramref name="FloatPrecision"/> of the distances (in double precision).</summary>
    public static bool IsPointOnLineSegment(Vector2 point, Vector2 p1, Vector2 p2)
    {
        double toFirst = Distance(point, p1);
        double toSecond = Distance(point, p2);
        double length = Distance(p1, p2);
        return Math.Abs(toFirst + toSecond - length) < FloatPrecision;
    }

    /// <summary>
    /// Whether the segments p1-p2 and p3-p4 meet (touching ends count), and where: the crossing, or for
    /// overlapping collinear segments the overlap's end nearest p1; zero when they do not meet.
    /// </summary>
    public static bool LineSegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        double rx = (double)p2.X - p1.X, ry = (double)p2.Y - p1.Y;
        double sx = (double)p4.X - p3.X, sy = (double)p4.Y - p3.Y;
        double qx = (double)p3.X - p1.X, qy = (double)p3.Y - p1.Y;
        double denominator = (rx * sy) - (ry * sx);
        double alongR = (qx * sy) - (qy * sx);
        double alongS = (qx * ry) - (qy * rx);
        if (denominator != 0d)
        {
            double t = alongR / denominator;
            double u = alongS / denominator;
            if (t < 0d || t > 1d || u < 0d || u > 1d)
            {
                return false;
            }

            intersection = new Vector2((float)(p1.X + (t * rx)), (float)(p1.Y + (t * ry)));
            return true;
        }

        if (alongS != 0d)
        {
            return false;
        }

        // Parallel and on one line (or a segment that is a single point).
        double rr = (rx * rx) + (ry * ry);
        double ss = (sx * sx) + (sy * sy);
        if (rr == 0d && ss == 0d)
        {
            if (qx != 0d || qy != 0d)
            {
                return false;
            }

            intersection = p1;
            return true;
        }

        if (rr == 0d)
        {
            // p1 alone: on p3-p4 when it is on its line and between its ends.
            double along = ((-qx * sx) + (-qy * sy)) / ss;
            if (((-qx * sy) - (-qy * sx)) != 0d || along < 0d || along > 1d)
            {
                return false;
            }

            intersection = p1;
            return true;
        }

        double t0 = ((qx * rx) + (qy * ry)) / rr;
        double t1 = ((((double)p4.X - p1.X) * rx) + (((double)p4.Y - p1.Y) * ry)) / rr;
        double low = Math.Max(0d, Math.Min(t0, t1));
        double high = Math.Min(1d, Math.Max(t0, t1));
        if (low > high)
        {
            return false;
        }

        intersection = new Vector2((float)(p1.X + (low * rx)), (float)(p1.Y + (low * ry)));
        return true;
    }

    /// <summary>The unit normal of the plane through three points.</summary>
    public static Vector3 PlaneFrom3Points(Vector3 p1, Vector3 p2, Vector3 p3) => Vector3.Cross(p2 - p1, p3 - p1).Normalized;

    /// <summary>The signed distance to the plane through <paramref name="planePoint"/> with the unit <paramref name="planeNormal"/>.</summary>
    public static float DistancePointToPlane(Vector3 point, Vector3 planePoint, Vector3 planeNormal) => Vector3.Dot(planeNormal, point - planePoint);

    public static Vector3 ProjectPointOnPlane(Vector3 planePoint, Vector3 planeNormal, Vector3 point) =>
        point + SetLength(planeNormal, -Vector3.Dot(planeNormal, point - planePoint));

    /// <summary>The part of <paramref name="vector"/> along the plane of the unit <paramref name="planeNormal"/>.</summary>
    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) => vector - (planeNormal * Vector3.Dot(planeNormal, vector));

    /// <summary>The line where two planes meet; false (the point zero, the direction set anyway) when they are (nearly) parallel.</summary>
    public static bool PlaneIntersection(Vector3 planePoint1, Vector3 planeNormal1, Vector3 planePoint2, Vector3 planeNormal2, out Vector3 linePoint, out Vector3 lineVector)
    {
        linePoint = Vector3.Zero;
        lineVector = Vector3.Cross(planeNormal1, planeNormal2);
        Vector3 toLine = Vector3.Cross(planeNormal2, lineVector);
        float den = Vector3.Dot(planeNormal1, toLine);
        if (MathF.Abs(den) <= 0.006f)
        {
            return false;
        }

        linePoint = planePoint2 + (toLine * (Vector3.Dot(planeNormal1, planePoint1 - planePoint2) / den));
        return true;
    }

    /// <summary>Where a line (point and direction) meets a plane; false, with zero, when it runs along the plane.</summary>
    public static bool LinePlaneIntersection(Vector3 linePoint, Vector3 lineVector, Vector3 planePoint, Vector3 planeNormal, out Vector3 intersection)
    {
        intersection = Vector3.Zero;
        float den = Vector3.Dot(lineVector, planeNormal);
        if (MathF.Abs(den) <= FloatPrecision)
        {
            return false;
        }

        intersection = linePoint + SetLength(lineVector, Vector3.Dot(planePoint - linePoint, planeNormal) / den);
        return true;
    }

    private static double Distance(Vector2 a, Vector2 b)
    {
        double dx = (double)a.X - b.X;
        double dy = (double)a.Y - b.Y;
        return Math.Sqrt((dx * dx) + (dy * dy));
    }
}
