/*
 * Checks the scalar half of MathUtil: angle wrapping, fuzzy comparison, interpolation, clamping,
 * range mapping, rounding and integer number theory. Tables and facts pin hand-computed values,
 * with most attention to edges such as NaN, reversed ranges, ties and overflow, where overloads or
 * related methods may answer differently. MathUtil.FloatPrecision is static state that changes the
 * result of Approx. One test alters it and another confirms that EngineReset.ResetAll restores
 * 1e-6. The private Tie class supplies equal-ranking objects for the Max and Min test.
 */
using System;
using Engine;
using Engine.Hosting;
using Quv.Maths;

namespace Quv.Framework.Tests.Maths;

public sealed class MathUtilScalarTests : EngineTestBase
{
    [Fact]
    public void TrigonometricConstants_HoldTheirValues()
    {
        Assert.Equal(MathUtil.CosPi3, MathF.Cos(MathF.PI / 3f), 6);
        Assert.Equal(MathUtil.Sin2Pi3, MathF.Sin(2f * MathF.PI / 3f), 6);
        // This is an exact comparison. The value is about 3.1e-6 below 180 / π, so recomputing the
        // constant from π would break the test.
        Assert.Equal(57.2957763671875, MathUtil.RadToDeg);
        Assert.Equal(1.192093e-7f, MathUtil.EpsilonSingle);
        Assert.Equal(ulong.MaxValue, MathUtil.B64M1);
    }

    /// <summary>
    /// The range includes min and excludes max, so 180 becomes -180. An empty range (3 to 3)
    /// returns min, where a plain modulo by the width would divide by zero. Others shift by whole
    /// widths: -190 + 360 = 170 and 725 - 720 = 5. The inputs are whole numbers so that the int and
    /// long casts lose nothing.
    /// </summary>
    [Theory]
    [InlineData(180f, -180f, 180f, -180f)]
    [InlineData(5f, 3f, 3f, 3f)]
    [InlineData(-190f, -180f, 180f, 170f)]
    [InlineData(725f, 0f, 360f, 5f)]
    public void Wrap_BringsValuesIntoTheHalfOpenRange(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, MathUtil.Wrap(value, min, max), 4);
        Assert.Equal((int)expected, MathUtil.Wrap((int)value, (int)min, (int)max));
        Assert.Equal((long)expected, MathUtil.Wrap((long)value, (long)min, (long)max));
    }

    /// <summary>
    /// The result lies in [-180, 180): 540 - 720 = -180 and 190 - 360 = -170.
    /// </summary>
    [Theory]
    [InlineData(540f, -180f)]
    [InlineData(-180f, -180f)]
    [InlineData(190f, -170f)]
    public void NormalizeAngle_GivesMinus180To180(float angle, float expected) => Assert.Equal(expected, MathUtil.NormalizeAngle(angle), 4);

    /// <summary>
    /// The result is signed and to be added to from: 10 to 350 is 340 the long way, hence -20. An
    /// exact half turn comes out as +180, not -180, unlike in NormalizeAngle.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 190f, 180f)]
    [InlineData(10f, 350f, -20f)]
    public void NearestAngleBetween_TakesTheShorterWay(float from, float to, float expected) => Assert.Equal(expected, MathUtil.NearestAngleBetween(from, to), 4);

    [Fact]
    public void AngleFamilies_FollowTheirExamples()
    {
        // Both methods shift the first angle by full turns until it is near the second, so the
        // result may leave the usual range: 350 next to 0 is -10, and 10 next to 360 is 370.
        Assert.Equal(-10f, MathUtil.ShortenAngleToAnother(350f, 0f), 4);
        Assert.Equal(370f, MathUtil.NormalizeAngleToAnother(10f, 360f), 4);
        Assert.Equal(-MathF.PI / 2f, MathUtil.NearestAngleRadianBetween(0f, 3f * MathF.PI / 2f), 4);
        // 360 is kept and not folded to 0, so the range is closed at both ends. Huge values must
        // still land inside it, and an infinite one gives NaN.
        Assert.Equal(360f, MathUtil.ClampAngle360(360f));
        Assert.Equal(330f, MathUtil.ClampAngle360(-30f));
        Assert.Equal(10f, MathUtil.ClampAngle360(730f));
        Assert.InRange(MathUtil.ClampAngle360(1e30f), 0f, 360f);
        Assert.True(float.IsNaN(MathUtil.ClampAngle360(float.NegativeInfinity)));
        Assert.Equal(new Vector3(-180f, 170f, 0f), MathUtil.NormalizeEuler(new Vector3(180f, -190f, 360f)));
    }

    [Fact]
    public void Angles_OfVectors()
    {
        // The overloads differ on a zero vector: Vector3 gives 0 and Vector2 gives NaN, so a
        // caller of the latter must check its input.
        Assert.Equal(0f, MathUtil.Angle(Vector3.Zero, Vector3.Up));
        Assert.True(float.IsNaN(MathUtil.Angle(Vector2.Zero, Vector2.Up)));
        Assert.Equal(90f, MathUtil.Angle(Vector2.Right, Vector2.Up), 4);
        Assert.Equal(180f, MathUtil.Angle(new Vector3(1f, 0f, 0f), new Vector3(-2f, 0f, 0f)));
        Assert.Equal(90f, MathUtil.Angle(new Vector2(1f, 0f)), 4); // from +Y toward +X
        Assert.Equal(90f, MathUtil.Angle(0f, 1f), 4); // from +X toward +Y
        Assert.Equal(-90f, MathUtil.AngleSigned(Vector3.Right, Vector3.Forward, Vector3.Up), 3);
        // Measures how far the first vector is turned from the second: (0, -1) is 90 degrees
        // clockwise of (3, 0), hence -90. Swapping the arguments flips the sign.
        Assert.Equal(-90f, MathUtil.AngleOff(new Vector2(0f, -1f), new Vector2(3f, 0f)), 4);
        Assert.True(float.IsNaN(MathUtil.AngleOff(Vector2.One, Vector2.Zero)));

        Vector2 up = MathUtil.AngleToVector2(90f);
        Assert.True(Vector2.Approximately(new Vector2(0f, 1f), up));
        // With these flags 90 degrees points along +X, the same convention as the one-vector Angle
        // overload above.
        Assert.True(Vector2.Approximately(new Vector2(1f, 0f), MathUtil.AngleToVector2(90f, false, true)));
    }

    [Fact]
    public void MoveTowardsAngle_StepsTheShortWayAndSnaps()
    {
        // Components move separately. From 0 to 350 the short way is down, so a step of 5 gives
        // -5, which is not wrapped to 355.
        Assert.Equal(new Vector2(-5f, 15f), MathUtil.MoveTowardsAngle(new Vector2(0f, 10f), new Vector2(350f, 90f), 5f));
        // The remaining 2 degrees are less than the step of 3, so both components land exactly on
        // the target instead of passing it.
        Assert.Equal(new Vector3(350f, 12f, 0f), MathUtil.MoveTowardsAngle(new Vector3(352f, 10f, 0f), new Vector3(350f, 12f, 0f), 3f));
    }

    [Fact]
    public void FuzzyTests_AreExclusiveByDefault()
    {
        Assert.False(MathUtil.FuzzyLessThan(1f, 1f));
        Assert.True(MathUtil.FuzzyLessThan(1f, 1f, false));
        Assert.False(MathUtil.FuzzyGreaterThan(1f, 1f));
        Assert.True(MathUtil.FuzzyGreaterThan(1f, 1f, false));
        Assert.True(MathUtil.FuzzyLessThan(1f, 1.5f, 0.1f));
        // 1e-8 is below the float spacing at 1, so both arguments are the same number. The next
        // line has a real difference of about 5e-7, accepted under the default precision of 1e-6.
        Assert.True(MathUtil.FuzzyEqual(1f, 1f + 1e-8f));
        Assert.True(MathUtil.Approx(1f, 1f + 5e-7f));
        // Tightens the shared precision so that the same kind of difference is now rejected. The
        // default-tolerance check must therefore come before this line, and this test does not
        // restore the value itself.
        MathUtil.FloatPrecision = 1e-9f;
        Assert.False(MathUtil.Approx(1f, 1.0000005f));
        Assert.True(MathUtil.Approx(new Vector3(1f, 2f, 3f), new Vector3(1.05f, 2f, 3f), 0.1f));
        // The bounds may be given in either order. The exclusive version rejects a value equal to
        // a bound.
        Assert.True(MathUtil.InRange(5, 10, 0));
        Assert.False(MathUtil.InRangeExclusive(10f, 10f, 0f));
        // Index 3 is already outside a count of 3.
        Assert.False(MathUtil.InBounds(3, 3));
        Assert.False(MathUtil.IsPowerOfTwo(0UL));
        Assert.True(MathUtil.IsPowerOfTwo(MathUtil.B63));
        Assert.False(MathUtil.IsReal(float.PositiveInfinity));
    }

    [Fact]
    public void FloatPrecision_IsPutBackByTheEngineReset()
    {
        MathUtil.FloatPrecision = 0.5f;
        EngineReset.ResetAll();
        Assert.Equal(1e-6f, MathUtil.FloatPrecision);
    }

    [Fact]
    public void Interpolations_LimitTheirWeightsAsSpecified()
    {
        // The weight is t²(3 - 2t), limited to 0..1 after the cubic and not before. At 1.5 it is
        // 2.25 × 0 = 0, and at -1 it is 1 × 5, cut to 1. Limiting t first would swap these two
        // results.
        Assert.Equal(0f, MathUtil.Hermite(0f, 10f, 1.5f)); // the cubic is taken on the raw delta
        Assert.Equal(10f, MathUtil.Hermite(0f, 10f, -1f));
        Assert.Equal(5f, MathUtil.Hermite(0f, 10f, 0.5f));
        Assert.Equal(1f, MathUtil.Berp(0f, 1f, 1f));
        // The curve overshoots the target on the way and still ends on it, so intermediate values
        // can exceed the given range.
        Assert.True(MathUtil.Berp(0f, 1f, 0.5f) > 1f);
        Assert.Equal(10f, MathUtil.Sinerp(0f, 10f, 1f), 4);
        Assert.Equal(0f, MathUtil.Coserp(0f, 10f, 0f));
        // The value comes first, then the range: 5 is halfway from 0 to 10, and 50 is cut to the
        // upper end.
        Assert.Equal(0.5f, MathUtil.SmoothStep(5f, 0f, 10f));
        Assert.Equal(1f, MathUtil.SmoothStep(50f, 0f, 10f));
        Assert.Equal(0f, MathUtil.Bounce(1f));
        Assert.Equal(new Vector3(5f, 5f, 5f), MathUtil.Hermite(Vector3.Zero, Vector3.One * 10f, 0.5f));
        // Clerp blends degrees along the shorter way and does not wrap the result: 350 + 20 × 0.25
        // = 355, and 10 - 20 × 0.75 = -5.
        Assert.Equal(355f, MathUtil.Clerp(350f, 10f, 0.25f));
        Assert.Equal(-5f, MathUtil.Clerp(10f, 350f, 0.75f));
    }

    [Fact]
    public void SLerp_OfVectorsBlendsTheAnglesDirectly_TheLongWayRound()
    {
        // The signed angles are averaged: (170 + -170) / 2 = 0, which points along +X and not
        // through 180. RotateToward is the method that takes the short way.
        Vector2 result = MathUtil.SLerp(MathUtil.AngleToVector2(170f), MathUtil.AngleToVector2(-170f), 0.5f);
        Assert.True(Vector2.Approximately(new Vector2(1f, 0f), result, 1e-4f));
        // Length and angle are blended separately: lengths 2 and 4 give 3, and angles 0 and 90
        // give 45 degrees, so both components are about 2.12. A weight of 7 acts as 1.
        Vector2 halfway = MathUtil.SLerp(new Vector2(2f, 0f), new Vector2(0f, 4f), 0.5f);
        Assert.True(Vector2.Approximately(new Vector2(3f * MathUtil.Sqrt12, 3f * MathUtil.Sqrt12), halfway, 1e-4f));
        Assert.True(Vector2.Approximately(new Vector2(0f, 4f), MathUtil.SLerp(new Vector2(2f, 0f), new Vector2(0f, 4f), 7f), 1e-5f));
    }

    [Fact]
    public void SLerp_OfRotationsTurnsAtItsSpeedAndStopsAtTheTarget()
    {
        Quaternion to = Quaternion.Euler(0f, 90f, 0f);
        // The last two arguments are multiplied into a turn in degrees: 30 × 1 covers 30 of the 90
        // degrees, and 30 × 10 = 300 stops at the target. With equal rotations there is no angle
        // to divide by, and the target is returned exactly.
        Quaternion step = MathUtil.SLerp(Quaternion.Identity, to, 30f, 1f);
        Assert.Equal(30f, Quaternion.Angle(Quaternion.Identity, step), 2);
        Assert.True(Quaternion.Angle(to, MathUtil.SLerp(Quaternion.Identity, to, 30f, 10f)) < 1e-2f);
        Assert.Equal(to, MathUtil.SLerp(to, to, 30f, 1f));
    }

    [Fact]
    public void Clamps_UseTheThreeWayComparison()
    {
        // CompareTo ranks NaN below other floats, so NaN clamps up to a lower bound but passes an
        // upper bound unchanged. Rewriting the clamps with < and > would change these results,
        // since those operators are false for NaN.
        Assert.Equal(0f, MathUtil.Clamp(float.NaN, 0f, 1f));
        Assert.Equal(0f, MathUtil.Clamp<float>(float.NaN, 0f, 1f));
        Assert.Equal(0f, MathUtil.ClampMin0(float.NaN));
        Assert.True(float.IsNaN(MathUtil.ClampMax0(float.NaN)));
        Assert.Equal(0, MathUtil.ClampMin0(-3));
        Assert.Equal(-3, MathUtil.ClampMax0(-3));
        Assert.Equal("m", MathUtil.Clamp("z", "a", "m"));
        // SafeClamp accepts its bounds in either order; here they are 10 and 0.
        Assert.Equal(5, MathUtil.SafeClamp(5, 10, 0));
        Assert.Equal(10, MathUtil.SafeClamp(15, 10, 0));
        Assert.Equal(2f, MathUtil.ClampMin(1f, 2f));
        Assert.Equal(2, MathUtil.ClampMax(5, 2));
        // The source range is 0 to 1 and the target runs backwards from 10 to 0, so a value above
        // the source ends at 0 and one below it at 10.
        Assert.Equal(0f, MathUtil.MapSafeClamped(5f, 0f, 1f, 10f, 0f));
        Assert.Equal(10f, MathUtil.MapSafeClamped(-5f, 0f, 1f, 10f, 0f));
    }

    /// <summary>
    /// Both objects compare equal, so Assert.Same is needed to see which one is returned: Max keeps
    /// the first argument and Min the second.
    /// </summary>
    [Fact]
    public void MaxAndMin_BreakTiesOppositeWays()
    {
        var a = new Tie(1, "a");
        var b = new Tie(1, "b");
        Assert.Same(a, MathUtil.Max(a, b));
        Assert.Same(b, MathUtil.Min(a, b));
        Assert.Equal(3, MathUtil.Max(3, 2));
        Assert.Equal(-1f, MathUtil.Min(-1f, 2f));
    }

    /// <summary>
    /// 2.5 goes down to 2 and 3.5 up to 4, both to the even neighbour. 11 is outside the source
    /// range and stays 11, so this mapping does not clamp.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(11f, 11)]
    public void MapToInt_RoundsHalvesToEven(float value, int expected) => Assert.Equal(expected, MathUtil.MapToInt(value, 0f, 10f, 0, 10));

    [Fact]
    public void Maps_MultiplyBeforeDividing_AndRepeatKeepsTheDividendsSign()
    {
        Assert.Equal(0.25f, MathUtil.Map01(2.5f, 0f, 10f));
        Assert.Equal(1f, MathUtil.Linear01Clamped(20f, 0f, 10f));
        Assert.Equal(15f, MathUtil.Linear(5f, 0f, 10f, 10f, 20f));
        Assert.Equal(20f, MathUtil.LinearClamped(50f, 0f, 10f, 10f, 20f));
        Assert.Equal(50f, MathUtil.Map(5f, 0f, 10f, 0f, 100f));
        Assert.Equal(100f, MathUtil.MapClamped(50f, 0f, 10f, 0f, 100f));
        // The value is first reduced by the source width with %, which keeps the sign: 15 % 10 = 5
        // maps to 50, while -5 stays -5 and maps to -50, outside the target range.
        Assert.Equal(50f, MathUtil.MapRepeat(15f, 0f, 10f, 0f, 100f));
        Assert.Equal(-50f, MathUtil.MapRepeat(-5f, 0f, 10f, 0f, 100f));
    }

    /// <summary>
    /// Digits are counted from the first non-zero one, so 0.012345 with 2 digits is 0.012. With 1
    /// digit, -987 moves up to -1000. The tiny 0.0000005 comes back as 0 even though 3 digits were
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(123456.0, 2, 120000.0)]
    [InlineData(0.0000005, 3, 0.0)]
    [InlineData(1.2345, 3, 1.23)]
    [InlineData(0.012345, 2, 0.012)]
    [InlineData(-987.0, 1, -1000.0)]
    public void RoundToSignificantDigits_Table(double value, int digits, double expected) =>
        Assert.Equal(expected, MathUtil.RoundToSignificantDigits(value, digits), 12);

    [Fact]
    public void RoundToSignificantDigits_RefusesMoreThanFifteenDecimals()
    {
        // The first digit of 0.00001234 is at the fifth decimal, so 12 digits would need 5 + 11 =
        // 16 decimals, and Math.Round accepts at most 15.
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.RoundToSignificantDigits(0.00001234, 12));
        Assert.Equal(1.23f, MathUtil.RoundToSignificantDigitsFloat(1.2345f, 3));
    }

    [Fact]
    public void SmallFunctions()
    {
        // Keeps the fractional part with its sign, so the result is -0.25 and not 0.75.
        Assert.Equal(-0.25f, MathUtil.Shear(-1.25f));
        Assert.Equal(0.5f, MathUtil.Sigmoid(0f));
        Assert.Equal(0.25f, MathUtil.SigmoidDerivative(0f), 6);
        float s = MathUtil.Sigmoid(2f);
        Assert.Equal(s * (1f - s), MathUtil.SigmoidDerivative(2f), 6);
        Assert.Equal(0f, MathUtil.ReLU(-3f));
        Assert.Equal(8.0, MathUtil.Exp2(3.0), 9);
        Assert.Equal(3f, MathUtil.LogBaseOf(8f, 2f), 5);
        Assert.Equal(55, MathUtil.Fibonacci(10));
        Assert.Equal(0, MathUtil.Fibonacci(-4));
        // The true sum 2971215073 is above int.MaxValue and wraps to -1323752223. The unchecked
        // keyword is required because the compiler rejects an overflowing constant expression.
        Assert.Equal(unchecked(1836311903 + 1134903170), MathUtil.Fibonacci(47)); // wraps in 32 bits
        Assert.Equal(30f, MathUtil.RadiansToDegrees(MathUtil.DegreesToRadians(30f)), 4);
    }

    /// <summary>
    /// 9 is a square, which catches a divisor search that stops just before the root. Values below
    /// 2, negatives included, are not prime. The last row, 3000000021, does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(2L, true)]
    [InlineData(3L, true)]
    [InlineData(9L, false)]
    [InlineData(1L, false)]
    [InlineData(-7L, false)]
    [InlineData(97L, true)]
    [InlineData(1000000007L, true)]
    [InlineData(1000000007L * 3, false)]
    public void IsPrime_Table(long value, bool prime) => Assert.Equal(prime, MathUtil.IsPrime(value));

    [Fact]
    public void DivisorsAndMultiples()
    {
        // Gcd returns a non-negative result for negative input and the other number when one is 0.
        // Lcm keeps the sign of the product, and Lcm(0, 0) is 0 where dividing by the gcd would
        // fail.
        Assert.Equal(12, MathUtil.Gcd(12, 0));
        Assert.Equal(0, MathUtil.Gcd(0, 0));
        Assert.Equal(6, MathUtil.Gcd(-12, 18));
        Assert.Equal(6L, MathUtil.Gcd(-12L, -18L));
        Assert.Equal(-12, MathUtil.Lcm(-4, 6));
        Assert.Equal(0, MathUtil.Lcm(0, 0));
        Assert.True(MathUtil.IsRelativelyPrime((short)9, (short)-28));
        Assert.False(MathUtil.IsRelativelyPrime(4294967311L * 3, 4294967311L * 5)); // they share only a factor above 2^32
        // int.MinValue has no positive counterpart in 32 bits, so this input breaks a version that
        // simply takes the absolute value as an int.
        Assert.False(MathUtil.IsRelativelyPrime(int.MinValue, 2));
        Assert.Equal(new[] { 1, 3 }, MathUtil.CommonDividersOf(6, 9));
        // Zero is divisible by all integers, so there is no finite list to return and the result
        // is empty.
        Assert.Empty(MathUtil.CommonDividersOf(0, 5));
        Assert.Equal(new[] { 1, 2, 4 }, MathUtil.CommonDividersOf(-8, 12));
        // The list is in ascending order and has the root 6 once, although 6 × 6 = 36 yields it as
        // both halves of a pair.
        Assert.Equal(new[] { 1, 2, 3, 4, 6, 9, 12, 18, 36 }, MathUtil.DividersOf(36));
        Assert.Equal(new[] { 1, 7 }, MathUtil.DividersOf(-7));
        Assert.Empty(MathUtil.DividersOf(0));
    }

    [Fact]
    public void Factorials_AndBinomials()
    {
        Assert.Equal(1L, MathUtil.Factorial(0));
        // 20! is the largest factorial that fits in a long; the next one wraps silently instead of
        // throwing.
        Assert.Equal(2432902008176640000L, MathUtil.Factorial(20));
        Assert.Equal(unchecked(2432902008176640000L * 21), MathUtil.Factorial(21)); // wraps above 20!
        Assert.Equal(10L, MathUtil.BinomialCoefficient(5, 2));
        Assert.Equal(1L, MathUtil.BinomialCoefficient(5, 0));
        Assert.Equal(155117520L, MathUtil.BinomialCoefficient(30, 15)); // exact although 30! does not fit
        Assert.Equal(12L, MathUtil.RisingFactorial(3, 2));
        Assert.Equal(1L, MathUtil.RisingFactorial(3, 0));
        Assert.Equal(20L, MathUtil.FallingFactorial(5, 2));
        Assert.Equal(120L, MathUtil.FallingFactorial(5, 5));
        // Just the factors needed are multiplied, 25 × 24 = 600. Dividing 25! by 23! would go
        // wrong, as both overflow a long.
        Assert.Equal(600L, MathUtil.FallingFactorial(25, 2));
        Assert.Equal(6L, MathUtil.RisingBinomialCoefficient(3, 2)); // 3 x 4 / 2
    }

    /// <summary>
    /// The arguments are unsigned, so n - x would wrap to a huge number instead of going negative;
    /// the range has to be checked first.
    /// </summary>
    [Theory]
    [InlineData(3u, 4u)]
    [InlineData(0u, 1u)]
    public void FallingFactorial_RefusesXAboveN(uint n, uint x) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.FallingFactorial(n, x));

    [Fact]
    public void RisingFactorialsAndBinomials_RefuseTheirRanges()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.RisingFactorial(0, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.RisingBinomialCoefficient(0, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.BinomialCoefficient(2, 3));
        // The second factor would be uint.MaxValue + 1, which does not fit in a uint, so the call
        // is refused and not wrapped.
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.RisingFactorial(uint.MaxValue, 2));
    }

    /// <summary>
    /// Compares by Rank alone, so two distinct instances can tie, which plain numbers could not
    /// show. CompareTo expects a non-null argument and throws on null.
    /// </summary>
    private sealed class Tie : IComparable<Tie>
    {
        public Tie(int rank, string name)
        {
            Rank = rank;
            Name = name;
        }

        public int Rank { get; }

        public string Name { get; }

        public int CompareTo(Tie? other) => Rank.CompareTo(other!.Rank);
    }
}
