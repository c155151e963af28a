using System;
using System.Collections.Generic;

namespace Quv.Extension;

public static class DecimalExtension
{
    /// <summary>Exact rounding to <paramref name="decimalPoints"/> (0 to 28) digits, ties to even; a value already that short keeps its scale.</summary>
    public static decimal RoundDecimalPoints(this decimal value, int decimalPoints)
    {
        if (decimalPoints < 0 || decimalPoints > 28)
        {
            throw new ArgumentOutOfRangeException(nameof(decimalPoints));
        }

        return value.Scale <= decimalPoints ? value : decimal.Round(value, decimalPoints, MidpointRounding.ToEven);
    }

    public static decimal RoundToTwoDecimalPoints(this decimal value) => RoundDecimalPoints(value, 2);

    public static decimal Abs(this decimal value) => Math.Abs(value);

    public static IEnumerable<decimal> Abs(this IEnumerable<decimal> value)
    {
        foreach (decimal item in value)
        {
            yield return Abs(item);
        }
    }
}
