using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    private const float GoldenAngle = 2.3999631f;

    /// <summary>
    /// <paramref name="deltaAngle"/> points (a count) evenly round the circle in the X-Z plane at the
    /// centre's height, from angle 0; a count that divides 360 steps by whole degrees. The count must be positive.
    /// </summary>
    public static Vector3[] GetCirclePoints(Vector3 center, float radius, int deltaAngle)
    {
        if (deltaAngle <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(deltaAngle), deltaAngle, "The number of circle points must be positive.");
        }

        var points = new Vector3[deltaAngle];
        double step = 360d / deltaAngle;
        for (int i = 0; i < deltaAngle; i++)
        {
            points[i] = OnCircle(center, radius, i * step * DegToRadD);
        }

        return points;
    }

    /// <summary>
    /// <paramref name="count"/> points filling the disc in the X-Z plane evenly (a sunflower): point i
    /// at i golden angles, the last round(2√count) on the rim, in the order of i.
    /// </summary>
    public static List<Vector3> GetPointsInCircle(Vector3 center, float radius, int count)
    {
        var points = new List<Vector3>(Math.Max(count, 0));
        float rim = MathF.Round(2f * MathF.Sqrt(count), MidpointRounding.ToEven);
        float inner = MathF.Sqrt(count - ((rim + 1f) / 2f));
        for (int i = 1; i <= count; i++)
        {
            float distance = i > count - rim ? radius : MathF.Sqrt(i - 0.5f) / inner * radius;
            float angle = i * GoldenAngle;
            points.Add(new Vector3(center.X + (distance * MathF.Cos(angle)), center.Y, center.Z + (distance * MathF.Sin(angle))));
        }

        return points;
    }

    /// <summary>
    /// <paramref name="count"/> points uniform over the disc in the X-Z plane, each from two draws of the
    /// engine's generator: the distance √u × radius, then the angle v × 2π.
    /// </summary>
    public static List<Vector3> GetRandPointsInCircle(Vector3 center, float radius, int count)
    {
        var points = new List<Vector3>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            float distance = MathF.Sqrt(EngineRandom.Value) * radius;
            float angle = EngineRandom.Value * TwoPi;
            points.Add(new Vector3(center.X + (distance * MathF.Cos(angle)), center.Y, center.Z + (distance * MathF.Sin(angle))));
        }

        return points;
    }

    /// <summary>
    /// Exactly <paramref name="deltaAngle"/> points (a count) on the ellipse in the X-Z plane at the angles
    /// k × (360 / count): x uses <paramref name="radiusShort"/>, z <paramref name="radiusLong"/>.
    /// </summary>
    public static Vector3[] GetEllipsePoints(Vector3 center, float radiusShort, float radiusLong, int deltaAngle)
    {
        var points = new Vector3[Math.Max(deltaAngle, 0)];
        float step = 360f / deltaAngle;
        for (int i = 0; i < points.Length; i++)
        {
            float angle = i * step * DegToRad;
            points[i] = new Vector3(center.X + (radiusShort * MathF.Cos(angle)), center.Y, center.Z + (radiusLong * MathF.Sin(angle)));
        }

        return points;
    }

    /// <summary>π √((a² + b²) / 2), an approximation of the ellipse's circumference.</summary>
    public static float ApproxCircumOfEllipse(float a, float b) => (float)(3.1415927410125732 * Math.Sqrt((((double)a * a) + ((double)b * b)) * 0.5));

    /// <summary>
    /// The centre, then arc points every 3 degrees over <paramref name="angleDiffer"/> degrees from the
    /// edge point's direction (⌊angleDiffer / 3⌋ + 1 of them), lifted by |edge.y| × (1 − cos(θ − half)).
    /// A negative or non-finite angle is an argument-out-of-range error.
    /// </summary>
    public static Vector3[] GetSectorPoints(Vector3 center, Vector3 egdePoint, float angleDiffer)
    {
        if (!(angleDiffer >= 0f) || float.IsInfinity(angleDiffer))
        {
            throw new ArgumentOutOfRangeException(nameof(angleDiffer), angleDiffer, "A sector spans a finite, non-negative angle.");
        }

        var points = new Vector3[(int)(angleDiffer / 3f) + 2];
        points[0] = center;
        var offset = new Vector2(egdePoint.X - center.X, egdePoint.Z - center.Z);
        int start = offset.Magnitude < 1e-15f ? 0 : (int)Angle(Vector2.Right, offset);
        float radius = Vector3.Distance(center, egdePoint);
        float half = angleDiffer / 2f * DegToRad;
        for (int i = 1; i < points.Length; i++)
        {
            float theta = (start + (3 * (i - 1))) * DegToRad;
            float lift = MathF.Abs((egdePoint.Y * MathF.Cos(theta - half)) - egdePoint.Y);
            points[i] = new Vector3(center.X + (radius * MathF.Cos(theta)), center.Y + egdePoint.Y + lift, center.Z + (radius * MathF.Sin(theta)));
        }

        return points;
    }

    /// <summary>
    /// The top point, then for each polar angle 1 … <paramref name="angle"/> degrees a ring of 360
    /// points one degree apart, then the centre.
    /// </summary>
    public static Vector3[] GetSphereVertices(Vector3 center, float radius, int angle)
    {
        int rings = Math.Max(angle, 0);
        var points = new Vector3[(rings * 360) + 2];
        points[0] = new Vector3(center.X, center.Y + radius, center.Z);
        int index = 1;
        for (int i = 1; i <= rings; i++)
        {
            double polar = i * DegToRadD;
            double sinPolar = Math.Sin(polar);
            float y = center.Y + (float)(Math.Cos(polar) * radius);
            for (int j = 0; j < 360; j++)
            {
                double around = j * DegToRadD;
                points[index++] = new Vector3(
                    center.X + (float)(sinPolar * Math.Cos(around) * radius),
                    y,
                    center.Z + (float)(sinPolar * Math.Sin(around) * radius));
            }
        }

        points[index] = center;
        return points;
    }

    /// <summary><paramref name="count"/> points spread evenly over the sphere of <paramref name="radius"/> about the origin.</summary>
    public static Vector3[] GetSphericalDistributionPoints(float radius, int count)
    {
        var points = new Vector3[Math.Max(count, 0)];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = GetSphericalDistributionPoints(radius, count, i);
        }

        return points;
    }

    /// <summary>Point <paramref name="index"/> of <paramref name="count"/> spread over the sphere (a golden-ratio spiral from pole to pole).</summary>
    public static Vector3 GetSphericalDistributionPoints(float radius, int count, int index)
    {
        float k = index + 1;
        float z = (((2f * k) - 1f) / count) - 1f;
        float phi = k * TwoPi * 0.618034f;
        float ring = MathF.Sqrt(1f - (z * z));
        return new Vector3(ring * MathF.Cos(phi), ring * MathF.Sin(phi), z).Normalized * radius;
    }

    /// <summary>
    /// A point of the triangle from two draws a, b of the engine's generator: q = p1 + (p2 − p1) a, then
    /// q + (p3 − q) b. The points are not uniform over the area: they crowd toward p3.
    /// </summary>
    public static Vector3 GetRandPosInTriangle(Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float a = EngineRandom.Value;
        Vector3 q = p1 + ((p2 - p1) * a);
        float b = EngineRandom.Value;
        return q + ((p3 - q) * b);
    }

    private static Vector3 OnCircle(Vector3 center, float radius, double radians) =>
        new(center.X + (float)(radius * Math.Cos(radians)), center.Y, center.Z + (float)(radius * Math.Sin(radians)));
}
