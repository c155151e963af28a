using System;
using System.Runtime.CompilerServices;

namespace Quv.Data.Json;

/// <summary>
/// The invariant "G7" text of a float, the way the writer writes every single: the float's exact
/// binary value rounded to seven significant digits (a tie to the even digit), trailing zeros
/// dropped, fixed notation for decimal exponents from -4 to 6 and otherwise "E", a sign and at least
/// two exponent digits. Written out with integer arithmetic, several times faster than the general
/// formatter, for the range that saved data and documents hold; values outside it (below 1E-10,
/// from 1E+07 on, subnormals, zero, not finite) are left to the general formatter.
/// </summary>
internal static class FloatText
{
    private const uint OneMillion = 1_000_000;
    private const uint TenMillion = 10_000_000;

    private static readonly ulong[] PowersOfTen =
    {
        1UL, 10UL, 100UL, 1_000UL, 10_000UL, 100_000UL, 1_000_000UL, 10_000_000UL, 100_000_000UL,
        1_000_000_000UL, 10_000_000_000UL, 100_000_000_000UL, 1_000_000_000_000UL, 10_000_000_000_000UL,
        100_000_000_000_000UL, 1_000_000_000_000_000UL, 10_000_000_000_000_000UL,
    };

    /// <summary>Writes the text into <paramref name="destination"/> (at least 16 characters); false, with nothing written, outside the fast range.</summary>
    public static bool TryFormatG7(float value, Span<char> destination, out int written)
    {
        written = 0;
        uint bits = BitConverter.SingleToUInt32Bits(value);
        int biased = (int)((bits >> 23) & 0xFF);
        if (biased == 0 || biased == 0xFF || destination.Length < 16)
        {
            return false;
        }

        // value = mantissa * 2^-shift, with mantissa below 2^24.
        ulong mantissa = (bits & 0x7FFFFF) | 0x800000;
        int shift = 150 - biased;
        if (shift < 0 || shift > 70)
        {
            // From 2^24 on (beyond the fixed range anyway) or below about 1E-13: the general formatter.
            return false;
        }

        // A first guess of the decimal exponent from the binary one (floor of log10 of 2^(23 - shift)).
        int exponent = (int)Math.Floor((23 - shift) * 0.30102999566398119521);
        uint digits;
        while (true)
        {
            int scale = 6 - exponent;
            if (scale < 0 || scale > 16)
            {
                return false;
            }

            digits = Round(mantissa, PowersOfTen[scale], shift, out bool tooSmall, out bool tooLarge);
            if (tooLarge)
            {
                exponent++;
                continue;
            }

            if (tooSmall)
            {
                exponent--;
                continue;
            }

            break;
        }

        if (digits == TenMillion)
        {
            // Rounded up to the next power of ten.
            digits = OneMillion;
            exponent++;
        }

        if (exponent < -10 || exponent >= 7)
        {
            return false;
        }

        Write(bits >> 31 != 0, digits, exponent, destination, out written);
        return true;
    }

    /// <summary>
    /// mantissa * power / 2^shift rounded to the nearest integer, a tie to the even one; the flags say
    /// that the truncated quotient has fewer or more than seven digits (the exponent guess was off).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Round(ulong mantissa, ulong power, int shift, out bool tooSmall, out bool tooLarge)
    {
        UInt128 product = (UInt128)mantissa * power;
        UInt128 quotient = product >> shift;
        tooSmall = quotient < OneMillion;
        tooLarge = quotient >= TenMillion;
        if (tooSmall || tooLarge || shift == 0)
        {
            return (uint)quotient;
        }

        UInt128 remainder = product - (quotient << shift);
        UInt128 half = UInt128.One << (shift - 1);
        uint rounded = (uint)quotient;
        if (remainder > half || (remainder == half && (rounded & 1) != 0))
        {
            rounded++;
        }

        return rounded;
    }

    private static void Write(bool negative, uint digits, int exponent, Span<char> text, out int written)
    {
        // The seven digits, most significant first, and how many of them are significant.
        Span<char> figures = stackalloc char[7];
        for (int i = 6; i >= 0; i--)
        {
            figures[i] = (char)('0' + (digits % 10));
            digits /= 10;
        }

        int significant = 7;
        while (significant > 1 && figures[significant - 1] == '0')
        {
            significant--;
        }

        int length = 0;
        if (negative)
        {
            text[length++] = '-';
        }

        if (exponent >= -4)
        {
            if (exponent >= 0)
            {
                int whole = exponent + 1;
                for (int i = 0; i < whole; i++)
                {
                    text[length++] = i < significant ? figures[i] : '0';
                }

                if (significant > whole)
                {
                    text[length++] = '.';
                    for (int i = whole; i < significant; i++)
                    {
                        text[length++] = figures[i];
                    }
                }
            }
            else
            {
                text[length++] = '0';
                text[length++] = '.';
                for (int i = -1; i > exponent; i--)
                {
                    text[length++] = '0';
                }

                for (int i = 0; i < significant; i++)
                {
                    text[length++] = figures[i];
                }
            }
        }
        else
        {
            text[length++] = figures[0];
            if (significant > 1)
            {
                text[length++] = '.';
                for (int i = 1; i < significant; i++)
                {
                    text[length++] = figures[i];
                }
            }

            text[length++] = 'E';
            text[length++] = '-';
            int magnitude = -exponent;
            text[length++] = (char)('0' + (magnitude / 10));
            text[length++] = (char)('0' + (magnitude % 10));
        }

        written = length;
    }
}
