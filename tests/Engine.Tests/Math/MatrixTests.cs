/*
 * Checks projection, placement, element access, inversion and decomposition of 4x4 matrices.
 * Points are treated as columns, with translation in column 3, and flat indices run down the
 * columns. Each test builds its matrix from a factory method and then probes it with points whose
 * images are known.
 */
using System;
using Engine;

namespace Engine.Tests.Maths;

public class MatrixTests
{
    [Fact]
    public void Perspective_maps_near_plane_to_minus_one_and_far_plane_to_one()
    {
        // At 90 degrees the half height at depth 1 is tan 45 = 1, and aspect 2 makes the half
        // width 2. So (2, 1, -1) is a corner of the near plane, with the camera looking along
        // negative Z.
        Matrix4x4 p = Matrix4x4.Perspective(90f, 2f, 1f, 100f);
        Vector3 near = p.MultiplyPoint(new Vector3(2f, 1f, -1f));
        Vector3 far = p.MultiplyPoint(new Vector3(0f, 0f, -100f));
        Assert.True(Vector3.Approximately(new Vector3(1f, 1f, -1f), near, 1e-4f));
        Assert.Equal(1f, far.Z, 4);
    }

    [Fact]
    public void Ortho_maps_the_box_onto_clip_space()
    {
        Matrix4x4 o = Matrix4x4.Ortho(0f, 1080f, 0f, 1920f, -1f, 1f);
        Assert.True(Vector3.Approximately(new Vector3(-1f, -1f, 0f), o.MultiplyPoint(Vector3.Zero)));
        Assert.True(Vector3.Approximately(new Vector3(1f, 1f, 0f), o.MultiplyPoint(new Vector3(1080f, 1920f, 0f))));
    }

    [Fact]
    public void Look_at_places_an_object_facing_its_target()
    {
        // The result places an object in the world and is not a view matrix, so its translation is
        // the eye position itself.
        Matrix4x4 m = Matrix4x4.LookAt(new Vector3(0f, 0f, -10f), Vector3.Zero, Vector3.Up);
        Assert.True(Vector3.Approximately(new Vector3(0f, 0f, -10f), m.GetPosition()));
        Assert.True(Vector3.Approximately(Vector3.Forward, m.MultiplyVector(Vector3.Forward)));
    }

    [Fact]
    public void Rows_columns_and_indexers_agree()
    {
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(5f, 6f, 7f), Quaternion.Euler(10f, 20f, 30f), Vector3.One);
        Assert.Equal(new Vector4(5f, 6f, 7f, 1f), m.GetColumn(3));
        // Row 1, column 3 is flat index 1 + 3 * 4 = 13.
        Assert.Equal(m[1, 3], m[13]);
        Assert.Equal(m.GetRow(2).Y, m[2, 1]);
        Matrix4x4 t = m.Transpose;
        Assert.Equal(m.GetColumn(1), t.GetRow(1));
        m.SetColumn(0, new Vector4(1f, 2f, 3f, 4f));
        Assert.Equal(3f, m.M20);
        // Writing the bottom row also replaces the 4 that SetColumn put at the foot of column 0.
        m.SetRow(3, new Vector4(0f, 0f, 0f, 1f));
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), m.GetColumn(0));
    }

    [Fact]
    public void Singular_matrices_invert_to_zero_and_shear_is_not_trs()
    {
        // A zero scale on one axis makes the determinant 0, and the inverse is then the zero
        // matrix, with no exception or infinities.
        Assert.Equal(Matrix4x4.Zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).Inverse);
        Matrix4x4 shear = Matrix4x4.Identity;
        // This tilts column 1 to (0.5, 1, 0), which is no longer perpendicular to column 0, so no
        // rotation and scale can produce it.
        shear.M01 = 0.5f;
        Assert.False(shear.ValidTRS());
        Assert.True(Matrix4x4.Identity.IsIdentity);
    }

    [Fact]
    public void Mirrored_scale_is_recovered_with_a_proper_rotation()
    {
        Quaternion rotation = Quaternion.Euler(0f, 45f, 0f);
        // One negative axis makes the determinant -2. A rotation cannot mirror, so the sign has to
        // come back in the scale for the rotation to stay valid.
        Matrix4x4 m = Matrix4x4.TRS(Vector3.Zero, rotation, new Vector3(-2f, 1f, 1f));
        Assert.True(Vector3.Approximately(new Vector3(-2f, 1f, 1f), m.LossyScale, 1e-5f));
        Assert.True(Quaternion.Angle(rotation, m.Rotation) < 0.01f);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(-1, 1)]
    [InlineData(0, 4)]
    [InlineData(3, -1)]
    public void A_row_or_column_outside_0_to_3_is_refused_rather_than_read_from_another_element(int row, int column)
    {
        Matrix4x4 m = Matrix4x4.Identity;

        // With only a flat index check, (4, 0) would reach index 4 and (-1, 1) index 3, both real
        // elements. Row and column must therefore each be checked.
        Assert.Throws<IndexOutOfRangeException>(() => m[row, column]);
        // The setter is tested separately because a bad write would corrupt another element.
        Assert.Throws<IndexOutOfRangeException>(() => m[row, column] = 1f);
    }
}
