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
internal sealed partial class Lexer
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int SkipSpaces(ReadOnlySpan<char> w, int i)
    {
        while (i < w.Length && (w[i] == ' ' || (uint)(w[i] - '\t') <= '\r' - '\t'))
        {
            i++;
        }

        return i;
    }

    /// <summary>The error for a character that cannot continue the text, made out of line so that the scanning loops stay small.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static JsonException Invalid(int c) => new(c);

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
}
