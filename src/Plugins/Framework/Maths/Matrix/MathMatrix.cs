using System;
using Engine;

namespace Quv.Maths;

/// <summary>
/// A 4 × 4 float matrix for affine transforms of 3D points, elements in column-major order (row r,
/// column c at index r + 4c; the translation at 12, 13, 14). Rotations are the usual right-handed ones
/// for column vectors: <see cref="RotateZ"/>(90) turns (1, 0, 0) into (0, 1, 0).
/// </summary>
public class MathMatrix
{
    public float[] Matrix;

    public MathMatrix()
    {
        Matrix = Identity();
    }

    /// <summary>Replaces the elements by a new identity.</summary>
    public void LoadIdentity() => Matrix = Identity();

    public static MathMatrix Translate(float x, float y, float z)
    {
        var result = new MathMatrix();
        result.Matrix[12] = x;
        result.Matrix[13] = y;
        result.Matrix[14] = z;
        return result;
    }

    /// <summary>The rotation of <paramref name="degree"/> degrees about X; the identity below 1e-6 degrees.</summary>
    public static MathMatrix RotateX(float degree) => Rotation(degree, 5, 6, 9, 10);

    /// <summary>The rotation of <paramref name="degree"/> degrees about Y; the identity below 1e-6 degrees.</summary>
    public static MathMatrix RotateY(float degree) => Rotation(degree, 10, 8, 2, 0);

    /// <summary>The rotation of <paramref name="degree"/> degrees about Z; the identity below 1e-6 degrees.</summary>
    public static MathMatrix RotateZ(float degree) => Rotation(degree, 0, 1, 4, 5);

    public static MathMatrix Scale(float value) => Scale3D(value, value, value);

    public static MathMatrix Scale3D(float x, float y, float z)
    {
        var result = new MathMatrix();
        result.Matrix[0] = x;
        result.Matrix[5] = y;
        result.Matrix[10] = z;
        return result;
    }

    /// <summary>The point transform (w taken as 1, no division).</summary>
    public Vector3 TransformVector(Vector3 v)
    {
        float[] m = Matrix;
        return new Vector3(
            (m[0] * v.X) + (m[4] * v.Y) + (m[8] * v.Z) + m[12],
            (m[1] * v.X) + (m[5] * v.Y) + (m[9] * v.Z) + m[13],
            (m[2] * v.X) + (m[6] * v.Y) + (m[10] * v.Z) + m[14]);
    }

    public static Vector3 operator *(MathMatrix a, Vector3 v) => a.TransformVector(v);

    /// <summary>The product: applying it transforms by <paramref name="b"/> first, then by <paramref name="a"/>.</summary>
    public static MathMatrix operator *(MathMatrix a, MathMatrix b)
    {
        var result = new MathMatrix();
        for (int c = 0; c < 4; c++)
        {
            for (int r = 0; r < 4; r++)
            {
                float sum = 0f;
                for (int k = 0; k < 4; k++)
                {
                    sum += a.Matrix[r + (4 * k)] * b.Matrix[k + (4 * c)];
                }

                result.Matrix[r + (4 * c)] = sum;
            }
        }

        return result;
    }

    private static float[] Identity()
    {
        var m = new float[16];
        m[0] = m[5] = m[10] = m[15] = 1f;
        return m;
    }

    // Sets [cosA] = c, [sinAt] = s, [minusSinAt] = −s, [cosB] = c of an identity.
    private static MathMatrix Rotation(float degree, int cosA, int sinAt, int minusSinAt, int cosB)
    {
        var result = new MathMatrix();
        if (MathF.Abs(degree) < 1e-6f)
        {
            return result;
        }

        float radians = degree * MathUtil.DegToRad;
        float c = MathF.Cos(radians);
        float s = MathF.Sin(radians);
        result.Matrix[cosA] = c;
        result.Matrix[sinAt] = s;
        result.Matrix[minusSinAt] = -s;
        result.Matrix[cosB] = c;
        return result;
    }
}
