using System;
using System.Numerics;

namespace Quv.Security;

/// <summary>
/// The one mask every scalar, float and decimal kind applies to its storage word, and the closeness
/// rules of the real kinds and the float components, kept here so no kind can drift from the others.
/// </summary>
internal static class MaskedBits
{
    private const double FloatTolerance = 1e-6;

    // Half the largest decimal, rounded down (dividing rounds it up, and twice that is past the range).
    private const decimal HalfDecimalRange = 39_614_081_257_132_168_796_771_975_167m;

    /// <summary>
    /// The word XOR NOT the per-run key, cut to the word's width. The same call masks and unmasks, and
    /// it is specialised per word type by the JIT, so it neither boxes nor allocates.
    /// </summary>
    public static T Mask<T>(T word)
        where T : IBinaryInteger<T>
        => word ^ ~T.CreateTruncating(cGlobal.Key);

    /// <summary>The closeness of the float-component kinds: closer than 1e-6.</summary>
    public static bool Near(float a, float b) => Within(a, b, FloatTolerance);

    /// <summary>
    /// The gap is taken in the value's own precision and only then widened, so a float pair is judged
    /// on the float gap, as it always was. A gap of exactly the tolerance, or NaN, is neither within
    /// nor apart.
    /// </summary>
    public static bool Within<T>(T a, T b, double tolerance)
        where T : IFloatingPointIeee754<T>
        => double.CreateTruncating(T.Abs(a - b)) < tolerance;

    /// <inheritdoc cref="Within{T}(T, T, double)"/>
    public static bool Apart<T>(T a, T b, double tolerance)
        where T : IFloatingPointIeee754<T>
        => double.CreateTruncating(T.Abs(a - b)) > tolerance;

    /// <summary>
    /// The decimal kind's closeness. Two values of opposite signs far enough apart have a gap beyond
    /// the decimal range, so the subtraction would throw: such a pair is apart, as a float pair whose
    /// gap overflows to infinity is, and neither operator ever throws.
    /// </summary>
    public static bool Within(decimal a, decimal b, decimal tolerance) => !GapPastHalfRange(a, b) && Math.Abs(a - b) < tolerance;

    /// <inheritdoc cref="Within(decimal, decimal, decimal)"/>
    public static bool Apart(decimal a, decimal b, decimal tolerance) => GapPastHalfRange(a, b) || Math.Abs(a - b) > tolerance;

    // Below half the range on both sides, no difference can leave it; above it, on opposite sides, the
    // gap exceeds half the range, far past any tolerance, whether or not it would overflow.
    private static bool GapPastHalfRange(decimal a, decimal b)
        => (a < 0) != (b < 0) && (Math.Abs(a) > HalfDecimalRange || Math.Abs(b) > HalfDecimalRange);
}
