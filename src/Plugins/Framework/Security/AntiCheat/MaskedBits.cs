using System;
using System.Numerics;

namespace Quv.Security;

/// <summary>
/// The one mask every scalar, float and decimal kind applies to its storage word, and the one
/// closeness rule of the float-component kinds, kept here so no kind can drift from the others.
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

    /// <summary>Closer than 1e-6, measured in double so the float gap is not rounded a second time.</summary>
    public static bool Near(float a, float b) => (double)MathF.Abs(a - b) < FloatTolerance;
}
