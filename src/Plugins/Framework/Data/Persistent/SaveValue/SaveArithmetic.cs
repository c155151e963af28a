using System.Numerics;

namespace Quv.Data.Persistent;

/// <summary>The division rule the persistent integer kinds share, so a new width cannot forget a case.</summary>
internal static class SaveArithmetic
{
    /// <summary>
    /// Truncates toward zero; a zero divisor gives 0 rather than failing in game logic, and -1 negates
    /// with wrap-around, where the machine division of the minimum value would overflow.
    /// </summary>
    public static T Divide<T>(T left, T right)
        where T : IBinaryInteger<T>, ISignedNumber<T>
        => T.IsZero(right) ? T.Zero : (right == T.NegativeOne ? unchecked(-left) : left / right);
}
