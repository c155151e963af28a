using System;

namespace Quv.Data.Json;

internal sealed partial class Lexer
{
    /// <summary>
    /// After the token <c>"</c>: scans the string's body up to and including its closing quote,
    /// decoding escapes, into <see cref="StringSpan"/>. False when the input ends first.
    /// </summary>
    public bool ScanString()
    {
        char quote = _quote;
        ReadOnlySpan<char> w = Window;
        ReadOnlySpan<char> rest = w.Slice(_pos);

        // Names and most values are short: a plain loop finds their end sooner than a vector
        // search gets going.
        int stop = -1;
        int near = Math.Min(rest.Length, 16);
        for (int k = 0; k < near; k++)
        {
            char c = rest[k];
            if (c == quote || c == '\\')
            {
                stop = k;
                break;
            }
        }

        if (stop < 0 && rest.Length > near)
        {
            stop = rest.Slice(near).IndexOfAny(quote, '\\');
            stop = stop < 0 ? -1 : near + stop;
        }

        if (stop >= 0 && rest[stop] == quote)
        {
            if (_text is not null)
            {
                _stringInText = true;
                _stringStart = _pos;
                _stringLength = stop;
            }
            else
            {
                SetString(w.Slice(_pos, stop));
            }

            _pos += stop + 1;
            return true;
        }

        return ScanEscapedString(quote);
    }

    /// <summary>The string path for escapes and for text that is still to be read: decoded into the buffer as it goes.</summary>
    private bool ScanEscapedString(char quote)
    {
        _stringInText = false;
        _stringLength = 0;
        while (true)
        {
            ReadOnlySpan<char> w = Window;
            ReadOnlySpan<char> rest = w.Slice(_pos);
            int stop = rest.IndexOfAny(quote, '\\');
            if (stop < 0)
            {
                Append(rest);
                _pos = w.Length;
                if (!Fill())
                {
                    return false;
                }

                continue;
            }

            Append(rest.Slice(0, stop));
            _pos += stop;
            if (w[_pos] == quote)
            {
                _pos++;
                return true;
            }

            // A backslash: the escape is taken whole, or the buffer is refilled from the backslash.
            int length = DecodeEscape(w, _pos, out char decoded);
            if (length == 0)
            {
                if (!Fill())
                {
                    return false;
                }

                continue;
            }

            Append(decoded);
            _pos += length;
        }
    }

    /// <summary>The escape at <paramref name="at"/> (a backslash): its length, or 0 when the window ends inside it.</summary>
    private static int DecodeEscape(ReadOnlySpan<char> w, int at, out char decoded)
    {
        decoded = '\0';
        if (at + 1 >= w.Length)
        {
            return 0;
        }

        char c = w[at + 1];
        switch (c)
        {
            case '"':
            case '\'':
            case '/':
            case '\\':
                decoded = c;
                return 2;
            case 'b':
                decoded = '\b';
                return 2;
            case 't':
                decoded = '\t';
                return 2;
            case 'n':
                decoded = '\n';
                return 2;
            case 'f':
                decoded = '\f';
                return 2;
            case 'r':
                decoded = '\r';
                return 2;
            case 'u':
                int unit = 0;
                for (int k = at + 2; k < at + 6; k++)
                {
                    if (k >= w.Length)
                    {
                        return 0;
                    }

                    int digit = HexDigit(w[k]);
                    if (digit < 0)
                    {
                        throw Invalid(w[k]);
                    }

                    unit = (unit << 4) | digit;
                }

                decoded = (char)unit;
                return 6;
            default:
                throw Invalid(c);
        }
    }

    private static int HexDigit(char c)
    {
        if ((uint)(c - '0') <= 9)
        {
            return c - '0';
        }

        int lower = c | 0x20;
        return (uint)(lower - 'a') <= 'f' - 'a' ? lower - 'a' + 10 : -1;
    }

    private void SetString(ReadOnlySpan<char> text)
    {
        _stringInText = false;
        _stringLength = 0;
        Append(text);
    }

    private void Append(ReadOnlySpan<char> chars)
    {
        if (_stringLength + chars.Length > _chars.Length)
        {
            Array.Resize(ref _chars, Math.Max(Math.Max(_chars.Length * 2, 128), _stringLength + chars.Length));
        }

        chars.CopyTo(_chars.AsSpan(_stringLength));
        _stringLength += chars.Length;
    }

    private void Append(char c)
    {
        if (_stringLength == _chars.Length)
        {
            Array.Resize(ref _chars, Math.Max(_chars.Length * 2, 128));
        }

        _chars[_stringLength++] = c;
    }
}
