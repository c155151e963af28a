using System;

namespace Quv.Data.Json;

internal sealed partial class Lexer
{
    /// <summary>
    /// A number at the current position: -? (0 | [1-9][0-9]*) (. [0-9]+)? ([eE] [+-]? [0-9]+)?,
    /// ended by white space or one of <c>, ] }</c>.
    /// </summary>
    private int Number()
    {
        while (true)
        {
            int result = ScanNumber(Window, _pos);
            if (result != EndOfText)
            {
                return result;
            }

            if (!Fill())
            {
                return EndOfText;
            }
        }
    }

    /// <returns>The number token, or <see cref="EndOfText"/> when the window ends first.</returns>
    /// <remarks>
    /// The digits are gathered as they are checked: up to 19 significant ones into a mantissa,
    /// with the power of ten that scales it, so that the common numbers need no second look.
    /// </remarks>
    private int ScanNumber(ReadOnlySpan<char> w, int start)
    {
        int i = start;
        bool negative = w[i] == '-';
        if (negative && ++i >= w.Length)
        {
            return EndOfText;
        }

        char c = w[i];
        ulong mantissa = 0;
        int digits = 0;
        int scale = 0;
        bool exact = true;
        if (c == '0')
        {
            i++;
        }
        else if ((uint)(c - '1') <= 8)
        {
            do
            {
                if (digits < 19)
                {
                    mantissa = (mantissa * 10) + (uint)(c - '0');
                    digits++;
                }
                else
                {
                    scale++;
                    exact = false;
                }

                i++;
            }
            while (i < w.Length && (uint)((c = w[i]) - '0') <= 9);
        }
        else
        {
            throw Invalid(c);
        }

        bool integer = true;
        if (i < w.Length && w[i] == '.')
        {
            integer = false;
            if (++i >= w.Length)
            {
                return EndOfText;
            }

            c = w[i];
            if ((uint)(c - '0') > 9)
            {
                throw Invalid(c);
            }

            do
            {
                if (digits < 19)
                {
                    mantissa = (mantissa * 10) + (uint)(c - '0');
                    scale--;
                    if (mantissa != 0)
                    {
                        digits++;
                    }
                }
                else
                {
                    exact = false;
                }

                i++;
            }
            while (i < w.Length && (uint)((c = w[i]) - '0') <= 9);
        }

        if (i < w.Length && (w[i] | 0x20) == 'e')
        {
            integer = false;
            bool minus = false;
            if (++i < w.Length && (w[i] == '+' || (minus = w[i] == '-')))
            {
                i++;
            }

            if (i >= w.Length)
            {
                return EndOfText;
            }

            c = w[i];
            if ((uint)(c - '0') > 9)
            {
                throw Invalid(c);
            }

            int exponent = 0;
            do
            {
                if (exponent < 100_000)
                {
                    exponent = (exponent * 10) + (c - '0');
                }

                i++;
            }
            while (i < w.Length && (uint)((c = w[i]) - '0') <= 9);

            scale += minus ? -exponent : exponent;
        }

        if (i >= w.Length)
        {
            return EndOfText;
        }

        c = w[i];
        if (!(c == ' ' || (uint)(c - '\t') <= '\r' - '\t' || c == ',' || c == ']' || c == '}'))
        {
            throw Invalid(c);
        }

        _numberStart = start;
        _numberLength = i - start;
        _isInteger = integer;
        _integerExact = integer && digits <= 18;
        _integer = negative ? -(long)mantissa : (long)mantissa;
        _mantissa = mantissa;
        _scale = scale;
        _mantissaExact = exact;
        _negative = negative;
        _pos = i;
        return (int)ParserToken.Number;
    }
}
