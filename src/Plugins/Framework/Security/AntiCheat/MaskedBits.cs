using System.Numerics;

namespace Quv.Security;

/// <summary>
/// The one mask every scalar, float and decimal kind applies to its storage word, and the one
/// closeness rule of the float and double kinds and the float components, kept here so no kind can
/// drift from the others.
/// </summary>
internal static class MaskedBits
{
    private const double FloatTolerance = 1e-6;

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
}
