using System;
using System.IO;
using System.Runtime.CompilerServices;

namespace Quv.Data.Json;

/// <summary>
/// The one scanner of the JSON reader: white space and comments, punctuation, literals, numbers and
/// the bodies of strings and names, over text held in a string or read from a text source in
/// chunks. Each call scans one lexical token from the current position; the reader above it checks
/// the grammar.
/// </summary>
/// <remarks>
/// <para>Token codes: a punctuation character is its own code (<c>, : [ ] { }</c>); the opening quote
/// of a string is <c>"</c> whichever quote opened it (its body is scanned only when the reader takes
/// the string, by <see cref="ScanString"/>); the rest are <see cref="ParserToken"/> members;
/// <see cref="EndOfText"/> when the input ends, also in the middle of a token.</para>
/// <para>A number must be ended by white space or one of <c>, ] }</c>, so a number that runs into
/// the end of the input is never reported. A character that cannot continue the text raises
/// <see cref="JsonException"/> naming that character.</para>
/// <para>A text source is read in chunks into a buffer that keeps the token being scanned; a scan
/// that reaches the end of the buffer refills it and starts that token again, except for strings,
/// whose decoded text is kept as it goes, so a long string costs one pass.</para>
/// </remarks>
internal sealed class Lexer
{
    /// <summary>Token code for the end of the input.</summary>
    public const int EndOfText = -1;

    private const int ChunkSize = 4096;

    private readonly string? _text;
    private readonly TextReader? _reader;
    private char[] _chunk = Array.Empty<char>();
    private int _end;
    private bool _drained;
    private int _pos;

    private int _token = EndOfText;
    private char _quote = '"';

    // The last number: where it lies in the window, whether it is a plain integer, and its value
    // when it has at most 18 digits.
    private int _numberStart;
    private int _numberLength;
    private bool _isInteger;
    private bool _integerExact;
    private long _integer;

    // The last string: in the text itself, or decoded into the buffer.
    private char[] _chars = new char[128];
    private bool _stringInText;
    private int _stringStart;
    private int _stringLength;

    public Lexer(string text)
    {
        _text = text;
        _end = text.Length;
    }

    public Lexer(TextReader reader)
    {
        _reader = reader;
        _chunk = new char[ChunkSize];
    }

    public bool AllowComments { get; set; } = true;

    public bool AllowSingleQuotedStrings { get; set; } = true;

    public bool EndOfInput => _token == EndOfText;

    /// <summary>The code of the last token scanned.</summary>
    public int Token => _token;

    /// <summary>The text of the last number; valid until the next token is scanned.</summary>
    public ReadOnlySpan<char> NumberSpan => Window.Slice(_numberStart, _numberLength);

    /// <summary>The last number has neither a fraction nor an exponent.</summary>
    public bool IsInteger => _isInteger;

    /// <summary>The last number is an integer of at most 18 digits, whose value is <see cref="Integer"/>.</summary>
    public bool IntegerExact => _integerExact;

    public long Integer => _integer;

    /// <summary>The text of the last string or name scanned; valid until the next string is scanned.</summary>
    public ReadOnlySpan<char> StringSpan => _stringInText ? _text.AsSpan(_stringStart, _stringLength) : new ReadOnlySpan<char>(_chars, 0, _stringLength);

    private ReadOnlySpan<char> Window => _text is not null ? _text.AsSpan() : new ReadOnlySpan<char>(_chunk, 0, _end);

    /// <summary>Scans the next token and returns its code.</summary>
    public int NextToken()
    {
        ReadOnlySpan<char> w = Window;
        int i = _pos;
        while (true)
        {
            if (i >= w.Length)
            {
                _pos = i;
                if (!Fill())
                {
                    return _token = EndOfText;
                }

                w = Window;
                i = _pos;
                continue;
            }

            char c = w[i];
            if (c == ' ' || (uint)(c - '\t') <= '\r' - '\t')
            {
                i++;
                continue;
            }

            switch (c)
            {
                case ',':
                case ':':
                case '[':
                case ']':
                case '{':
                case '}':
                    _pos = i + 1;
                    return _token = c;
                case '"':
                    _pos = i + 1;
                    _quote = '"';
                    return _token = '"';
                case '\'':
                    if (!AllowSingleQuotedStrings)
                    {
                        throw Invalid(c);
                    }

                    _pos = i + 1;
                    _quote = '\'';
                    return _token = '"';
                case 't':
                    _pos = i;
                    return _token = Literal("true", (int)ParserToken.True);
                case 'f':
                    _pos = i;
                    return _token = Literal("false", (int)ParserToken.False);
                case 'n':
                    _pos = i;
                    return _token = Literal("null", (int)ParserToken.Null);
                case '/':
                    if (!AllowComments)
                    {
                        throw Invalid(c);
                    }

                    _pos = i;
                    if (!SkipComment())
                    {
                        return _token = EndOfText;
                    }

                    w = Window;
                    i = _pos;
                    continue;
            }

            if (c == '-' || (uint)(c - '0') <= 9)
            {
                _pos = i;
                return _token = Number();
            }

            throw Invalid(c);
        }
    }

    /// <summary>
    /// After the token <c>"</c>: whether the name <paramref name="expected"/> (no backslash in it)
    /// follows up to its closing quote; if so, it is taken as the last string scanned.
    /// </summary>
    public bool TryName(string expected)
    {
        ReadOnlySpan<char> w = Window;
        int close = _pos + expected.Length;
        if (close >= w.Length || w[close] != _quote || !w.Slice(_pos, expected.Length).SequenceEqual(expected)
            || (_quote == '\'' && expected.Contains('\'')))
        {
            return false;
        }

        if (_text is not null)
        {
            _stringInText = true;
            _stringStart = _pos;
            _stringLength = expected.Length;
        }
        else
        {
            SetString(w.Slice(_pos, expected.Length));
        }

        _pos = close + 1;
        return true;
    }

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

    /// <summary>The error for a character that cannot continue the text, made out of line so that the scanning loops stay small.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static JsonException Invalid(int c) => new(c);

    private static int HexDigit(char c)
    {
        if ((uint)(c - '0') <= 9)
        {
            return c - '0';
        }

        int lower = c | 0x20;
        return (uint)(lower - 'a') <= 'f' - 'a' ? lower - 'a' + 10 : -1;
    }

    /// <summary>true, false or null at the current position, each character checked in turn.</summary>
    private int Literal(string word, int token)
    {
        while (true)
        {
            ReadOnlySpan<char> w = Window;
            int i = _pos;
            int k = 1;
            for (; k < word.Length && i + k < w.Length; k++)
            {
                if (w[i + k] != word[k])
                {
                    throw Invalid(w[i + k]);
                }
            }

            if (k == word.Length)
            {
                _pos = i + k;
                return token;
            }

            if (!Fill())
            {
                return EndOfText;
            }
        }
    }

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
    private int ScanNumber(ReadOnlySpan<char> w, int start)
    {
        int i = start;
        bool negative = w[i] == '-';
        if (negative && ++i >= w.Length)
        {
            return EndOfText;
        }

        char c = w[i];
        long value = 0;
        int digits;
        if (c == '0')
        {
            i++;
            digits = 1;
        }
        else if ((uint)(c - '1') <= 8)
        {
            int first = i;
            while (i < w.Length && (uint)(w[i] - '0') <= 9)
            {
                if (i - first < 18)
                {
                    value = (value * 10) + (w[i] - '0');
                }

                i++;
            }

            digits = i - first;
        }
        else
        {
            throw Invalid(c);
        }

        bool integer = true;
        if (i < w.Length && w[i] == '.')
        {
            integer = false;
            if (!Digits(w, ref i))
            {
                return EndOfText;
            }
        }

        if (i < w.Length && (w[i] | 0x20) == 'e')
        {
            integer = false;
            if (i + 1 < w.Length && (w[i + 1] == '+' || w[i + 1] == '-'))
            {
                i++;
            }

            if (!Digits(w, ref i))
            {
                return EndOfText;
            }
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
        _integer = negative ? -value : value;
        _pos = i;
        return (int)ParserToken.Number;
    }

    /// <summary>After a '.' or an exponent mark (and its sign) at <paramref name="i"/>: one digit or more. False when the window ends first.</summary>
    private static bool Digits(ReadOnlySpan<char> w, ref int i)
    {
        i++;
        if (i >= w.Length)
        {
            return false;
        }

        if ((uint)(w[i] - '0') > 9)
        {
            throw Invalid(w[i]);
        }

        while (i < w.Length && (uint)(w[i] - '0') <= 9)
        {
            i++;
        }

        return true;
    }

    /// <summary>A comment at the current position (its '/'); false when the input ends inside it.</summary>
    private bool SkipComment()
    {
        // 0: after the '/', 1: in a line comment, 2: in a block comment, 3: after a '*' in one.
        int state = 0;
        while (true)
        {
            ReadOnlySpan<char> w = Window;
            int i = state == 0 ? _pos + 1 : _pos;
            for (; i < w.Length; i++)
            {
                char c = w[i];
                switch (state)
                {
                    case 0:
                        state = c == '*' ? 2 : c == '/' ? 1 : throw Invalid(c);
                        break;
                    case 1:
                        if (c == '\n')
                        {
                            _pos = i + 1;
                            return true;
                        }

                        break;
                    case 2:
                        if (c == '*')
                        {
                            state = 3;
                        }

                        break;
                    default:
                        if (c == '/')
                        {
                            _pos = i + 1;
                            return true;
                        }

                        if (c != '*')
                        {
                            state = 2;
                        }

                        break;
                }
            }

            // Nothing of a comment is kept across a refill but its state.
            _pos = state == 0 ? _pos : w.Length;
            if (!Fill())
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Reads the next chunk of a text source after the text from the current position on, which is
    /// moved to the start of the buffer (grown when it fills the buffer). False when there is no more.
    /// </summary>
    private bool Fill()
    {
        if (_reader is null || _drained)
        {
            return false;
        }

        int keep = _end - _pos;
        if (_pos > 0)
        {
            Array.Copy(_chunk, _pos, _chunk, 0, keep);
            _pos = 0;
            _end = keep;
        }

        if (_end == _chunk.Length)
        {
            Array.Resize(ref _chunk, _chunk.Length * 2);
        }

        int read = _reader.Read(_chunk, _end, _chunk.Length - _end);
        if (read <= 0)
        {
            _drained = true;
            return false;
        }

        _end += read;
        return true;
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
            Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _stringLength + chars.Length));
        }

        chars.CopyTo(_chars.AsSpan(_stringLength));
        _stringLength += chars.Length;
    }

    private void Append(char c)
    {
        if (_stringLength == _chars.Length)
        {
            Array.Resize(ref _chars, _chars.Length * 2);
        }

        _chars[_stringLength++] = c;
    }
}
