using Engine;

namespace Quv.Extension;

/// <summary>Matrices by columns or by elements m(row)(column).</summary>
public static class MatrixExtensions
{
    public static void Deconstruct(this Matrix4x4 matrix, out Vector4 column0, out Vector4 column1, out Vector4 column2, out Vector4 column3)
    {
        column0 = matrix.GetColumn(0);
        column1 = matrix.GetColumn(1);
        column2 = matrix.GetColumn(2);
        column3 = matrix.GetColumn(3);
    }

    public static void Deconstruct(
        this Matrix4x4 matrix,
        out float m00,
        out float m01,
        out float m02,
        out float m03,
        out float m10,
        out float m11,
        out float m12,
        out float m13,
        out float m20,
        out float m21,
        out float m22,
        out float m23,
        out float m30,
        out float m31,
        out float m32,
        out float m33)
    {
        m00 = matrix.M00;
        m01 = matrix.M01;
        m02 = matrix.M02;
        m03 = matrix.M03;
        m10 = matrix.M10;
        m11 = matrix.M11;
        m12 = matrix.M12;
        m13 = matrix.M13;
        m20 = matrix.M20;
        m21 = matrix.M21;
        m22 = matrix.M22;
        m23 = matrix.M23;
        m30 = matrix.M30;
        m31 = matrix.M31;
        m32 = matrix.M32;
        m33 = matrix.M33;
    }

    /// <summary>The matrix built from the given columns, the others kept.</summary>
    public static Matrix4x4 With(this Matrix4x4 matrix, Vector4? column0 = null, Vector4? column1 = null, Vector4? column2 = null, Vector4? column3 = null) =>
        new(column0 ?? matrix.GetColumn(0), column1 ?? matrix.GetColumn(1), column2 ?? matrix.GetColumn(2), column3 ?? matrix.GetColumn(3));

    /// <summary>The matrix with the given elements replaced.</summary>
    public static Matrix4x4 With(
        this Matrix4x4 matrix,
        float? m00 = null,
        float? m01 = null,
        float? m02 = null,
        float? m03 = null,
        float? m10 = null,
        float? m11 = null,
        float? m12 = null,
        float? m13 = null,
        float? m20 = null,
        float? m21 = null,
        float? m22 = null,
        float? m23 = null,
        float? m30 = null,
        float? m31 = null,
        float? m32 = null,
        float? m33 = null)
    {
        return new Matrix4x4
        {
            M00 = m00 ?? matrix.M00,
            M01 = m01 ?? matrix.M01,
            M02 = m02 ?? matrix.M02,
            M03 = m03 ?? matrix.M03,
            M10 = m10 ?? matrix.M10,
            M11 = m11 ?? matrix.M11,
            M12 = m12 ?? matrix.M12,
            M13 = m13 ?? matrix.M13,
            M20 = m20 ?? matrix.M20,
            M21 = m21 ?? matrix.M21,
            M22 = m22 ?? matrix.M22,
            M23 = m23 ?? matrix.M23,
            M30 = m30 ?? matrix.M30,
            M31 = m31 ?? matrix.M31,
            M32 = m32 ?? matrix.M32,
            M33 = m33 ?? matrix.M33,
        };
    }
}
