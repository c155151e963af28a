using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A 4x4 matrix acting on column vectors (<c>M * v</c>); <c>Mrc</c> is row r, column c. Fields are laid
/// out column by column, and the single-index indexer counts the same way (index = row + 4 * column),
/// so the matrix can be handed to a graphics API as is. Projections follow the OpenGL clip convention
/// (camera looks down -z in view space, clip depth -1..1).
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    /// <summary>Row 0, column 0: the x of the transformed right axis in a TRS matrix.</summary>
    public float M00;
    /// <summary>Row 1, column 0: the y of the transformed right axis in a TRS matrix.</summary>
    public float M10;
    /// <summary>Row 2, column 0: the z of the transformed right axis in a TRS matrix.</summary>
    public float M20;
    /// <summary>Row 3, column 0; 0 in an affine matrix.</summary>
    public float M30;
    /// <summary>Row 0, column 1: the x of the transformed up axis in a TRS matrix.</summary>
    public float M01;
    /// <summary>Row 1, column 1: the y of the transformed up axis in a TRS matrix.</summary>
    public float M11;
    /// <summary>Row 2, column 1: the z of the transformed up axis in a TRS matrix.</summary>
    public float M21;
    /// <summary>Row 3, column 1; 0 in an affine matrix.</summary>
    public float M31;
    /// <summary>Row 0, column 2: the x of the transformed forward axis in a TRS matrix.</summary>
    public float M02;
    /// <summary>Row 1, column 2: the y of the transformed forward axis in a TRS matrix.</summary>
    public float M12;
    /// <summary>Row 2, column 2: the z of the transformed forward axis in a TRS matrix.</summary>
    public float M22;
    /// <summary>Row 3, column 2; 0 in an affine matrix, -1 in a perspective projection.</summary>
    public float M32;
    /// <summary>Row 0, column 3: the x translation.</summary>
    public float M03;
    /// <summary>Row 1, column 3: the y translation.</summary>
    public float M13;
    /// <summary>Row 2, column 3: the z translation.</summary>
    public float M23;
    /// <summary>Row 3, column 3; 1 in an affine matrix.</summary>
    public float M33;

    /// <summary>Builds a matrix from its four columns.</summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        M00 = column0.X; M10 = column0.Y; M20 = column0.Z; M30 = column0.W;
        M01 = column1.X; M11 = column1.Y; M21 = column1.Z; M31 = column1.W;
        M02 = column2.X; M12 = column2.Y; M22 = column2.Z; M32 = column2.W;
        M03 = column3.X; M13 = column3.Y; M23 = column3.Z; M33 = column3.W;
    }

    /// <summary>
    /// Every element 0, the same as <c>default</c>; also what <see cref="Inverted"/> gives for a singular matrix.
    /// </summary>
    public static Matrix4x4 Zero => default;

    /// <summary>The matrix that changes nothing: ones on the diagonal.</summary>
    public static Matrix4x4 Identity => new() { M00 = 1f, M11 = 1f, M22 = 1f, M33 = 1f };

    /// <summary>
    /// Element at <paramref name="row"/> and <paramref name="column"/>, both 0..3; either outside that range
    /// throws <see cref="IndexOutOfRangeException"/> (a row of 4 never reads into the next column).
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => this[Flat(row, column)];
        set => this[Flat(row, column)] = value;
    }

    private static int Flat(int row, int column) =>
        (uint)row <= 3u && (uint)column <= 3u ? row + (column * 4) : throw new IndexOutOfRangeException("Invalid matrix index!");

    /// <summary>Element by column-major index (row + 4 * column).</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => M00, 1 => M10, 2 => M20, 3 => M30,
            4 => M01, 5 => M11, 6 => M21, 7 => M31,
            8 => M02, 9 => M12, 10 => M22, 11 => M32,
            12 => M03, 13 => M13, 14 => M23, 15 => M33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index!"),
        };
        set
        {
            switch (index)
            {
                case 0: M00 = value; break;
                case 1: M10 = value; break;
                case 2: M20 = value; break;
                case 3: M30 = value; break;
                case 4: M01 = value; break;
                case 5: M11 = value; break;
                case 6: M21 = value; break;
                case 7: M31 = value; break;
                case 8: M02 = value; break;
                case 9: M12 = value; break;
                case 10: M22 = value; break;
                case 11: M32 = value; break;
                case 12: M03 = value; break;
                case 13: M13 = value; break;
                case 14: M23 = value; break;
                case 15: M33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index!");
            }
        }
    }

    /// <summary>True only for the exact identity; a matrix off by rounding is not.</summary>
    public readonly bool IsIdentity => this == Identity;

    /// <summary>The matrix mirrored across its diagonal (rows become columns).</summary>
    public readonly Matrix4x4 Transpose => Transposed(this);

    /// <summary>The inverse, or <see cref="Zero"/> when the matrix is singular; computed on every read.</summary>
    public readonly Matrix4x4 Inverse => Inverted(this);

    /// <summary>The determinant: negative for a matrix that mirrors, 0 for a singular one.</summary>
    public readonly float Determinant => new Minors(this).Determinant;

    /// <summary>The translation part (last column).</summary>
    public readonly Vector3 Translation => new(M03, M13, M23);

    /// <summary>The rotation of a TRS matrix, with scale (and a mirroring) taken out first.</summary>
    public readonly Quaternion Rotation
    {
        get
        {
            Vector3 scale = LossyScale;
            if (scale.X == 0f || scale.Y == 0f || scale.Z == 0f)
            {
                return Quaternion.Identity;
            }

            Vector3 right = new Vector3(M00, M10, M20) / scale.X;
            Vector3 up = new Vector3(M01, M11, M21) / scale.Y;
            Vector3 forward = new Vector3(M02, M12, M22) / scale.Z;
            return Quaternion.FromBasis(right, up, forward);
        }
    }

    /// <summary>
    /// The scale of a TRS matrix: the lengths of the first three columns, with x negated when the
    /// matrix mirrors (negative determinant), so rotation times this scale rebuilds it.
    /// </summary>
    public readonly Vector3 LossyScale
    {
        get
        {
            float sx = new Vector3(M00, M10, M20).Magnitude;
            float sy = new Vector3(M01, M11, M21).Magnitude;
            float sz = new Vector3(M02, M12, M22).Magnitude;
            float det3 = (M00 * ((M11 * M22) - (M12 * M21))) - (M01 * ((M10 * M22) - (M12 * M20))) + (M02 * ((M10 * M21) - (M11 * M20)));
            return new Vector3(det3 < 0f ? -sx : sx, sy, sz);
        }
    }

    /// <summary>The translation part (last column), the same as <see cref="Translation"/>.</summary>
    public readonly Vector3 GetPosition() => Translation;

    /// <summary>
    /// Column <paramref name="index"/> (0..3): for a TRS matrix, 0 to 2 are the scaled right, up and forward axes and 3
    /// the position with w = 1; throws <see cref="IndexOutOfRangeException"/> outside 0..3.
    /// </summary>
    public readonly Vector4 GetColumn(int index) => index switch
    {
        0 => new Vector4(M00, M10, M20, M30),
        1 => new Vector4(M01, M11, M21, M31),
        2 => new Vector4(M02, M12, M22, M32),
        3 => new Vector4(M03, M13, M23, M33),
        _ => throw new IndexOutOfRangeException("Invalid column index!"),
    };

    /// <summary>Row <paramref name="index"/> (0..3); throws <see cref="IndexOutOfRangeException"/> outside 0..3.</summary>
    public readonly Vector4 GetRow(int index) => index switch
    {
        0 => new Vector4(M00, M01, M02, M03),
        1 => new Vector4(M10, M11, M12, M13),
        2 => new Vector4(M20, M21, M22, M23),
        3 => new Vector4(M30, M31, M32, M33),
        _ => throw new IndexOutOfRangeException("Invalid row index!"),
    };

    /// <summary>
    /// Overwrites column <paramref name="index"/> (0..3); throws <see cref="IndexOutOfRangeException"/> outside 0..3.
    /// </summary>
    public void SetColumn(int index, Vector4 column)
    {
        if (index < 0 || index > 3)
        {
            throw new IndexOutOfRangeException("Invalid column index!");
        }

        this[0, index] = column.X;
        this[1, index] = column.Y;
        this[2, index] = column.Z;
        this[3, index] = column.W;
    }

    /// <summary>
    /// Overwrites row <paramref name="index"/> (0..3); throws <see cref="IndexOutOfRangeException"/> outside 0..3.
    /// </summary>
    public void SetRow(int index, Vector4 row)
    {
        if (index < 0 || index > 3)
        {
            throw new IndexOutOfRangeException("Invalid row index!");
        }

        this[index, 0] = row.X;
        this[index, 1] = row.Y;
        this[index, 2] = row.Z;
        this[index, 3] = row.W;
    }

    /// <summary>Makes this the matrix of <see cref="TRS"/>: scale first, then rotation, then translation.</summary>
    public void SetTRS(Vector3 position, Quaternion rotation, Vector3 scale) => this = TRS(position, rotation, scale);

    /// <summary>Transforms a point, dividing by the resulting w (for projections).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        float x = (M00 * point.X) + (M01 * point.Y) + (M02 * point.Z) + M03;
        float y = (M10 * point.X) + (M11 * point.Y) + (M12 * point.Z) + M13;
        float z = (M20 * point.X) + (M21 * point.Y) + (M22 * point.Z) + M23;
        float w = (M30 * point.X) + (M31 * point.Y) + (M32 * point.Z) + M33;
        if (w != 1f && w != 0f)
        {
            float inverseW = 1f / w;
            return new Vector3(x * inverseW, y * inverseW, z * inverseW);
        }

        return new Vector3(x, y, z);
    }

    /// <summary>Transforms a point by the affine part only (fast path for TRS matrices).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        (M00 * point.X) + (M01 * point.Y) + (M02 * point.Z) + M03,
        (M10 * point.X) + (M11 * point.Y) + (M12 * point.Z) + M13,
        (M20 * point.X) + (M21 * point.Y) + (M22 * point.Z) + M23);

    /// <summary>Transforms a direction: no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        (M00 * vector.X) + (M01 * vector.Y) + (M02 * vector.Z),
        (M10 * vector.X) + (M11 * vector.Y) + (M12 * vector.Z),
        (M20 * vector.X) + (M21 * vector.Y) + (M22 * vector.Z));

    /// <summary>
    /// True for a matrix made of a translation, a rotation and a scale: finite, last row (0, 0, 0, 1),
    /// and the first three columns mutually perpendicular.
    /// </summary>
    public readonly bool ValidTRS()
    {
        for (int i = 0; i < 16; i++)
        {
            if (!float.IsFinite(this[i]))
            {
                return false;
            }
        }

        if (M30 != 0f || M31 != 0f || M32 != 0f || M33 != 1f)
        {
            return false;
        }

        Vector3 c0 = new(M00, M10, M20);
        Vector3 c1 = new(M01, M11, M21);
        Vector3 c2 = new(M02, M12, M22);
        float l0 = c0.Magnitude, l1 = c1.Magnitude, l2 = c2.Magnitude;
        if (l0 == 0f || l1 == 0f || l2 == 0f)
        {
            // A zero scale still describes a valid (degenerate) TRS.
            return true;
        }

        const float Tolerance = 1e-4f;
        return MathF.Abs(Vector3.Dot(c0, c1)) <= Tolerance * l0 * l1
            && MathF.Abs(Vector3.Dot(c0, c2)) <= Tolerance * l0 * l2
            && MathF.Abs(Vector3.Dot(c1, c2)) <= Tolerance * l1 * l2;
    }

    /// <summary>A matrix that moves points by <paramref name="translation"/> and leaves directions alone.</summary>
    public static Matrix4x4 Translate(Vector3 translation)
    {
        Matrix4x4 m = Identity;
        m.M03 = translation.X;
        m.M13 = translation.Y;
        m.M23 = translation.Z;
        return m;
    }

    /// <summary>A matrix that scales along the x, y and z axes about the origin.</summary>
    public static Matrix4x4 Scale(Vector3 scale) => new() { M00 = scale.X, M11 = scale.Y, M22 = scale.Z, M33 = 1f };

    /// <summary>A matrix of the rotation alone, about the origin.</summary>
    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.Zero, q, Vector3.One);

    /// <summary>Translation times rotation times scale: scales first, then rotates, then moves.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion q, Vector3 scale)
    {
        float x2 = q.X * 2f, y2 = q.Y * 2f, z2 = q.Z * 2f;
        float xx = q.X * x2, yy = q.Y * y2, zz = q.Z * z2;
        float xy = q.X * y2, xz = q.X * z2, yz = q.Y * z2;
        float wx = q.W * x2, wy = q.W * y2, wz = q.W * z2;
        Matrix4x4 m;
        m.M00 = (1f - (yy + zz)) * scale.X;
        m.M10 = (xy + wz) * scale.X;
        m.M20 = (xz - wy) * scale.X;
        m.M30 = 0f;
        m.M01 = (xy - wz) * scale.Y;
        m.M11 = (1f - (xx + zz)) * scale.Y;
        m.M21 = (yz + wx) * scale.Y;
        m.M31 = 0f;
        m.M02 = (xz + wy) * scale.Z;
        m.M12 = (yz - wx) * scale.Z;
        m.M22 = (1f - (xx + yy)) * scale.Z;
        m.M32 = 0f;
        m.M03 = position.X;
        m.M13 = position.Y;
        m.M23 = position.Z;
        m.M33 = 1f;
        return m;
    }

    /// <summary>Orthographic projection onto clip space (x, y, z in -1..1).</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        Matrix4x4 m = Identity;
        m.M00 = 2f / (right - left);
        m.M11 = 2f / (top - bottom);
        m.M22 = -2f / (zFar - zNear);
        m.M03 = -(right + left) / (right - left);
        m.M13 = -(top + bottom) / (top - bottom);
        m.M23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>Perspective projection; <paramref name="fieldOfView"/> is the vertical angle in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float zNear, float zFar)
    {
        float cotangent = 1f / MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        float depth = zNear - zFar;
        Matrix4x4 m = Zero;
        m.M00 = cotangent / aspect;
        m.M11 = cotangent;
        m.M22 = (zFar + zNear) / depth;
        m.M23 = 2f * zFar * zNear / depth;
        m.M32 = -1f;
        return m;
    }

    /// <summary>
    /// The placement of an object at <paramref name="from"/> whose forward axis points at
    /// <paramref name="to"/> (object to world, not a view matrix).
    /// </summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up)
        => TRS(from, Quaternion.LookRotation(to - from, up), Vector3.One);

    /// <paramref name="m"/> mirrored across its diagonal (rows become columns).
    public static Matrix4x4 Transposed(Matrix4x4 m)
    {
        Matrix4x4 t;
        t.M00 = m.M00; t.M01 = m.M10; t.M02 = m.M20; t.M03 = m.M30;
        t.M10 = m.M01; t.M11 = m.M11; t.M12 = m.M21; t.M13 = m.M31;
        t.M20 = m.M02; t.M21 = m.M12; t.M22 = m.M22; t.M23 = m.M32;
        t.M30 = m.M03; t.M31 = m.M13; t.M32 = m.M23; t.M33 = m.M33;
        return t;
    }

    /// <summary>The inverse; the zero matrix when the matrix is singular.</summary>
    public static Matrix4x4 Inverted(Matrix4x4 m)
    {
        var b = new Minors(m);
        float det = b.Determinant;
        if (det == 0f || !float.IsFinite(det))
        {
            return Zero;
        }

        float inv = 1f / det;
        Matrix4x4 r;
        r.M00 = ((m.M11 * b.B11) - (m.M12 * b.B10) + (m.M13 * b.B09)) * inv;
        r.M01 = ((-m.M01 * b.B11) + (m.M02 * b.B10) - (m.M03 * b.B09)) * inv;
        r.M02 = ((m.M31 * b.B05) - (m.M32 * b.B04) + (m.M33 * b.B03)) * inv;
        r.M03 = ((-m.M21 * b.B05) + (m.M22 * b.B04) - (m.M23 * b.B03)) * inv;
        r.M10 = ((-m.M10 * b.B11) + (m.M12 * b.B08) - (m.M13 * b.B07)) * inv;
        r.M11 = ((m.M00 * b.B11) - (m.M02 * b.B08) + (m.M03 * b.B07)) * inv;
        r.M12 = ((-m.M30 * b.B05) + (m.M32 * b.B02) - (m.M33 * b.B01)) * inv;
        r.M13 = ((m.M20 * b.B05) - (m.M22 * b.B02) + (m.M23 * b.B01)) * inv;
        r.M20 = ((m.M10 * b.B10) - (m.M11 * b.B08) + (m.M13 * b.B06)) * inv;
        r.M21 = ((-m.M00 * b.B10) + (m.M01 * b.B08) - (m.M03 * b.B06)) * inv;
        r.M22 = ((m.M30 * b.B04) - (m.M31 * b.B02) + (m.M33 * b.B00)) * inv;
        r.M23 = ((-m.M20 * b.B04) + (m.M21 * b.B02) - (m.M23 * b.B00)) * inv;
        r.M30 = ((-m.M10 * b.B09) + (m.M11 * b.B07) - (m.M12 * b.B06)) * inv;
        r.M31 = ((m.M00 * b.B09) - (m.M01 * b.B07) + (m.M02 * b.B06)) * inv;
        r.M32 = ((-m.M30 * b.B03) + (m.M31 * b.B01) - (m.M32 * b.B00)) * inv;
        r.M33 = ((m.M20 * b.B03) - (m.M21 * b.B01) + (m.M22 * b.B00)) * inv;
        return r;
    }

    // The twelve 2x2 minors of the top and bottom row pairs: the determinant and the inverse's
    // cofactors are both built from them, so they are computed once, in one place.
    private readonly struct Minors
    {
        public readonly float B00;
        public readonly float B01;
        public readonly float B02;
        public readonly float B03;
        public readonly float B04;
        public readonly float B05;
        public readonly float B06;
        public readonly float B07;
        public readonly float B08;
        public readonly float B09;
        public readonly float B10;
        public readonly float B11;

        public Minors(in Matrix4x4 m)
        {
            B00 = (m.M00 * m.M11) - (m.M01 * m.M10);
            B01 = (m.M00 * m.M12) - (m.M02 * m.M10);
            B02 = (m.M00 * m.M13) - (m.M03 * m.M10);
            B03 = (m.M01 * m.M12) - (m.M02 * m.M11);
            B04 = (m.M01 * m.M13) - (m.M03 * m.M11);
            B05 = (m.M02 * m.M13) - (m.M03 * m.M12);
            B06 = (m.M20 * m.M31) - (m.M21 * m.M30);
            B07 = (m.M20 * m.M32) - (m.M22 * m.M30);
            B08 = (m.M20 * m.M33) - (m.M23 * m.M30);
            B09 = (m.M21 * m.M32) - (m.M22 * m.M31);
            B10 = (m.M21 * m.M33) - (m.M23 * m.M31);
            B11 = (m.M22 * m.M33) - (m.M23 * m.M32);
        }

        public float Determinant => (B00 * B11) - (B01 * B10) + (B02 * B09) + (B03 * B08) - (B04 * B07) + (B05 * B06);
    }

    /// <summary>True when every element differs by at most <paramref name="tolerance"/>.</summary>
    public static bool Approximately(Matrix4x4 a, Matrix4x4 b, float tolerance = 1e-5f)
    {
        for (int i = 0; i < 16; i++)
        {
            if (MathF.Abs(a[i] - b[i]) > tolerance)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The matrix that applies <paramref name="b"/> first and then <paramref name="a"/> (column vectors: <c>(a * b) * v
    /// == a * (b * v)</c>).
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        Matrix4x4 r;
        r.M00 = (a.M00 * b.M00) + (a.M01 * b.M10) + (a.M02 * b.M20) + (a.M03 * b.M30);
        r.M01 = (a.M00 * b.M01) + (a.M01 * b.M11) + (a.M02 * b.M21) + (a.M03 * b.M31);
        r.M02 = (a.M00 * b.M02) + (a.M01 * b.M12) + (a.M02 * b.M22) + (a.M03 * b.M32);
        r.M03 = (a.M00 * b.M03) + (a.M01 * b.M13) + (a.M02 * b.M23) + (a.M03 * b.M33);
        r.M10 = (a.M10 * b.M00) + (a.M11 * b.M10) + (a.M12 * b.M20) + (a.M13 * b.M30);
        r.M11 = (a.M10 * b.M01) + (a.M11 * b.M11) + (a.M12 * b.M21) + (a.M13 * b.M31);
        r.M12 = (a.M10 * b.M02) + (a.M11 * b.M12) + (a.M12 * b.M22) + (a.M13 * b.M32);
        r.M13 = (a.M10 * b.M03) + (a.M11 * b.M13) + (a.M12 * b.M23) + (a.M13 * b.M33);
        r.M20 = (a.M20 * b.M00) + (a.M21 * b.M10) + (a.M22 * b.M20) + (a.M23 * b.M30);
        r.M21 = (a.M20 * b.M01) + (a.M21 * b.M11) + (a.M22 * b.M21) + (a.M23 * b.M31);
        r.M22 = (a.M20 * b.M02) + (a.M21 * b.M12) + (a.M22 * b.M22) + (a.M23 * b.M32);
        r.M23 = (a.M20 * b.M03) + (a.M21 * b.M13) + (a.M22 * b.M23) + (a.M23 * b.M33);
        r.M30 = (a.M30 * b.M00) + (a.M31 * b.M10) + (a.M32 * b.M20) + (a.M33 * b.M30);
        r.M31 = (a.M30 * b.M01) + (a.M31 * b.M11) + (a.M32 * b.M21) + (a.M33 * b.M31);
        r.M32 = (a.M30 * b.M02) + (a.M31 * b.M12) + (a.M32 * b.M22) + (a.M33 * b.M32);
        r.M33 = (a.M30 * b.M03) + (a.M31 * b.M13) + (a.M32 * b.M23) + (a.M33 * b.M33);
        return r;
    }

    /// <summary>Transforms a homogeneous vector without dividing by w: w = 1 for a point, 0 for a direction.</summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        (m.M00 * v.X) + (m.M01 * v.Y) + (m.M02 * v.Z) + (m.M03 * v.W),
        (m.M10 * v.X) + (m.M11 * v.Y) + (m.M12 * v.Z) + (m.M13 * v.W),
        (m.M20 * v.X) + (m.M21 * v.Y) + (m.M22 * v.Z) + (m.M23 * v.W),
        (m.M30 * v.X) + (m.M31 * v.Y) + (m.M32 * v.Z) + (m.M33 * v.W));

    /// <summary>Exact element-wise comparison; use <see cref="Approximately"/> for a tolerance.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b)
        => a.M00 == b.M00 && a.M10 == b.M10 && a.M20 == b.M20 && a.M30 == b.M30
            && a.M01 == b.M01 && a.M11 == b.M11 && a.M21 == b.M21 && a.M31 == b.M31
            && a.M02 == b.M02 && a.M12 == b.M12 && a.M22 == b.M22 && a.M32 == b.M32
            && a.M03 == b.M03 && a.M13 == b.M13 && a.M23 == b.M23 && a.M33 == b.M33;

    /// <summary>The negation of the exact <c>==</c>.</summary>
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    /// <summary>Exact element-wise comparison, with NaN equal to NaN.</summary>
    public readonly bool Equals(Matrix4x4 other)
    {
        for (int i = 0; i < 16; i++)
        {
            if (!this[i].Equals(other[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode()
        => HashCode.Combine(GetColumn(0).GetHashCode(), GetColumn(1).GetHashCode(), GetColumn(2).GetHashCode(), GetColumn(3).GetHashCode());

    /// <summary>The elements with five decimals in the invariant culture, four lines of tab-separated rows.</summary>
    public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);

    /// <summary>
    /// The elements formatted with <paramref name="format"/> (empty or null means "F5") in the invariant culture, four
    /// lines of tab-separated rows.
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Four lines, one per row, elements separated by tabs.</summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F5";
        }

        formatProvider ??= CultureInfo.InvariantCulture;
        var builder = new System.Text.StringBuilder();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                builder.Append(this[row, column].ToString(format, formatProvider));
                builder.Append(column < 3 ? "\t" : "\n");
            }
        }

        return builder.ToString();
    }
}
