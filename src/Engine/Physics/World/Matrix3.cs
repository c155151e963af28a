/*
 * Provides the small matrix arithmetic for inertia and rotation: building matrices, inverting them
 * and combining them through operators. Vectors are columns, so m * v takes the dot product of
 * each row with v, and a * b applies b first. Operations return new values and leave their
 * operands unchanged, so a chain such as R * D * R.Transposed carries a diagonal tensor D into the
 * frame that R rotates to.
 */
using System;

namespace Engine.Physics;

/// <summary>A 3 x 3 matrix (rows r0..r2) for inertia tensors and rotations in the solver.</summary>
internal struct Matrix3
{
    /// <summary>
    /// The first digit is the row and the second the column, so M01 is the weight of y in the
    /// resulting x.
    /// </summary>
    public float M00, M01, M02;
    public float M10, M11, M12;
    public float M20, M21, M22;

    public static Matrix3 Zero => default;

    public static Matrix3 Identity => Diagonal(1f, 1f, 1f);

    /// <summary>
    /// The entries not named here stay zero from the struct's default value.
    /// </summary>
    public static Matrix3 Diagonal(float x, float y, float z) => new() { M00 = x, M11 = y, M22 = z };

    /// <summary>
    /// Expects a unit quaternion, since the formula does not divide by the length. A quarter turn
    /// about z has z = w = 0.7071, which gives M00 = 0, M01 = -1 and M10 = 1, so the x axis turns
    /// to y.
    /// </summary>
    public static Matrix3 FromRotation(Quaternion q)
    {
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        float xx = x * x, yy = y * y, zz = z * z;
        float xy = x * y, xz = x * z, yz = y * z, wx = w * x, wy = w * y, wz = w * z;
        return new Matrix3
        {
            M00 = 1f - (2f * (yy + zz)), M01 = 2f * (xy - wz), M02 = 2f * (xz + wy),
            M10 = 2f * (xy + wz), M11 = 1f - (2f * (xx + zz)), M12 = 2f * (yz - wx),
            M20 = 2f * (xz - wy), M21 = 2f * (yz + wx), M22 = 1f - (2f * (xx + yy)),
        };
    }

    /// <summary>The outer product a b^T scaled by <paramref name="s"/>.</summary>
    public static Matrix3 Outer(Vector3 a, Vector3 b, float s) => new()
    {
        M00 = a.X * b.X * s, M01 = a.X * b.Y * s, M02 = a.X * b.Z * s,
        M10 = a.Y * b.X * s, M11 = a.Y * b.Y * s, M12 = a.Y * b.Z * s,
        M20 = a.Z * b.X * s, M21 = a.Z * b.Y * s, M22 = a.Z * b.Z * s,
    };

    /// <summary>
    /// For a pure rotation this is also the inverse, without the division and singularity test that
    /// Inverse needs.
    /// </summary>
    public readonly Matrix3 Transposed => new()
    {
        M00 = M00, M01 = M10, M02 = M20,
        M10 = M01, M11 = M11, M12 = M21,
        M20 = M02, M21 = M12, M22 = M22,
    };

    /// <summary>
    /// Rotating a tensor as R * D * R.Transposed leaves this sum unchanged, apart from rounding.
    /// </summary>
    public readonly float Trace => M00 + M11 + M22;

    /// <summary>The inverse; a singular matrix inverts to zero (an immovable axis stays immovable).</summary>
    public readonly Matrix3 Inverse
    {
        get
        {
            // These three cofactors of the first row serve twice: they expand the determinant and
            // then form the first column of the result. Diagonal(2, 4, 5) has c00 = 20 and det =
            // 40, so M00 becomes 0.5.
            float c00 = (M11 * M22) - (M12 * M21);
            float c01 = (M12 * M20) - (M10 * M22);
            float c02 = (M10 * M21) - (M11 * M20);
            float det = (M00 * c00) + (M01 * c01) + (M02 * c02);
            // The limit is absolute and the whole result becomes zero, not just one axis:
            // Diagonal(2, 4, 0) returns Zero.
            if (MathF.Abs(det) < 1e-30f)
            {
                return Zero;
            }

            float inv = 1f / det;
            return new Matrix3
            {
                M00 = c00 * inv,
                M01 = ((M02 * M21) - (M01 * M22)) * inv,
                M02 = ((M01 * M12) - (M02 * M11)) * inv,
                M10 = c01 * inv,
                M11 = ((M00 * M22) - (M02 * M20)) * inv,
                M12 = ((M02 * M10) - (M00 * M12)) * inv,
                M20 = c02 * inv,
                M21 = ((M01 * M20) - (M00 * M21)) * inv,
                M22 = ((M00 * M11) - (M01 * M10)) * inv,
            };
        }
    }

    public static Vector3 operator *(in Matrix3 m, Vector3 v) => new(
        (m.M00 * v.X) + (m.M01 * v.Y) + (m.M02 * v.Z),
        (m.M10 * v.X) + (m.M11 * v.Y) + (m.M12 * v.Z),
        (m.M20 * v.X) + (m.M21 * v.Y) + (m.M22 * v.Z));

    /// <summary>
    /// The order matters: (a * b) * v equals a * (b * v), so swapping the operands generally
    /// changes the result.
    /// </summary>
    public static Matrix3 operator *(in Matrix3 a, in Matrix3 b) => new()
    {
        M00 = (a.M00 * b.M00) + (a.M01 * b.M10) + (a.M02 * b.M20),
        M01 = (a.M00 * b.M01) + (a.M01 * b.M11) + (a.M02 * b.M21),
        M02 = (a.M00 * b.M02) + (a.M01 * b.M12) + (a.M02 * b.M22),
        M10 = (a.M10 * b.M00) + (a.M11 * b.M10) + (a.M12 * b.M20),
        M11 = (a.M10 * b.M01) + (a.M11 * b.M11) + (a.M12 * b.M21),
        M12 = (a.M10 * b.M02) + (a.M11 * b.M12) + (a.M12 * b.M22),
        M20 = (a.M20 * b.M00) + (a.M21 * b.M10) + (a.M22 * b.M20),
        M21 = (a.M20 * b.M01) + (a.M21 * b.M11) + (a.M22 * b.M21),
        M22 = (a.M20 * b.M02) + (a.M21 * b.M12) + (a.M22 * b.M22),
    };

    public static Matrix3 operator +(in Matrix3 a, in Matrix3 b) => new()
    {
        M00 = a.M00 + b.M00, M01 = a.M01 + b.M01, M02 = a.M02 + b.M02,
        M10 = a.M10 + b.M10, M11 = a.M11 + b.M11, M12 = a.M12 + b.M12,
        M20 = a.M20 + b.M20, M21 = a.M21 + b.M21, M22 = a.M22 + b.M22,
    };

    public static Matrix3 operator *(in Matrix3 a, float s) => new()
    {
        M00 = a.M00 * s, M01 = a.M01 * s, M02 = a.M02 * s,
        M10 = a.M10 * s, M11 = a.M11 * s, M12 = a.M12 * s,
        M20 = a.M20 * s, M21 = a.M21 * s, M22 = a.M22 * s,
    };
}
