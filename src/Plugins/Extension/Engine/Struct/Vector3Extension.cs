using System;
using Engine;

namespace Quv.Extension;

/// <summary>Helpers on 3-float vectors; every helper returns a new vector.</summary>
/// <remarks>
/// <see cref="Distance2Line"/> measures to the segment between two 2-float points; its namesake in
/// <see cref="Vector2Extension"/> (to the infinite line) has the same parameters, so both are called by class name.
/// </remarks>
public static class Vector3Extension
{
    public static void Deconstruct(this Vector3 vector, out float x, out float y, out float z)
    {
        x = vector.X;
        y = vector.Y;
        z = vector.Z;
    }

    /// <summary>A copy with the given components replaced.</summary>
    public static Vector3 With(this Vector3 vector, float? x = null, float? y = null, float? z = null) => new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    public static Vector3 Flip(this Vector3 vector) => new(-vector.X, -vector.Y, -vector.Z);

    public static Vector3 FlipX(this Vector3 vector) => new(-vector.X, vector.Y, vector.Z);

    public static Vector3 FlipY(this Vector3 vector) => new(vector.X, -vector.Y, vector.Z);

    public static Vector3 FlipZ(this Vector3 vector) => new(vector.X, vector.Y, -vector.Z);

    public static Vector3 Clamp01(this Vector3 vector) => vector.Clamp(0f, 1f);

    public static Vector3 Clamp(this Vector3 vector, float min, float max) =>
        new(Math.Clamp(vector.X, min, max), Math.Clamp(vector.Y, min, max), Math.Clamp(vector.Z, min, max));

    public static Vector3 Clamp(this Vector3 vector, Vector3 min, Vector3 max) =>
        new(Math.Clamp(vector.X, min.X, max.X), Math.Clamp(vector.Y, min.Y, max.Y), Math.Clamp(vector.Z, min.Z, max.Z));

    public static bool IsNaN(this Vector3 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z);

    public static Vector2 GetXy(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 GetYz(this Vector3 vector) => new(vector.Y, vector.Z);

    public static Vector2 GetXz(this Vector3 vector) => new(vector.X, vector.Z);

    public static float Distance2Point(this Vector3 vector, Vector3 point) => Vector3.Distance(vector, point);

    /// <summary>The distance from the point to the segment between the two points.</summary>
    public static float Distance2Line(this Vector2 vector, Vector2 linePoint1, Vector2 linePoint2)
    {
        double a = Vector2.Distance(vector, linePoint1);
        if (a <= 1e-6)
        {
            return 0f;
        }

        double b = Vector2.Distance(vector, linePoint2);
        if (b <= 1e-6)
        {
            return 0f;
        }

        double c = Vector2.Distance(linePoint1, linePoint2);
        if (c <= 1e-6)
        {
            return (float)a;
        }

        if (b * b >= (a * a) + (c * c))
        {
            return (float)a;
        }

        if (a * a >= (c * c) + (b * b))
        {
            return (float)b;
        }

        double s = (a + b + c) / 2;
        double area = Math.Sqrt(Math.Max(0, s * (s - a) * (s - b) * (s - c)));
        return (float)(2 * area / c);
    }

    /// <summary><paramref name="point"/> turned about <paramref name="pivot"/> by Euler angles in degrees.</summary>
    public static Vector3 RotateAroundPivot(this Vector3 point, Vector3 pivot, Vector3 eulerAngles) => pivot + (Quaternion.Euler(eulerAngles) * (point - pivot));

    public static Vector3 RotateAroundPivot(this Vector3 point, Vector3 pivot, Quaternion rotation) => pivot + (rotation * (point - pivot));
}
