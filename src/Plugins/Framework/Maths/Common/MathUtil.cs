namespace Quv.Maths;

/// <summary>
/// Pure functions on numbers and on the engine's vectors and rotations: constants, angles, tolerant
/// comparison, rounding, maps, clamps and wrap-around, small number theory, interpolation, point sets,
/// curves, lines and planes, polygons, rotations and vector helpers. Angles are in degrees unless a
/// name says radians. The only state is <see cref="FloatPrecision"/>.
/// </summary>
/// <remarks>
/// <para>Decisions beyond the plain formulas, each told at its member:</para>
/// <list type="bullet">
/// <item><see cref="CosPi3"/> is 0.5 and <see cref="Sin2Pi3"/> is √3/2; <see cref="SigmoidDerivative"/> is s(1 − s).</item>
/// <item>The factorial quotients (<see cref="FallingFactorial"/>, <see cref="RisingFactorial"/> and the
/// binomials) multiply only the factors they need, so they are exact whenever the result fits 64 bits,
/// and refuse arguments outside their range (x above n, n of 0) with an argument-out-of-range error.</item>
/// <item><see cref="ClampAngle360"/> reduces a huge angle by a remainder first, so it never loops for long;
/// an infinite angle gives not-a-number.</item>
/// <item><see cref="LineSegmentIntersection"/> is a real segment test (touching ends and overlapping collinear
/// segments count); <see cref="GetEllipsePoints"/> always writes exactly the asked number of points;
/// <see cref="IsPointInTriangle"/> includes the edges; <see cref="GetCirclePoints"/> spreads any count
/// evenly (a count that divides 360 gives whole-degree steps).</item>
/// </list>
/// </remarks>
public static partial class MathUtil
{
    public const float Pi = 3.1415927f;
    public const double PiD = 3.141592653589793;
    public const float Pi2 = 1.5707964f;
    public const double Pi2D = 1.5707963267948966;
    public const float Pi3 = 1.0471976f;
    public const float Pi4 = 0.7853982f;
    public const float Pi8 = 0.3926991f;
    public const float Pi16 = 0.19634955f;
    public const float TwoPi = 6.2831855f;
    public const float ThreePi2 = 4.712389f;

    public const float E = 2.7182817f;
    public const float Ln10 = 2.3025851f;
    public const float Ln2 = 0.6931472f;
    public const float Log10E = 0.4342945f;
    public const float Log2E = 1.442695f;

    public const float Sqrt12 = 0.70710677f;
    public const float Sqrt2 = 1.4142135f;
    public const float Sqrt3 = 1.7320508f;

    public const float DegToRad = 0.017453292f;
    public const double DegToRadD = 0.017453292519943295;
    public const float RadToDeg = 57.295776f;
    public const double RadToDegD = 57.29577951308232;

    public const int B16 = 65536;
    public const long B31 = 2147483648;
    public const long B32 = 4294967296;
    public const long B48 = 281474976710656;
    public const long B53 = 9007199254740992;
    public const ulong B63 = 9223372036854775808;
    public const ulong B64M1 = 18446744073709551615;

    public const float OneThird = 0.33333334f;
    public const float TwoThirds = 0.6666667f;
    public const float OneSixth = 0.16666667f;

    /// <summary>cos(π/3).</summary>
    public const float CosPi3 = 0.5f;

    /// <summary>sin(2π/3) = √3/2.</summary>
    public const float Sin2Pi3 = 0.8660254f;

    public const float CircleAlpha = 0.5522848f;

    public const float ShortEpsilon = 0.1f;
    public const float PctEpsilon = 0.001f;
    public const float EpsilonSingle = 1.192093e-7f;
    public const double EpsilonDouble = 2.22044604925031e-16;
    public const float MinSingle = 1.175494e-38f;
    public const float MaxNegativeSingle = -1.192093e-7f;
    public const double MinDouble = 5e-324;
    public const double MaxNegativeDouble = -5e-324;
    public const float OneMillionth = 1e-6f;

    public const bool On = true;
    public const bool Off = false;
    public const float Million = 1000000f;

    // The other single-precision neighbour of 180/π, used by the signed-angle and rotation forms.
    private const float RadToDegWide = 57.29578f;

    /// <summary>
    /// The tolerance of <see cref="Approx(float, float)"/>, the float <see cref="Wrap(float, float, float)"/>,
    /// <see cref="RoundToSignificantDigits"/> and the geometric tolerance tests; read at each call.
    /// </summary>
    public static float FloatPrecision = 1e-6f;
}
