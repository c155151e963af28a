using System;
using Engine;

namespace Quv.Extension;

/// <summary>Quaternion components, Euler and angle-axis replacement, and the quaternion exponential and power.</summary>
public static class QuaternionExtension
{
    public static void Deconstruct(this Quaternion rotation, out float x, out float y, out float z, out float w)
    {
        x = rotation.X;
        y = rotation.Y;
        z = rotation.Z;
        w = rotation.W;
    }

    /// <summary>Raw components replaced; the result is not normalised.</summary>
    public static Quaternion With(this Quaternion rotation, float? x = null, float? y = null, float? z = null, float? w = null) =>
        new(x ?? rotation.X, y ?? rotation.Y, z ?? rotation.Z, w ?? rotation.W);

    /// <summary>The rotation's Euler angles (0..360) with the given ones replaced, turned back with the engine's Euler convention.</summary>
    public static Quaternion WithEuler(this Quaternion rotation, float? x = null, float? y = null, float? z = null)
    {
        Vector3 euler = rotation.EulerAngles;
        return Quaternion.Euler(x ?? euler.X, y ?? euler.Y, z ?? euler.Z);
    }

    /// <summary>The rotation's angle (degrees) and axis with the given ones replaced.</summary>
    public static Quaternion WithAngleAxis(this Quaternion rotation, float? angle = null, Vector3? axis = null)
    {
        rotation.ToAngleAxis(out float currentAngle, out Vector3 currentAxis);
        return Quaternion.AngleAxis(angle ?? currentAngle, axis ?? currentAxis);
    }

    public static float Magnitude(this Quaternion rotation) =>
        MathF.Sqrt((rotation.X * rotation.X) + (rotation.Y * rotation.Y) + (rotation.Z * rotation.Z) + (rotation.W * rotation.W));

    public static Quaternion ScalarMultiply(this Quaternion rotation, float scalar) =>
        new(rotation.X * scalar, rotation.Y * scalar, rotation.Z * scalar, rotation.W * scalar);

    /// <summary>e^q for q = (v, w): e^w (sin|v| v/|v|, cos|v|); the vector part is zero for |v| of 1e-5 or less.</summary>
    public static Quaternion Exp(this Quaternion rotation)
    {
        Vector3 v = new(rotation.X, rotation.Y, rotation.Z);
        float length = v.Magnitude;
        float scale = MathF.Exp(rotation.W);
        Vector3 part = length > 1e-5f ? v * (MathF.Sin(length) / length) : Vector3.Zero;
        return new Quaternion(scale * part.X, scale * part.Y, scale * part.Z, scale * MathF.Cos(length));
    }

    /// <summary>q to the power <paramref name="power"/>: |q|^p x Exp((n x theta, 0)) with n the unit axis and theta = arccos(w / |q|) x p.</summary>
    public static Quaternion Pow(this Quaternion rotation, float power)
    {
        float magnitude = rotation.Magnitude();
        Vector3 v = new(rotation.X, rotation.Y, rotation.Z);
        float length = v.Magnitude;
        Vector3 n = length > 1e-5f ? v / length : Vector3.Zero;
        float theta = MathF.Acos(Math.Clamp(rotation.W / magnitude, -1f, 1f)) * power;
        Quaternion exp = new Quaternion(n.X * theta, n.Y * theta, n.Z * theta, 0f).Exp();
        return exp.ScalarMultiply(MathF.Pow(magnitude, power));
    }
}
