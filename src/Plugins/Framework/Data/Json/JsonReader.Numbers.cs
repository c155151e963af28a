using System;
using System.Globalization;

namespace Quv.Data.Json;

public sealed partial class JsonReader
{
    /// <summary>
    /// Types the number just scanned: an integer by its range (Int, Long, Long with the unsigned
    /// value, or Int 0 beyond every 64-bit range), a number with a fraction or an exponent as Float
    /// when it is finite in single precision, otherwise as Double.
    /// </summary>
    private void ProcessNumber()
    {
        _valueBoxed = false;
        _isUnsigned = false;
        _integerOverflow = false;
        Lexer lexer = _lexer;
        if (lexer.IntegerExact)
        {
            long n = lexer.Integer;
            if (n == (int)n)
            {
                _token = JsonToken.Int;
                _intValue = (int)n;
            }
            else
            {
                _token = JsonToken.Long;
                _longValue = n;
            }

            return;
        }

        ReadOnlySpan<char> text = lexer.NumberSpan;
        if (text.Length > _numberText.Length)
        {
            _numberText = new char[Math.Max(text.Length * 2, 32)];
        }

        text.CopyTo(_numberText);
        _numberLength = text.Length;
        CultureInfo invariant = CultureInfo.InvariantCulture;
        if (!lexer.IsInteger)
        {
            if (TryExactFloat(lexer, out float single)
                || (float.TryParse(text, NumberStyles.Float, invariant, out single) && float.IsFinite(single)))
            {
                _token = JsonToken.Float;
                _floatValue = single;
                return;
            }

            double wide = double.Parse(text, NumberStyles.Float, invariant);
            if (!double.IsFinite(wide))
            {
                throw new JsonException("Number " + Shorten(text) + " in input string is out of the range of a double");
            }

            _token = JsonToken.Double;
            _doubleValue = wide;
            return;
        }

        if (long.TryParse(text, NumberStyles.Integer, invariant, out long n64))
        {
            _token = JsonToken.Long;
            _longValue = n64;
        }
        else if (ulong.TryParse(text, NumberStyles.Integer, invariant, out ulong u64))
        {
            _token = JsonToken.Long;
            _isUnsigned = true;
            _ulongValue = u64;
        }
        else
        {
            _token = JsonToken.Int;
            _intValue = 0;
            _integerOverflow = true;
        }
    }

    /// <summary>
    /// The common short decimals (at most 7 significant digits, a power of ten of at most 10 either
    /// way) without the general parser: the digits and the power are both exact as floats, so one
    /// division or multiplication rounds correctly. False for anything else.
    /// </summary>
    private static bool TryExactFloat(Lexer lexer, out float value)
    {
        ulong mantissa = lexer.Mantissa;
        int scale = lexer.Scale;
        if (!lexer.MantissaExact || mantissa > FloatExactMantissa || scale < -10 || scale > 10)
        {
            value = 0;
            return false;
        }

        float result = scale < 0 ? mantissa / FloatPowersOfTen[-scale] : mantissa * FloatPowersOfTen[scale];
        value = lexer.Negative ? -result : result;
        return true;
    }

    internal static string Shorten(ReadOnlySpan<char> text) => text.Length <= 32 ? text.ToString() : string.Concat(text[..32], "...");
}
