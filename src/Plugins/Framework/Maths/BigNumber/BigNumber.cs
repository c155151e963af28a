using System;
using System.Globalization;

namespace Quv.Maths;

/// <summary>
/// Writes a large amount with a unit suffix of powers of 1000: 1234 becomes "1.23K". The amount comes
/// as invariant text (a 128-bit decimal's range), is rounded to a whole number (halves to even), and
/// is cut, not rounded, to three significant characters (four with a decimal point among them).
/// </summary>
public static class BigNumber
{
    /// <summary>The suffixes of 1000¹ to 1000¹¹.</summary>
    public static readonly string[] Unit = { "K", "M", "B", "T", "P", "E", "Z", "Y", "A", "D", "F" };

    // The plain-digit path handles at most this many significant digits; longer texts take the decimal path,
    // which also raises the overflow error beyond the decimal range.
    private const int FastDigits = 27;

    private static readonly decimal[] Powers = BuildPowers();

    /// <summary>
    /// The amount with its unit: texts of under 4 characters come back unchanged, amounts under 1000
    /// (every negative one included) as their rounded value. Text that is no number is a format error,
    /// and an amount beyond the decimal range an overflow error.
    /// </summary>
    public static string Format(string number)
    {
        if (number.Length < 4)
        {
            return number;
        }

        return TryFormatDigits(number) ?? FormatDecimal(number);
    }

    // Plain unsigned digits (the common case: integers written by the game) are cut straight from the text.
    private static string? TryFormatDigits(string number)
    {
        int start = 0;
        while (start < number.Length && number[start] == '0')
        {
            start++;
        }

        for (int i = start; i < number.Length; i++)
        {
            if ((uint)(number[i] - '0') > 9)
            {
                return null;
            }
        }

        int digits = number.Length - start;
        if (digits > FastDigits)
        {
            return null;
        }

        if (digits < 4)
        {
            return digits == 0 ? "0" : number.Substring(start);
        }

        int unit = ((digits - 1) / 3) - 1;
        int whole = digits - (3 * (unit + 1));
        string suffix = Unit[unit];
        if (whole == 3)
        {
            return string.Concat(number.AsSpan(start, 3), suffix);
        }

        // One or two whole digits: add the decimals that fill three digits, then drop trailing zeros.
        int fraction = 3 - whole;
        while (fraction > 0 && number[start + whole + fraction - 1] == '0')
        {
            fraction--;
        }

        if (fraction == 0)
        {
            return string.Concat(number.AsSpan(start, whole), suffix);
        }

        return string.Create(whole + 1 + fraction + suffix.Length, (number, start, whole, fraction, suffix), static (span, state) =>
        {
            state.number.AsSpan(state.start, state.whole).CopyTo(span);
            span[state.whole] = '.';
            state.number.AsSpan(state.start + state.whole, state.fraction).CopyTo(span.Slice(state.whole + 1));
            state.suffix.AsSpan().CopyTo(span.Slice(state.whole + 1 + state.fraction));
        });
    }

    // The general path: any text the invariant number rules accept.
    internal static string FormatDecimal(string number)
    {
        decimal value = Math.Round(decimal.Parse(number, NumberStyles.Number, CultureInfo.InvariantCulture), MidpointRounding.ToEven);
        if (value < 1000m)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        int unit = 0;
        while (unit + 1 < Powers.Length && value >= Powers[unit + 1])
        {
            unit++;
        }

        string text = (value / Powers[unit]).ToString(CultureInfo.InvariantCulture);
        if (text.Length > 3)
        {
            text = text.Substring(0, text.Contains('.') ? 4 : 3);
        }

        if (text.Contains('.'))
        {
            text = text.TrimEnd('0').TrimEnd('.');
        }

        return text + Unit[unit];
    }

    // 1000^1 .. 1000^9: the units that decimal amounts can reach.
    private static decimal[] BuildPowers()
    {
        var powers = new decimal[9];
        decimal power = 1m;
        for (int i = 0; i < powers.Length; i++)
        {
            power *= 1000m;
            powers[i] = power;
        }

        return powers;
    }
}
