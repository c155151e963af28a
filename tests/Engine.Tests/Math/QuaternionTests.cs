/*
 * Checks rotations built from Euler angles, axes and directions, and how they combine with vectors
 * and matrices. One rotation can be written as several angle triples, and a quaternion and its
 * negation turn vectors alike, so most tests compare the effect on a vector or the angle between
 * rotations. Exact equality is kept for results that must be a particular value, such as Identity
 * for a zero direction. AssertAngles is the shared helper for Euler triples.
 */
using System;
using Engine;

namespace Engine.Tests.Maths;

public class QuaternionTests
{
    /// <summary>
    /// Compares angles around the circle, so 359.9999 and 0 count as close where a plain
    /// subtraction would report almost 360. The tolerance is 0.002 degrees per axis.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(actual[i], 0f, 359.99999f);
            float difference = MathF.Abs(MathX.DeltaAngle(expected[i], actual[i]));
            Assert.True(difference < 2e-3f, $"expected {expected} got {actual}");
        }
    }

    /// <summary>
    /// X is read back only up to 90 degrees either side of level, so 100 returns as the equal
    /// triple (80, 180, 180). At X = 90 the Y and Z turns share an axis, so Z is reported as 0 and
    /// Y takes up both: 30 - 20 = 10. At -90 they add: 10 + 45 = 55.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(370f, 725f, -360f, 10f, 5f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(100f, 0f, 0f, 80f, 180f, 180f)]
    [InlineData(45f, 180f, 270f, 45f, 180f, 270f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(90f, 30f, 20f, 90f, 10f, 0f)]
    [InlineData(-90f, 10f, 45f, 270f, 55f, 0f)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 back = q.EulerAngles;
        AssertAngles(new Vector3(ex, ey, ez), back);
        // The triple may differ from the input, so this confirms that it still describes the same
        // rotation.
        Assert.True(Quaternion.Angle(q, Quaternion.Euler(back)) < 0.01f);
    }

    /// <summary>
    /// For -1e-6, adding 360 rounds to exactly 360 in a float, so the result has to be folded once
    /// more to 0.
    /// </summary>
    [Theory]
    [InlineData(-0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-360f, 0f)]
    [InlineData(-1e-6f, 0f)]
    [InlineData(720.5f, 0.5f)]
    [InlineData(-90f, 270f)]
    [InlineData(359.5f, 359.5f)]
    public void Angles_normalise_into_zero_to_360(float input, float expected)
    {
        float result = Quaternion.NormalizeAngle(input);
        Assert.Equal(expected, result);
        // Negative zero compares equal to zero, so the assertion above cannot detect it and the
        // sign is tested here.
        Assert.False(float.IsNegative(result));
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y_in_a_left_handed_world()
    {
        // In a product the rightmost rotation acts first, so this turns about Z, then X, then Y.
        Quaternion composed = Quaternion.AngleAxis(40f, Vector3.Up) * Quaternion.AngleAxis(25f, Vector3.Right) * Quaternion.AngleAxis(-70f, Vector3.Forward);
        Assert.True(Quaternion.Angle(composed, Quaternion.Euler(25f, 40f, -70f)) < 1e-3f);

        // These three quarter turns fix the handedness: forward goes right about Y and down about
        // X, and right goes up about Z.
        Assert.True(Vector3.Approximately(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward));
        Assert.True(Vector3.Approximately(Vector3.Down, Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward));
        Assert.True(Vector3.Approximately(Vector3.Up, Quaternion.Euler(0f, 0f, 90f) * Vector3.Right));
    }

    [Fact]
    public void Euler_angles_property_setter_rebuilds_the_rotation()
    {
        Quaternion q = Quaternion.Identity;
        q.EulerAngles = new Vector3(0f, 90f, 0f);
        Assert.True(Quaternion.Approximately(Quaternion.Euler(0f, 90f, 0f), q));
    }

    [Fact]
    public void Trs_matrix_agrees_with_rotating_scaling_and_moving()
    {
        Vector3 position = new(1f, -2f, 3f);
        Quaternion rotation = Quaternion.Euler(30f, 60f, -15f);
        Vector3 scale = new(2f, 0.5f, 3f);
        Matrix4x4 m = Matrix4x4.TRS(position, rotation, scale);
        Vector3 point = new(0.3f, -1.2f, 4f);

        // The order is scale, rotate, then move. Scaling after the rotation would stretch along
        // the world axes and give another point.
        Vector3 expected = position + (rotation * Vector3.Scale(scale, point));
        Assert.True(Vector3.Approximately(expected, m.MultiplyPoint3x4(point), 1e-4f));
        Assert.True(Vector3.Approximately(expected, m.MultiplyPoint(point), 1e-4f));
        // A vector has no position, so the translation is left out.
        Assert.True(Vector3.Approximately(rotation * Vector3.Scale(scale, point), m.MultiplyVector(point), 1e-4f));
        Assert.True(Vector3.Approximately(m.MultiplyPoint3x4(Vector3.Zero), m.Translation));

        Assert.True(Quaternion.Angle(rotation, m.Rotation) < 0.01f);
        Assert.True(Vector3.Approximately(scale, m.LossyScale, 1e-4f));
        // A rotation has determinant 1, so only the scale counts: 2 * 0.5 * 3 = 3.
        Assert.Equal(3f, m.Determinant, 3);
        Assert.True(m.ValidTRS());
        Assert.True(Matrix4x4.Approximately(Matrix4x4.Identity, m * m.Inverse, 1e-4f));
        Assert.True(Matrix4x4.Approximately(Matrix4x4.Identity, m.Inverse * m, 1e-4f));
        // The rightmost matrix acts first, which matches the scale, rotate, move order above.
        Assert.True(Matrix4x4.Approximately(Matrix4x4.Translate(position) * Matrix4x4.Rotate(rotation) * Matrix4x4.Scale(scale), m, 1e-5f));
    }

    [Fact]
    public void Look_rotation_points_forward_and_keeps_up_in_its_plane()
    {
        Vector3 forward = new(1f, 2f, -3f);
        Quaternion q = Quaternion.LookRotation(forward, Vector3.Up);
        Assert.True(Vector3.Approximately(forward.Normalized, q * Vector3.Forward));
        Vector3 up = q * Vector3.Up;
        // Forward slopes, so the resulting up cannot equal world up. It must be perpendicular to
        // forward and still lean upwards.
        Assert.True(MathF.Abs(Vector3.Dot(up, forward)) < 1e-5f);
        Assert.True(up.Y > 0f);
        Assert.True(Vector3.Approximately(Vector3.Cross(up, q * Vector3.Forward), q * Vector3.Right));

        // A zero vector has no direction to face, and the answer is Identity.
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.True(Quaternion.Approximately(Quaternion.Identity, Quaternion.LookRotation(Vector3.Forward)));

        // Here up is parallel to forward and cannot fix the roll, so only the facing is checked.
        Quaternion straightUp = Quaternion.LookRotation(Vector3.Up, Vector3.Up);
        Assert.True(Vector3.Approximately(Vector3.Up, straightUp * Vector3.Forward));
    }

    /// <summary>
    /// Several rows use opposite directions, whose cross product is zero, so the turning axis must
    /// be found another way. Others use unequal lengths, which must not affect the turn.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, -2f, 0f)]
    [InlineData(1f, 1f, 0f, 1f, 1f, 0f)]
    [InlineData(3f, -1f, 2f, -0.5f, 4f, 1f)]
    public void From_to_rotation_turns_one_direction_into_the_other(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        Vector3 from = new(fx, fy, fz);
        Vector3 to = new(tx, ty, tz);
        Quaternion q = Quaternion.FromToRotation(from, to);
        Assert.True(Vector3.Approximately(to.Normalized, (q * from).Normalized, 1e-5f));
        // The rotation angle must equal the angle between the directions, which rules out any
        // extra twist.
        Assert.Equal(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.Identity, q), 2);
    }

    [Fact]
    public void Slerp_rotate_towards_and_inverse()
    {
        Quaternion a = Quaternion.Identity;
        Quaternion b = Quaternion.Euler(0f, 90f, 0f);
        Assert.True(Quaternion.Approximately(Quaternion.Euler(0f, 45f, 0f), Quaternion.Slerp(a, b, 0.5f)));
        // Slerp limits t to 1 and stops at b, while the unclamped form goes on to 1.5 * 90 = 135
        // degrees.
        Assert.True(Quaternion.Approximately(b, Quaternion.Slerp(a, b, 3f)));
        Assert.True(Quaternion.Approximately(Quaternion.Euler(0f, 135f, 0f), Quaternion.SlerpUnclamped(a, b, 1.5f)));
        Assert.True(Quaternion.Approximately(Quaternion.Euler(0f, 45f, 0f), Quaternion.Lerp(a, b, 0.5f), 0.01f));
        Assert.True(Quaternion.Approximately(Quaternion.Euler(0f, 30f, 0f), Quaternion.RotateTowards(a, b, 30f)));
        // The gap is only 90 degrees, so a step of 120 returns the target exactly, without
        // overshooting.
        Assert.Equal(b, Quaternion.RotateTowards(a, b, 120f));

        Quaternion q = Quaternion.Euler(12f, -40f, 77f);
        Assert.True(Quaternion.Approximately(Quaternion.Identity, q * Quaternion.Inverse(q)));
        Vector3 v = new(1f, 2f, 3f);
        Assert.True(Vector3.Approximately(v, Quaternion.Inverse(q) * (q * v), 1e-5f));
    }

    [Fact]
    public void Angle_axis_round_trips()
    {
        Vector3 axis = new Vector3(1f, 2f, -2f).Normalized;
        Quaternion q = Quaternion.AngleAxis(70f, axis);
        q.ToAngleAxis(out float angle, out Vector3 backAxis);
        Assert.Equal(70f, angle, 3);
        Assert.True(Vector3.Approximately(axis, backAxis, 1e-5f));

        // With no turn the axis has no meaning, so only the angle is checked.
        Quaternion.Identity.ToAngleAxis(out float none, out _);
        Assert.Equal(0f, none);
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(45f, Vector3.Zero));
    }

    [Fact]
    public void Equality_is_exact_and_text_is_invariant()
    {
        Quaternion q = Quaternion.Euler(0f, 90f, 0f);
        Quaternion nudged = q;
        // The struct was copied, so q is unchanged. Floats near 0.707 are about 6e-8 apart, so
        // this nudge is enough to change W.
        nudged.W += 1e-7f;
        Assert.NotEqual(q, nudged);
        Assert.True(Quaternion.Approximately(q, nudged));
        Assert.Equal("(0.00000, 0.00000, 0.00000, 1.00000)", Quaternion.Identity.ToString());
    }
}
