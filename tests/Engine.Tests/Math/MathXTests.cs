/*
 * Checks the scalar helpers for wrapping, interpolation, rounding, powers of two, noise and gamma.
 * Each test calls static functions with fixed inputs and keeps no state between calls. The cases
 * concentrate on the edges: negative input, equal end points, ties, empty arrays and values on a
 * period boundary.
 */
using Engine;

namespace Engine.Tests.Maths;

public class MathXTests
{
    /// <summary>
    /// Whole lengths are taken off, rounding down, so -10 gains one 360 and gives 350. The length
    /// itself wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(7.5f, 2f, 1.5f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected)
        => Assert.Equal(expected, MathX.Repeat(t, length), 4);

    /// <summary>
    /// With length 2 the full cycle is 4. An input of 3 is on the way back at 1, and -1 falls at
    /// the same place in the cycle as 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(5f, 1f)]
    [InlineData(-1f, 1f)]
    public void Ping_pong_runs_back_and_forth(float t, float expected) => Assert.Equal(expected, MathX.PingPong(t, 2f), 4);

    /// <summary>
    /// The difference is wrapped to lie above -180 and up to 180, so a half turn comes out
    /// positive. From 720 to -90 is -810, which wraps to 270 and then -90.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, -90f, -90f)]
    public void Delta_angle_takes_the_short_way(float current, float target, float expected)
        => Assert.Equal(expected, MathX.DeltaAngle(current, target), 4);

    [Fact]
    public void Interpolation_helpers()
    {
        // The short way from 350 to 20 is +30, and a sixth of that is 5.
        Assert.Equal(355f, MathX.LerpAngle(350f, 20f, 1f / 6f), 3);
        Assert.Equal(0.25f, MathX.InverseLerp(10f, 20f, 12.5f));
        // Equal end points return 0 instead of dividing by zero.
        Assert.Equal(0f, MathX.InverseLerp(5f, 5f, 7f));
        Assert.Equal(1f, MathX.InverseLerp(10f, 20f, 99f));
        Assert.Equal(15f, MathX.Lerp(10f, 20f, 0.5f));
        Assert.Equal(20f, MathX.Lerp(10f, 20f, 3f));
        Assert.Equal(40f, MathX.LerpUnclamped(10f, 20f, 3f));
        Assert.Equal(0.5f, MathX.SmoothStep(0f, 1f, 0.5f));
        // The curve is 3t² - 2t³, so t = 0.25 gives 0.1875 - 0.03125.
        Assert.Equal(0.15625f, MathX.SmoothStep(0f, 1f, 0.25f), 6);
        Assert.Equal(5f, MathX.MoveTowards(4f, 5f, 3f));
        Assert.Equal(1f, MathX.MoveTowards(4f, -5f, 3f));
        // The gap of 20 is within the step, so the target itself is returned.
        Assert.Equal(10f, MathX.MoveTowardsAngle(350f, 10f, 30f));
        // A partial step is not wrapped: 350 + 10 stays 360 and does not become 0.
        Assert.Equal(360f, MathX.MoveTowardsAngle(350f, 30f, 10f), 4);
    }

    [Fact]
    public void Sign_rounding_and_constants()
    {
        // Zero counts as positive here, unlike System.Math.Sign, which returns 0.
        Assert.Equal(1f, MathX.Sign(0f));
        Assert.Equal(-1f, MathX.Sign(-0.1f));
        // Ties go to the even neighbour, so 2.5 falls to 2 while 3.5 rises to 4.
        Assert.Equal(2, MathX.RoundToInt(2.5f));
        Assert.Equal(4, MathX.RoundToInt(3.5f));
        Assert.Equal(-3, MathX.FloorToInt(-2.1f));
        Assert.Equal(-2, MathX.CeilToInt(-2.9f));
        Assert.Equal(float.Epsilon, MathX.Epsilon);
        Assert.True(MathX.Approximately(1f, 1f + 1e-7f));
        Assert.False(MathX.Approximately(1f, 1.00001f));
        Assert.True(MathX.Approximately(0f, MathX.Epsilon));
        Assert.Equal(-4f, MathX.Min(3f, -4f, 9f));
        Assert.Equal(9, MathX.Max(3, -4, 9));
        Assert.Equal(0f, MathX.Max(System.Array.Empty<float>()));
    }

    /// <summary>
    /// A tie between two powers goes up: 6 is 2 away from both 4 and 8 and gives 8, while 5 is
    /// nearer to 4. Zero and negative values are not powers and give 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(1, true, 1, 1)]
    [InlineData(3, false, 4, 4)]
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(100, false, 128, 128)]
    [InlineData(-4, false, 0, 0)]
    public void Powers_of_two(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, MathX.IsPowerOfTwo(value));
        Assert.Equal(next, MathX.NextPowerOfTwo(value));
        Assert.Equal(closest, MathX.ClosestPowerOfTwo(value));
    }

    [Fact]
    public void Perlin_noise_is_smooth_deterministic_and_half_on_the_lattice()
    {
        Assert.Equal(0.5f, MathX.PerlinNoise(3f, 7f), 5);
        Assert.Equal(MathX.PerlinNoise(1.37f, 2.71f), MathX.PerlinNoise(1.37f, 2.71f));
        // The limits start at opposite ends so that the first sample replaces both.
        float min = 1f, max = 0f;
        for (int i = 0; i < 200; i++)
        {
            for (int j = 0; j < 50; j++)
            {
                float n = MathX.PerlinNoise(i * 0.173f, j * 0.311f);
                min = MathX.Min(min, n);
                max = MathX.Max(max, n);
                // A step of 0.001 may change the noise by less than 0.01, which would expose a
                // jump at a cell border.
                float near = MathX.PerlinNoise((i * 0.173f) + 0.001f, j * 0.311f);
                Assert.True(MathX.Abs(near - n) < 0.01f);
            }
        }

        // The samples must come close to both 0 and 1, with a small overshoot allowed.
        Assert.InRange(min, -0.05f, 0.2f);
        Assert.InRange(max, 0.8f, 1.05f);
    }

    [Fact]
    public void Gamma_conversion_round_trips()
    {
        Assert.Equal(0.5f, MathX.LinearToGammaSpace(MathX.GammaToLinearSpace(0.5f)), 5);
        // Near black the sRGB curve is a straight line, so the value is just divided by 12.92.
        Assert.Equal(0.002f / 12.92f, MathX.GammaToLinearSpace(0.002f), 7);
    }
}
