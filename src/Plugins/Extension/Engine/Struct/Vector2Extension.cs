using System;
using Engine;

namespace Quv.Extension;

/// <summary>
/// Helpers on 2-float vectors (and <see cref="Rotate"/> on 3-float ones). Values are copies: every
/// helper returns a new vector.
/// </summary>
/// <remarks>
/// <see cref="Distance2Line"/> (to the infinite line) has a namesake in <see cref="Vector3Extension"/>
/// (to the segment) with the same parameters, so both are called by class name.
/// </remarks>
public static class Vector2Extension
{
    public static void Deconstruct(this Vector2 vector, out float x, out float y)
    {
        x = vector.X;
        y = vector.Y;
    }

    /// <summary>A copy with the given components replaced.</summary>
    public static Vector2 With(this Vector2 vector, float? x = null, float? y = null) => new(x ?? vector.X, y ?? vector.Y);

    public static Vector2 Flip(this Vector2 vector) => new(-vector.X, -vector.Y);

    public static Vector2 FlipX(this Vector2 vector) => new(-vector.X, vector.Y);

    public static Vector2 FlipY(this Vector2 vector) => new(vector.X, -vector.Y);

    public static Vector2 Clamp01(this Vector2 vector) => vector.Clamp(0f, 1f);

    public static Vector2 Clamp(this Vector2 vector, float min, float max) => new(Math.Clamp(vector.X, min, max), Math.Clamp(vector.Y, min, max));

    public static Vector2 Clamp(this Vector2 vector, Vector2 min, Vector2 max) => new(Math.Clamp(vector.X, min.X, max.X), Math.Clamp(vector.Y, min.Y, max.Y));

    public static bool IsNaN(this Vector2 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y);

    /// <summary>The distance from the point to the infinite line through the two points (to the first point when they coincide).</summary>
    public static float Distance2Line(this Vector2 vector, Vector2 linePoint1, Vector2 linePoint2)
    {
        Vector2 d = linePoint2 - linePoint1;
        Vector2 v = vector - linePoint1;
        float dd = Vector2.Dot(d, d);
        Vector2 p = dd < MathX.Epsilon ? Vector2.Zero : d * (Vector2.Dot(v, d) / dd);

        // Rounding can leave the difference a hair below zero for a point on the line.
        return MathF.Sqrt(MathF.Max(0f, v.SqrMagnitude - p.SqrMagnitude));
    }

    /// <summary><paramref name="origin"/> turned about <paramref name="point"/> by <paramref name="angle"/> degrees about <paramref name="axis"/>.</summary>
    public static Vector3 Rotate(this Vector3 origin, Vector3 point, Vector3 axis, float angle) => point + (Quaternion.AngleAxis(angle, axis) * (origin - point));
}
