using System;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quv.Data.Json;

public sealed partial class JsonWriter
{
    internal static void CheckFinite(double number)
    {
        if (!double.IsFinite(number))
        {
            throw new JsonException("Can't write a number that is not finite: " + number.ToString(NumberFormat));
        }
    }

    /// <summary>The text of a finite single, ".0" added when it would read back as an integer, into room for at least 24 characters.</summary>
    internal static int FormatSingle(float number, Span<char> text)
    {
        if (number == 0)
        {
            // The reader reads "-0.0" back as negative zero, so the sign is kept.
            ReadOnlySpan<char> zero = float.IsNegative(number) ? "-0.0" : "0.0";
            zero.CopyTo(text);
            return zero.Length;
        }

        if (!FloatText.TryFormatG7(number, text, out int length))
        {
            number.TryFormat(text, out length, "G7", NumberFormat);
        }

        for (int i = 0; i < length; i++)
        {
            if (text[i] is '.' or 'E')
            {
                return length;
            }
        }

        text[length++] = '.';
        text[length++] = '0';
        return length;
    }

    /// <summary>The text of a finite double (15 digits, or its round-trip form when 15 do not hold it), ".0" added when it would read back as an integer, into room for at least 32 characters.</summary>
    internal static ReadOnlySpan<char> FormatDouble(double number, Span<char> text)
    {
        if (number == 0)
        {
            // The reader reads "-0.0" back as negative zero, so the sign is kept.
            return double.IsNegative(number) ? "-0.0" : "0.0";
        }

        number.TryFormat(text, out int length, "G15", NumberFormat);

        // 15 digits keep the text of every value they hold; one they round (double.MaxValue
        // rounds up past the largest double and would never read back) is written in full.
        if (!double.TryParse(text[..length], NumberStyles.Float, NumberFormat, out double back) || back != number)
        {
            number.TryFormat(text, out length, "R", NumberFormat);
        }

        if (text[..length].IndexOfAny('.', 'E') < 0)
        {
            text[length++] = '.';
            text[length++] = '0';
        }

        return text[..length];
    }

    /// <summary>The invariant text of an int (a minus sign when negative, then the decimal digits) into room for at least 11 characters.</summary>
    internal static int FormatInt(int number, Span<char> text)
    {
        ref char at = ref MemoryMarshal.GetReference(text);
        if ((uint)number < 10)
        {
            at = (char)('0' + number);
            return 1;
        }

        uint magnitude = number < 0 ? (uint)-(long)number : (uint)number;
        int digits = magnitude < 10 ? 1 : magnitude < 100 ? 2 : magnitude < 1000 ? 3 : magnitude < 10000 ? 4 : magnitude < 100000 ? 5 : DigitCount(magnitude);
        int length = number < 0 ? digits + 1 : digits;
        if (text.Length < 11)
        {
            throw new ArgumentException("Room for 11 characters is needed", nameof(text));
        }

        if (number < 0)
        {
            at = '-';
        }

        for (int i = length - 1; i >= length - digits; i--)
        {
            Unsafe.Add(ref at, i) = (char)('0' + (magnitude % 10));
            magnitude /= 10;
        }

        return length;
    }

    private static int DigitCount(uint magnitude)
    {
        int digits = 1;
        for (; magnitude >= 10; magnitude /= 10)
        {
            digits++;
        }

        return digits;
    }

    /// <summary>The integer and decimal forms: invariant text, which never needs more than 32 characters.</summary>
    private void PutNumber<T>(T number)
        where T : struct, ISpanFormattable
    {
        if (_instStringBuilder is not null)
        {
            // Formatted straight into the writer's own buffer, after the separator when one is due.
            DoValidation(Condition.Value);
            if (_prettyPrint)
            {
                PutNewline(true);
                Put(ReadOnlySpan<char>.Empty);
            }
            else if (!_context.ExpectingValue && _context.Count > 1)
            {
                _instStringBuilder.Write(',');
            }

            number.TryFormat(_instStringBuilder.Reserve(32), out int written, default, NumberFormat);
            _instStringBuilder.Advance(written);
            _wroteAny = true;
            _context.ExpectingValue = false;
            return;
        }

        Span<char> text = stackalloc char[32];
        number.TryFormat(text, out int length, default, NumberFormat);
        PutValue(text[..length]);
    }
}
