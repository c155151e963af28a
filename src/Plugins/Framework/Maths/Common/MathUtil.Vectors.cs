using System;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    /// <summary>The vector's direction at <paramref name="length"/>; zero for a vector of length at most 1e-5.</summary>
    public static Vector2 SetLength(Vector2 vector, float length) => vector.Normalized * length;

    public static Vector3 SetLength(Vector3 vector, float length) => vector.Normalized * length;

    public static Vector4 SetLength(Vector4 vector, float length) => vector.Normalized * length;

    /// <summary>The vector made <paramref name="length"/> longer along its direction.</summary>
    public static Vector2 AddLength(Vector2 vector, float length) => vector.Normalized * (vector.Magnitude + length);

    public static Vector3 AddLength(Vector3 vector, float length) => vector.Normalized * (vector.Magnitude + length);

    public static Vector4 AddLength(Vector4 vector, float length) => vector.Normalized * (vector.Magnitude + length);

    public static Vector2 Abs(Vector2 vector) => new(MathF.Abs(vector.X), MathF.Abs(vector.Y));

    public static Vector3 Abs(Vector3 vector) => new(MathF.Abs(vector.X), MathF.Abs(vector.Y), MathF.Abs(vector.Z));

    public static Vector4 Abs(Vector4 vector) => new(MathF.Abs(vector.X), MathF.Abs(vector.Y), MathF.Abs(vector.Z), MathF.Abs(vector.W));

    public static float SqrDistance(Vector2 from, Vector2 to) => (to - from).SqrMagnitude;

    public static float SqrDistance(Vector3 from, Vector3 to) => (to - from).SqrMagnitude;

    public static float SqrDistance(Vector4 from, Vector4 to) => (to - from).SqrMagnitude;

    /// <summary>Whether the sum of the squared components is not a number (infinite components alone are not).</summary>
    public static bool IsNaN(Vector2 vector) => float.IsNaN(vector.SqrMagnitude);

    public static bool IsNaN(Vector3 vector) => float.IsNaN(vector.SqrMagnitude);

    public static bool IsNaN(Vector4 vector) => float.IsNaN(vector.SqrMagnitude);

    /// <summary>Each component limited to [min, max] of its axis; the 2D form answers a 3D vector with z 0.</summary>
    public static Vector3 Clamp(Vector2 input, Vector2 min, Vector2 max) => new(Limit(input.X, min.X, max.X), Limit(input.Y, min.Y, max.Y), 0f);

    public static Vector3 Clamp(Vector3 input, Vector3 min, Vector3 max) =>
        new(Limit(input.X, min.X, max.X), Limit(input.Y, min.Y, max.Y), Limit(input.Z, min.Z, max.Z));

    public static Vector4 Clamp(Vector4 input, Vector4 min, Vector4 max) =>
        new(Limit(input.X, min.X, max.X), Limit(input.Y, min.Y, max.Y), Limit(input.Z, min.Z, max.Z), Limit(input.W, min.W, max.W));

    /// <summary>The vector reflected off the surface of <paramref name="normal"/>.</summary>
    public static Vector2 Reflect(Vector2 vector, Vector2 normal) => vector - (normal * (2f * Vector2.Dot(vector, normal)));

    /// <summary>The vector reflected across the line along <paramref name="axis"/>.</summary>
    public static Vector2 Mirror(Vector2 vector, Vector2 axis) => (axis * (2f * (Vector2.Dot(vector, axis) / Vector2.Dot(axis, axis)))) - vector;

    public static float CrossProduct2D(Vector2 vector1, Vector2 vector2) => (vector1.X * vector2.Y) - (vector1.Y * vector2.X);

    /// <summary>(y, −x): the vector turned a quarter clockwise.</summary>
    public static Vector2 CrossProduct2D(Vector2 vector) => new(vector.Y, -vector.X);

    /// <summary>(−y, x): the vector turned a quarter counterclockwise.</summary>
    public static Vector2 Orthogonal(Vector2 vector) => new(-vector.Y, vector.X);

    /// <summary>(up × forward) × up: the part of forward perpendicular to up, scaled by |up|², not normalised.</summary>
    public static Vector3 GetForwardTangent(Vector3 forward, Vector3 up) => Vector3.Cross(Vector3.Cross(up, forward), up);

    private static float Limit(float component, float min, float max)
    {
        if (component < min)
        {
            return min;
        }

        return component > max ? max : component;
    }
}
