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
/// <para>Beside the token scan, the typed matches (a given member name with its colon, an integer,
/// a run of integer members, an opening brace, a boolean) look for the one thing the reader's
/// caller expects next, within the buffer as it stands. A match takes nothing; the reader takes
/// what it found only when all of it is there, and otherwise goes on token by token, so the typed
/// paths can never report anything the token scan would not.</para>
/// </remarks>
internal sealed class Lexer
{
    /// <summary>Token code for the end of the input.</summary>
    public const int EndOfText = -1;

    /// <summary>What a typed scan gives when the text holds something else; nothing is taken then.</summary>
    public const int NotTaken = -3;

    private const int ChunkSize = 4096;

    // What a comment gives: nothing, the scan goes on after it.
    private const int Skipped = -2;

    // What a character can start, for the first look at a token.
    private const byte Other = 0;
    private const byte Space = 1;
    private const byte Punctuation = 2;
    private const byte Quote = 3;
    private const byte NumberStart = 4;

    private static ReadOnlySpan<byte> Kinds =>
    [
        0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 0, 0, // TAB to CR are white space
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        1, 0, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 4, 0, 0, // space, '"', ',', '-'
        4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 2, 0, 0, 0, 0, 0, // digits, ':'
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 2, 0, 0, // '[', ']'
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 2, 0, 0, // '{', '}'
    ];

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
    private ulong _mantissa;
    private int _scale;
    private bool _mantissaExact;
    private bool _negative;

    // The last string: in the text itself, or decoded into the buffer (made on first use).
    private char[] _chars = Array.Empty<char>();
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

    /// <summary>Whether the last number is made of at most 19 significant digits: then it is <see cref="Mantissa"/> x 10^<see cref="Scale"/>, with its sign.</summary>
    public bool MantissaExact => _mantissaExact;

    public ulong Mantissa => _mantissa;

    public int Scale => _scale;

    public bool Negative => _negative;

    /// <summary>The text of the last string or name scanned; valid until the next string is scanned.</summary>
    public ReadOnlySpan<char> StringSpan
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _stringInText ? _text.AsSpan(_stringStart, _stringLength) : new ReadOnlySpan<char>(_chars, 0, _stringLength);
    }

    private ReadOnlySpan<char> Window
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _text is not null ? _text.AsSpan() : new ReadOnlySpan<char>(_chunk, 0, _end);
    }

    /// <summary>Scans the next token and returns its code.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int NextToken()
    {
        // Compact text has a token right at the position, most often punctuation, a quote or a
        // number: those need no further call to find.
        ReadOnlySpan<char> w = Window;
        int i = _pos;
        if ((uint)i < (uint)w.Length)
        {
            char c = w[i];
            switch (c < 128 ? Kinds[c] : Other)
            {
                case Punctuation:
                    _pos = i + 1;
                    return _token = c;
                case Quote:
                    _pos = i + 1;
                    _quote = '"';
                    return _token = '"';
                case NumberStart:
                    return _token = Number();
            }
        }

        return ScanToken();
    }

    /// <summary>The general scan of <see cref="NextToken"/>.</summary>
    private int ScanToken()
    {
        while (true)
        {
            ReadOnlySpan<char> w = Window;
            int i = _pos;
            while ((uint)i < (uint)w.Length)
            {
                char c = w[i];
                switch (c < 128 ? Kinds[c] : Other)
                {
                    case Punctuation:
                        _pos = i + 1;
                        return _token = c;
                    case Quote:
                        _pos = i + 1;
                        _quote = '"';
                        return _token = '"';
                    case NumberStart:
                        _pos = i;
                        return _token = Number();
                    case Space:
                        i++;
                        continue;
                }

                _pos = i;
                int token = OtherToken(c);
                if (token != Skipped)
                {
                    return _token = token;
                }

                w = Window;
                i = _pos;
            }

            _pos = i;
            if (!Fill())
            {
                return _token = EndOfText;
            }
        }
    }

    /// <summary>The tokens that start with a letter, a single quote or a comment; anything else is refused.</summary>
    private int OtherToken(char c)
    {
        switch (c)
        {
            case 't':
                return Literal("true", (int)ParserToken.True);
            case 'f':
                return Literal("false", (int)ParserToken.False);
            case 'n':
                return Literal("null", (int)ParserToken.Null);
            case '\'':
                if (!AllowSingleQuotedStrings)
                {
                    throw Invalid(c);
                }

                _pos++;
                _quote = '\'';
                return '"';
            case '/':
                if (!AllowComments)
                {
                    throw Invalid(c);
                }

                return SkipComment() ? Skipped : EndOfText;
            default:
                throw Invalid(c);
        }
    }

    /// <summary>Where the next scan starts.</summary>
    public int Position => _pos;

    /// <summary>
    /// Whether the name <paramref name="expected"/> (no quote or backslash in it) and its colon
    /// come next: after the token <c>"</c>, or, when <paramref name="afterComma"/>, after the token
    /// <c>,</c> with the opening quote still to come. Returns where the text goes on after the
    /// colon, or -1; nothing is taken either way (see <see cref="TakeMember"/>). The search starts at
    /// <paramref name="at"/>, the current position unless a caller matches several members ahead.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int MatchMember(string expected, bool afterComma, int at, out int nameStart)
    {
        nameStart = 0;
        ReadOnlySpan<char> w = Window;
        int i = at;
        char quote = _quote;
        if (afterComma)
        {
            i = SkipSpaces(w, i);
            if (i >= w.Length || w[i] != '"')
            {
                return -1;
            }

            quote = '"';
            i++;
        }

        int close = i + expected.Length;
        if (close >= w.Length || w[close] != quote || !w.Slice(i, expected.Length).SequenceEqual(expected)
            || (quote == '\'' && expected.Contains('\'')))
        {
            return -1;
        }

        nameStart = i;
        int colon = SkipSpaces(w, close + 1);
        return colon < w.Length && w[colon] == ':' ? colon + 1 : -1;
    }

    /// <summary>Takes the member <see cref="MatchMember"/> found, up to <paramref name="afterColon"/>: the colon is the last token, the name the last string.</summary>
    public void TakeMember(int nameStart, int nameLength, int afterColon)
    {
        ReadOnlySpan<char> w = Window;
        _quote = w[nameStart - 1];
        if (_text is not null)
        {
            _stringInText = true;
            _stringStart = nameStart;
            _stringLength = nameLength;
        }
        else
        {
            SetString(w.Slice(nameStart, nameLength));
        }

        _pos = afterColon;
        _token = ':';
    }

    /// <summary>
    /// Whether an integer in the 32-bit range starts at <paramref name="at"/> (after white space),
    /// followed by what may end a number. Returns where it ends, or -1; nothing is taken either way
    /// (see <see cref="TakeNumber"/>).
    /// </summary>
    public int MatchInt32(int at, out int value) => MatchInt32(Window, at, out value);

    /// <summary>
    /// The members of <paramref name="texts"/> (<see cref="JsonWriter.MemberText"/>; their names in
    /// <paramref name="names"/>), in this order, each with an integer in the 32-bit range, as far as
    /// the text holds them from the current position on (after the opening quote of the first
    /// unless <paramref name="afterComma"/>). Returns how many there are, their values in
    /// <paramref name="values"/> and where the last number ends; nothing is taken (see
    /// <see cref="TakeNumber"/>).
    /// </summary>
    public int MatchInt32Members(ReadOnlySpan<string> texts, ReadOnlySpan<string> names, bool afterComma, Span<int> values, out int end)
    {
        ReadOnlySpan<char> w = Window;
        int at = _pos;
        int count = 0;
        end = -1;
        while (count < texts.Length)
        {
            // Compact text is compared whole; anything else goes through the general match.
            ReadOnlySpan<char> text = afterComma ? texts[count] : texts[count].AsSpan(1);
            int afterColon = w.Slice(at).StartsWith(text) && (afterComma || _quote == '"')
                ? at + text.Length
                : MatchMember(names[count], afterComma, at, out _);
            int numberEnd = afterColon < 0 ? -1 : MatchInt32(w, afterColon, out values[count]);
            if (numberEnd < 0)
            {
                break;
            }

            count++;
            end = numberEnd;
            if (count == texts.Length)
            {
                break;
            }

            if (w[numberEnd] == ',')
            {
                at = numberEnd + 1;
            }
            else
            {
                at = SkipSpaces(w, numberEnd);
                if (at >= w.Length || w[at] != ',')
                {
                    break;
                }

                at++;
            }

            afterComma = true;
        }

        return count;
    }

    private static int MatchInt32(ReadOnlySpan<char> w, int at, out int value)
    {
        value = 0;
        int i = SkipSpaces(w, at);
        if (i >= w.Length)
        {
            return -1;
        }

        bool negative = w[i] == '-';
        if (negative)
        {
            i++;
        }

        int first = i;
        ulong number = 0;
        while (i < w.Length && i - first < 10 && (uint)(w[i] - '0') <= 9)
        {
            number = (number * 10) + (uint)(w[i] - '0');
            i++;
        }

        int digits = i - first;
        if (digits == 0 || (digits > 1 && w[first] == '0') || i >= w.Length || number > (negative ? 2147483648UL : int.MaxValue))
        {
            return -1;
        }

        char c = w[i];
        if (c == ',' || c == '}' || c == ']' || c == ' ' || (uint)(c - '\t') <= '\r' - '\t')
        {
            value = negative ? (int)-(long)number : (int)number;
            return i;
        }

        return -1;
    }

    /// <summary>
    /// After a ',': when an opening brace comes next, takes it together with the token after it,
    /// whose code is returned; otherwise nothing is taken and the result is <see cref="NotTaken"/>.
    /// </summary>
    public int TryOpenBrace()
    {
        ReadOnlySpan<char> w = Window;
        int i = SkipSpaces(w, _pos);
        if (i >= w.Length || w[i] != '{')
        {
            return NotTaken;
        }

        _pos = i + 1;
        return NextToken();
    }

    /// <summary>Takes the number <see cref="MatchInt32"/> found, ending at <paramref name="end"/>, and scans the token after it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int TakeNumber(int end)
    {
        ReadOnlySpan<char> w = Window;
        char c = w[end];
        if (c == ',' || c == '}' || c == ']')
        {
            _pos = end + 1;
            return _token = c;
        }

        _pos = end;
        return NextToken();
    }

    /// <summary>After a ':' or ',': true or false next. When it is there it is taken (the next token is still to be scanned).</summary>
    public bool TryBoolean(out bool value)
    {
        ReadOnlySpan<char> w = Window;
        int i = SkipSpaces(w, _pos);
        ReadOnlySpan<char> rest = w.Slice(i);
        if (rest.StartsWith("true"))
        {
            value = true;
            _pos = i + 4;
            return true;
        }

        value = false;
        if (rest.StartsWith("false"))
        {
            _pos = i + 5;
            return true;
        }

        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int SkipSpaces(ReadOnlySpan<char> w, int i)
    {
        while (i < w.Length && (w[i] == ' ' || (uint)(w[i] - '\t') <= '\r' - '\t'))
        {
            i++;
        }

        return i;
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
