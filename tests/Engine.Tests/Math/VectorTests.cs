/*
 * Pins down the numeric behaviour of the engine's vector types: thresholds, handedness, clamping,
 * smoothing, conversions, text and rounding. The tests share no fields, so they can run in any
 * order; they compare exactly or within a tolerance, depending on how much rounding the operation
 * brings in. One test changes the thread's culture and puts it back before it ends.
 */
using System.Globalization;
using System.Threading;
using Engine;

namespace Engine.Tests.Maths;

public class VectorTests
{
    /// <summary>
    /// The cut-off applies to the length, not to the components. Three parts of 6e-6 have length
    /// 6e-6 * sqrt(3) = 1.04e-5, just over 1e-5, so they normalise; two parts of 5e-6 have 7.07e-6
    /// and give zero, as does a length of 1e-5 itself.
    /// </summary>
    [Theory]
    [InlineData(1e-5f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(6e-6f, 6e-6f, 6e-6f, 0.57735026f, 0.57735026f, 0.57735026f)]
    [InlineData(5e-6f, 5e-6f, 0f, 0f, 0f, 0f)]
    [InlineData(2e-5f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -3f, 4f, 0f, -0.6f, 0.8f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void Normalising_gives_zero_at_or_below_the_threshold(float x, float y, float z, float ex, float ey, float ez)
    {
        Vector3 v = new(x, y, z);
        Assert.True(Vector3.Approximately(new Vector3(ex, ey, ez), v.Normalized, 1e-6f));
        v.Normalize();
        Assert.True(Vector3.Approximately(new Vector3(ex, ey, ez), v, 1e-6f));

        // Dropping z can change the outcome: (6e-6, 6e-6) has length 8.5e-6, so the row that
        // normalises in 3D gives zero in 2D. The expectation is therefore worked out from the 2D
        // magnitude, not taken from the row.
        Vector2 v2 = new(x, y);
        Vector2 expected2 = v2.Magnitude > 1e-5f ? v2 / v2.Magnitude : Vector2.Zero;
        Assert.Equal(expected2, v2.Normalized);
    }

    [Fact]
    public void Cross_is_left_handed_and_angles_are_signed_by_axis()
    {
        Assert.Equal(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));
        Assert.Equal(Vector3.Forward, Vector3.Cross(Vector3.Right, Vector3.Up));
        Assert.Equal(90f, Vector3.Angle(Vector3.Forward, Vector3.Right), 4);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 4);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.Right, Vector3.Forward, Vector3.Up), 4);
        // A zero vector has no direction; the result must be 0, not the NaN that dividing by its
        // length would give.
        Assert.Equal(0f, Vector3.Angle(Vector3.Zero, Vector3.Right));
        Assert.Equal(180f, Vector3.Angle(Vector3.Up, Vector3.Down), 3);
        Assert.Equal(90f, Vector2.SignedAngle(Vector2.Right, Vector2.Up), 4);
        Assert.Equal(-90f, Vector2.SignedAngle(Vector2.Up, Vector2.Right), 4);
    }

    [Fact]
    public void Projections_reflection_and_clamping()
    {
        Vector3 v = new(3f, 4f, 5f);
        // Dot 8 over squared length 4 scales (0, 2, 0) by 2, so the axis need not be a unit
        // vector.
        Assert.Equal(new Vector3(0f, 4f, 0f), Vector3.Project(v, new Vector3(0f, 2f, 0f)));
        Assert.Equal(Vector3.Zero, Vector3.Project(v, Vector3.Zero));
        Assert.Equal(new Vector3(3f, 0f, 5f), Vector3.ProjectOnPlane(v, Vector3.Up));
        Assert.Equal(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.Up));
        // The dot with (-1, 0) is -1, so v - 2 * dot * n = (1, 1) + (-2, 0) = (-1, 1).
        Assert.Equal(new Vector2(-1f, 1f), Vector2.Reflect(new Vector2(1f, 1f), Vector2.Left));
        Assert.Equal(5f, Vector3.ClampMagnitude(new Vector3(0f, 30f, 40f), 5f).Magnitude, 5);
        Assert.Equal(new Vector2(-2f, 1f), Vector2.Perpendicular(new Vector2(1f, 2f)));
        Assert.Equal(new Vector3(3f, 8f, 15f), Vector3.Scale(v, new Vector3(1f, 2f, 3f)));
        Assert.Equal(new Vector3(1f, 4f, 2f), Vector3.Min(v, new Vector3(1f, 9f, 2f)));
    }

    [Fact]
    public void Move_towards_lerp_and_rotate_towards_never_overshoot()
    {
        Vector3 target = new(10f, 0f, 0f);
        Assert.Equal(new Vector3(3f, 0f, 0f), Vector3.MoveTowards(Vector3.Zero, target, 3f));
        Assert.Equal(target, Vector3.MoveTowards(new Vector3(9f, 0f, 0f), target, 3f));
        Assert.Equal(target, Vector3.Lerp(Vector3.Zero, target, 2f));
        Assert.Equal(new Vector3(20f, 0f, 0f), Vector3.LerpUnclamped(Vector3.Zero, target, 2f));

        // Angle and length have separate limits: the turn stops at 45 of the 90 degrees, and the
        // length grows from 1 towards 2 by at most 0.5, giving 1.5.
        Vector3 turned = Vector3.RotateTowards(Vector3.Forward, Vector3.Right * 2f, MathX.PI / 4f, 0.5f);
        Assert.Equal(45f, Vector3.Angle(Vector3.Forward, turned), 3);
        Assert.Equal(1.5f, turned.Magnitude, 4);
        Assert.True(Vector3.Approximately(Vector3.Right * 2f, Vector3.RotateTowards(Vector3.Forward, Vector3.Right * 2f, 10f, 10f)));

        Vector3 halfway = Vector3.Slerp(Vector3.Forward, Vector3.Right * 3f, 0.5f);
        Assert.Equal(45f, Vector3.Angle(Vector3.Forward, halfway), 3);
        Assert.Equal(2f, halfway.Magnitude, 4);
        // Opposite vectors have no unique plane to turn in, so only the angle is checked, not the
        // direction.
        Vector3 opposite = Vector3.Slerp(Vector3.Forward, Vector3.Back, 0.5f);
        Assert.Equal(90f, Vector3.Angle(Vector3.Forward, opposite), 3);
    }

    [Fact]
    public void Smooth_damp_approaches_without_overshooting()
    {
        Vector3 position = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;
        Vector3 target = new(5f, 0f, 0f);
        float previous = 0f;
        for (int i = 0; i < 200; i++)
        {
            // The velocity is carried from call to call by ref; resetting it would restart the
            // easing. 200 steps of 0.02 make 4 seconds, long against the 0.3 smoothing time.
            position = Vector3.SmoothDamp(position, target, ref velocity, 0.3f, float.PositiveInfinity, 0.02f);
            Assert.True(position.X <= 5f && position.X >= previous);
            previous = position.X;
        }

        Assert.Equal(5f, position.X, 3);

        float value = 0f;
        float speed = 0f;
        for (int i = 0; i < 10; i++)
        {
            value = MathX.SmoothDamp(value, 10f, ref speed, 1f, 2f, 0.1f);
        }

        // Ten steps of 0.1 at a top speed of 2 cover at most 2 units, however far the target is.
        Assert.True(value <= 2f + 1e-4f, "max speed limits the travel");
    }

    [Fact]
    public void Equality_is_exact_conversions_and_text_are_invariant()
    {
        Vector3 a = new(1f, 2f, 3f);
        // Near 3 neighbouring floats are about 2.4e-7 apart, so this is a distinct value and not 3
        // rounded.
        Vector3 b = new(1f, 2f, 3.000001f);
        Assert.NotEqual(a, b);
        Assert.False(a == b);
        Assert.True(Vector3.Approximately(a, b));

        Vector2 flat = a;
        Vector3 back = flat;
        Vector4 wide = a;
        Assert.Equal(new Vector3(1f, 2f, 0f), back);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), wide);

        // The culture belongs to the thread, which may go on to run other tests, so the finally
        // block restores it even when an assertion throws. German writes a decimal comma, which
        // would show up in the text.
        CultureInfo saved = Thread.CurrentThread.CurrentCulture;
        try
        {
            Thread.CurrentThread.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(1.00, 2.00, 3.00)", a.ToString());
            Assert.Equal("(1.0, 2.5)", new Vector2(1f, 2.5f).ToString("F1"));
            Assert.Equal("(1, -2)", new Vector2Int(1, -2).ToString());
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 to 2, but 3.5 to 4. The negative rows tell flooring
    /// from truncation: -0.2 floors to -1, while cutting off the fraction would give 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, 2, 3)]
    [InlineData(3.5f, 4, 3, 4)]
    [InlineData(-2.5f, -2, -3, -2)]
    [InlineData(-0.2f, 0, -1, 0)]
    public void Int_vectors_round_half_to_even_floor_and_ceil(float value, int rounded, int floored, int ceiled)
    {
        Vector3 v = new(value, value, value);
        Assert.Equal(new Vector3Int(rounded, rounded, rounded), Vector3Int.RoundToInt(v));
        Assert.Equal(new Vector3Int(floored, floored, floored), Vector3Int.FloorToInt(v));
        Assert.Equal(new Vector2Int(ceiled, ceiled), Vector2Int.CeilToInt(v));
    }

    [Fact]
    public void Indexers_reject_out_of_range()
    {
        Vector3 v = Vector3.One;
        v[2] = 7f;
        Assert.Equal(7f, v.Z);
        Assert.Throws<System.IndexOutOfRangeException>(() => v[3]);
        Assert.Throws<System.IndexOutOfRangeException>(() => new Vector2Int(1, 2)[-1]);
    }
}
