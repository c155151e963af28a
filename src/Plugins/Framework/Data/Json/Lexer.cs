using System;
using System.IO;

namespace Quv.Data.Json;

/// <summary>
/// Character-level state machine that cuts JSON text into lexical tokens. The states are numbered
/// 1 to 28; each run of a state reads characters until it has decided where to go next. A number
/// must be ended by white space or by one of <c>, ] }</c>, so a number that runs into the end of
/// the input is never reported.
/// </summary>
internal sealed class Lexer
{
    private static readonly int[] FsmReturnTable =
    {
        (int)ParserToken.Char, 0, (int)ParserToken.Number, (int)ParserToken.Number, 0, (int)ParserToken.Number, 0,
        (int)ParserToken.Number, 0, 0, (int)ParserToken.True, 0, 0, 0, (int)ParserToken.False, 0, 0,
        (int)ParserToken.Null, (int)ParserToken.CharSeq, (int)ParserToken.Char, 0, 0, (int)ParserToken.CharSeq,
        (int)ParserToken.Char, 0, 0, 0, 0,
    };

    private bool _allowComments = true;
    private bool _allowSingleQuotedStrings = true;
    private bool _endOfInput;
    private readonly FsmContext _fsmContext;
    private int _inputBuffer;
    private int _inputChar;

    // Exactly one of the two sources is set: a string is read by index, which is much cheaper than
    // going through a text source one call per character.
    private readonly TextReader? _reader;
    private readonly string? _text;
    private int _position;

    private int _state;
    private char[] _stringBuffer = new char[128];
    private int _stringLength;
    private char[] _lastBuffer = new char[128];
    private int _lastLength;
    private string? _stringValue;
    private int _token;
    private int _unichar;
    private int _hexCount;

    public Lexer(TextReader reader)
    {
        _reader = reader;
        _fsmContext = new FsmContext { L = this };
        _state = 1;
        _inputChar = -1;
    }

    public Lexer(string text)
    {
        _text = text;
        _fsmContext = new FsmContext { L = this };
        _state = 1;
        _inputChar = -1;
    }

    public bool AllowComments
    {
        get => _allowComments;
        set => _allowComments = value;
    }

    public bool AllowSingleQuotedStrings
    {
        get => _allowSingleQuotedStrings;
        set => _allowSingleQuotedStrings = value;
    }

    public bool EndOfInput => _endOfInput;

    public int Token => _token;

    /// <summary>The text of the last token (empty for punctuation).</summary>
    public string StringValue => _stringValue ??= _lastLength == 0 ? string.Empty : new string(_lastBuffer, 0, _lastLength);

    /// <summary>The text of the last token without making a string; valid until the next token.</summary>
    public ReadOnlySpan<char> TokenSpan => new(_lastBuffer, 0, _lastLength);

    public bool NextToken()
    {
        if (_text is not null && TryFastToken())
        {
            return true;
        }

        FsmContext ctx = _fsmContext;
        ctx.Return = false;
        while (true)
        {
            if (!Handle(_state, ctx))
            {
                throw new JsonException(_inputChar);
            }

            if (_endOfInput)
            {
                return false;
            }

            if (ctx.Return)
            {
                (_lastBuffer, _stringBuffer) = (_stringBuffer, _lastBuffer);
                _lastLength = _stringLength;
                _stringLength = 0;
                _stringValue = null;
                _token = FsmReturnTable[_state - 1];
                if (_token == (int)ParserToken.Char)
                {
                    _token = _inputChar;
                }

                _state = ctx.NextState;
                return true;
            }

            _state = ctx.NextState;
        }
    }

    /// <summary>
    /// The common tokens of text held in a string (punctuation, literals, well-formed numbers, the
    /// quote that ends a string), recognised with direct indexing. Anything unusual (end of input,
    /// comments, single quotes, a malformed token) is left to the state machine, which then reports
    /// it exactly as it always does.
    /// </summary>
    private bool TryFastToken()
    {
        string text = _text!;
        if (_state == 19 && _inputBuffer == 0)
        {
            // A string without escapes: its text runs up to the closing quote, which is read next.
            int length = text.AsSpan(_position).IndexOfAny('"', '\\');
            if (length < 0 || text[_position + length] != '"')
            {
                return false;
            }

            SetLastText(text.AsSpan(_position, length));
            _position += length;
            _inputChar = '"';
            return Complete((int)ParserToken.CharSeq, 20, length);
        }

        if (_state == 20)
        {
            if (_inputBuffer == '"')
            {
                _inputBuffer = 0;
            }
            else if (_inputBuffer == 0 && _position < text.Length && text[_position] == '"')
            {
                _position++;
            }
            else
            {
                return false;
            }

            _inputChar = '"';
            return Complete('"', 1, 0);
        }

        if (_state != 1)
        {
            return false;
        }

        int c;
        bool fromBuffer = _inputBuffer != 0;
        int position = _position;
        if (fromBuffer)
        {
            c = _inputBuffer;
        }
        else
        {
            while (position < text.Length && IsWhiteSpace(text[position]))
            {
                position++;
            }

            if (position >= text.Length)
            {
                _position = position;
                return false;
            }

            c = text[position++];
        }

        switch (c)
        {
            case ',':
            case ':':
            case '[':
            case ']':
            case '{':
            case '}':
                Take(fromBuffer, position, c);
                return Complete(c, 1, 0);
            case '"':
                Take(fromBuffer, position, c);
                return Complete('"', 19, 0);
            case 't':
            case 'f':
            case 'n':
                if (fromBuffer)
                {
                    return false;
                }

                string rest = c == 't' ? "rue" : c == 'f' ? "alse" : "ull";
                if (!text.AsSpan(position).StartsWith(rest, StringComparison.Ordinal))
                {
                    return false;
                }

                Take(false, position + rest.Length, c);
                return Complete(c == 't' ? (int)ParserToken.True : c == 'f' ? (int)ParserToken.False : (int)ParserToken.Null, 1, 0);
        }

        if (fromBuffer || !(c == '-' || IsDigit(c)))
        {
            return false;
        }

        int start = position - 1;
        int i = NumberEnd(text, start);
        if (i < 0)
        {
            return false;
        }

        // The ending character stays in the text: white space is skipped by the next token anyway,
        // and a , ] or } is read next, just as when it is pushed back.
        SetLastText(text.AsSpan(start, i - start));
        _position = i;
        _inputChar = text[i - 1];
        return Complete((int)ParserToken.Number, 1, i - start);
    }

    /// <summary>
    /// The end of a well-formed number starting at <paramref name="start"/> and followed by white
    /// space or one of <c>, ] }</c>; -1 for anything else (also a number that runs into the end).
    /// </summary>
    private static int NumberEnd(string text, int start)
    {
        // -? (0 | [1-9][0-9]*) (. [0-9]+)? ([eE] [+-]? [0-9]+)?, then white space or , ] }
        int i = text[start] == '-' ? start + 1 : start;
        if (i >= text.Length || !IsDigit(text[i]))
        {
            return -1;
        }

        if (text[i] == '0')
        {
            i++;
        }
        else
        {
            while (i < text.Length && IsDigit(text[i]))
            {
                i++;
            }
        }

        if (i < text.Length && text[i] == '.')
        {
            i++;
            if (i >= text.Length || !IsDigit(text[i]))
            {
                return -1;
            }

            while (i < text.Length && IsDigit(text[i]))
            {
                i++;
            }
        }

        if (i < text.Length && (text[i] == 'e' || text[i] == 'E'))
        {
            i++;
            if (i < text.Length && (text[i] == '+' || text[i] == '-'))
            {
                i++;
            }

            if (i >= text.Length || !IsDigit(text[i]))
            {
                return -1;
            }

            while (i < text.Length && IsDigit(text[i]))
            {
                i++;
            }
        }

        if (i >= text.Length)
        {
            return -1;
        }

        char end = text[i];
        return IsWhiteSpace(end) || end == ',' || end == ']' || end == '}' ? i : -1;
    }

    /// <summary>Whether the next character is read straight from a string, with nothing pushed back.</summary>
    private bool AtPlainText => _text is not null && _state == 1 && _inputBuffer == 0;

    private int SkipWhiteSpace(int position)
    {
        string text = _text!;
        while (position < text.Length && IsWhiteSpace(text[position]))
        {
            position++;
        }

        return position;
    }

    /// <summary>
    /// Right after a comma in text held in a string: the opening quote, a plain name, its closing
    /// quote and its colon, with the colon as the last token read. False, with nothing consumed,
    /// for anything else.
    /// </summary>
    public bool TryCommaName(out int start, out int length)
    {
        start = length = 0;
        if (!AtPlainText)
        {
            return false;
        }

        int quote = SkipWhiteSpace(_position);
        return quote < _text!.Length && _text[quote] == '"' && TryNameAt(quote + 1, out start, out length);
    }

    /// <summary>
    /// Right after a colon in text held in a string: an integer of at most nine digits and the
    /// , ] or } after it, the bulk of saved records, parsed as it is scanned. False, with nothing
    /// consumed, for anything else (a fraction, a longer number, malformed text).
    /// </summary>
    public bool TrySmallIntThenPunctuation(out int value)
    {
        value = 0;
        if (!AtPlainText)
        {
            return false;
        }

        string text = _text!;
        int start = SkipWhiteSpace(_position);
        if (start >= text.Length)
        {
            return false;
        }

        bool negative = text[start] == '-';
        int first = negative ? start + 1 : start;
        int end = first;
        int number = 0;
        while (end < text.Length && end - first < 10)
        {
            int digit = text[end] - '0';
            if ((uint)digit > 9)
            {
                break;
            }

            number = (number * 10) + digit;
            end++;
        }

        int digits = end - first;
        if (digits is 0 or > 9 || (digits > 1 && text[first] == '0') || end >= text.Length)
        {
            return false;
        }

        char after = text[end];
        if (!IsWhiteSpace(after) && after != ',' && after != ']' && after != '}')
        {
            return false;
        }

        int next = SkipWhiteSpace(end);
        if (next >= text.Length)
        {
            return false;
        }

        char c = text[next];
        if (c != ',' && c != ']' && c != '}')
        {
            return false;
        }

        value = negative ? -number : number;
        _position = next + 1;
        _inputChar = c;
        return Complete(c, 1, 0);
    }

    /// <summary>
    /// Right after a colon or comma in text held in a string: a well-formed number and the , ] or }
    /// after it, taken as the two tokens they are, with the punctuation as the last one read.
    /// False, with nothing consumed, for anything else.
    /// </summary>
    public bool TryNumberThenPunctuation(out ReadOnlySpan<char> number)
    {
        number = default;
        if (!AtPlainText)
        {
            return false;
        }

        string text = _text!;
        int start = SkipWhiteSpace(_position);
        if (start >= text.Length || !(text[start] == '-' || IsDigit(text[start])))
        {
            return false;
        }

        int end = NumberEnd(text, start);
        if (end < 0)
        {
            return false;
        }

        int next = SkipWhiteSpace(end);
        if (next >= text.Length)
        {
            return false;
        }

        char c = text[next];
        if (c != ',' && c != ']' && c != '}')
        {
            return false;
        }

        number = text.AsSpan(start, end - start);
        _position = next + 1;
        _inputChar = c;
        return Complete(c, 1, 0);
    }

    /// <summary>
    /// Right after the opening quote of a property name in text held in a string: a name without
    /// escapes, its closing quote and the colon after it, taken as the three tokens they are, with
    /// the colon as the last one read. False, with nothing consumed, for anything else.
    /// </summary>
    public bool TryPlainName(out int start, out int length)
    {
        start = length = 0;
        if (_text is null || _state != 19 || _inputBuffer != 0)
        {
            return false;
        }

        return TryNameAt(_position, out start, out length);
    }

    /// <summary>
    /// As <see cref="TryCommaName"/> and <see cref="TryPlainName"/> (whichever the last token calls
    /// for), only for the one name <paramref name="expected"/>, which holds no quote or backslash:
    /// comparing it whole is cheaper than searching for the closing quote.
    /// </summary>
    public bool TryExpectedName(string expected, out int start)
    {
        start = 0;
        int position;
        if (_text is null || _inputBuffer != 0)
        {
            return false;
        }

        if (_state == 19)
        {
            position = _position;
        }
        else if (_state == 1 && _token == ',')
        {
            int quote = SkipWhiteSpace(_position);
            if (quote >= _text.Length || _text[quote] != '"')
            {
                return false;
            }

            position = quote + 1;
        }
        else
        {
            return false;
        }

        string text = _text;
        int close = position + expected.Length;
        if (close >= text.Length || text[close] != '"' || !text.AsSpan(position, expected.Length).SequenceEqual(expected))
        {
            return false;
        }

        int colon = SkipWhiteSpace(close + 1);
        if (colon >= text.Length || text[colon] != ':')
        {
            return false;
        }

        start = position;
        _position = colon + 1;
        _inputChar = ':';
        return Complete(':', 1, 0);
    }

    /// <summary>
    /// In text held in a string, where the characters of the next property name start when the last
    /// token read is the opening quote of a name, or a comma with such a quote after it; -1 otherwise.
    /// </summary>
    public int PlainNameStart()
    {
        if (_text is null || _inputBuffer != 0)
        {
            return -1;
        }

        if (_state == 19)
        {
            return _position;
        }

        if (_state == 1 && _token == ',')
        {
            int quote = SkipWhiteSpace(_position);
            return quote < _text.Length && _text[quote] == '"' ? quote + 1 : -1;
        }

        return -1;
    }

    /// <summary>
    /// Right after a comma in text held in a string: an opening brace and the opening quote of the
    /// first name after it, taken as the two tokens they are, with the quote as the last one read.
    /// False, with nothing consumed, for anything else.
    /// </summary>
    public bool TryBraceThenQuote()
    {
        if (!AtPlainText)
        {
            return false;
        }

        string text = _text!;
        int brace = SkipWhiteSpace(_position);
        if (brace >= text.Length || text[brace] != '{')
        {
            return false;
        }

        int quote = SkipWhiteSpace(brace + 1);
        if (quote >= text.Length || text[quote] != '"')
        {
            return false;
        }

        _position = quote + 1;
        _inputChar = '"';
        return Complete('"', 19, 0);
    }

    /// <summary>Goes on as if the , ] or } at <paramref name="punctuation"/> in the string had just been read as a token.</summary>
    public void ResumeAfter(int punctuation)
    {
        char c = _text![punctuation];
        _position = punctuation + 1;
        _inputChar = c;
        Complete(c, 1, 0);
    }

    /// <summary>The text the lexer reads, when it reads a string (the plain names above lie in it).</summary>
    public string? Text => _text;

    private bool TryNameAt(int position, out int start, out int length)
    {
        start = position;
        string text = _text!;
        ReadOnlySpan<char> rest = text.AsSpan(position);

        // Names are short: a plain loop finds their end sooner than a vector search gets going.
        length = -1;
        int near = Math.Min(rest.Length, 24);
        for (int i = 0; i < near; i++)
        {
            char c = rest[i];
            if (c == '"' || c == '\\')
            {
                length = i;
                break;
            }
        }

        if (length < 0 && rest.Length > near)
        {
            int far = rest[near..].IndexOfAny('"', '\\');
            length = far < 0 ? -1 : near + far;
        }

        if (length < 0 || rest[length] != '"')
        {
            return false;
        }

        int colon = SkipWhiteSpace(position + length + 1);
        if (colon >= text.Length || text[colon] != ':')
        {
            return false;
        }

        _position = colon + 1;
        _inputChar = ':';
        return Complete(':', 1, 0);
    }

    /// <summary>Copies a token read straight from the string into the buffer the state machine leaves its tokens in.</summary>
    private void SetLastText(ReadOnlySpan<char> token)
    {
        if (token.Length > _lastBuffer.Length)
        {
            _lastBuffer = new char[token.Length * 2];
        }

        token.CopyTo(_lastBuffer);
    }

    private void Take(bool fromBuffer, int position, int c)
    {
        if (fromBuffer)
        {
            _inputBuffer = 0;
        }
        else
        {
            _position = position;
        }

        _inputChar = c;
    }

    private bool Complete(int token, int nextState, int length)
    {
        _lastLength = length;
        _stringValue = null;
        _token = token;
        _state = nextState;
        return true;
    }

    private bool GetChar()
    {
        if (_inputBuffer != 0)
        {
            _inputChar = _inputBuffer;
            _inputBuffer = 0;
            return true;
        }

        if (_text is not null)
        {
            if (_position < _text.Length)
            {
                _inputChar = _text[_position++];
                return true;
            }
        }
        else
        {
            _inputChar = _reader!.Read();
            if (_inputChar != -1)
            {
                return true;
            }
        }

        _endOfInput = true;
        return false;
    }

    private void PushBack() => _inputBuffer = _inputChar;

    private void Append(int c)
    {
        if (_stringLength == _stringBuffer.Length)
        {
            Array.Resize(ref _stringBuffer, _stringBuffer.Length * 2);
        }

        _stringBuffer[_stringLength++] = (char)c;
    }

    private void Append(ReadOnlySpan<char> chars)
    {
        if (_stringLength + chars.Length > _stringBuffer.Length)
        {
            Array.Resize(ref _stringBuffer, Math.Max(_stringBuffer.Length * 2, _stringLength + chars.Length));
        }

        chars.CopyTo(_stringBuffer.AsSpan(_stringLength));
        _stringLength += chars.Length;
    }

    internal static bool IsWhiteSpace(int c) => c == ' ' || (c >= '\t' && c <= '\r');

    private static bool IsDigit(int c) => c >= '0' && c <= '9';

    /// <summary>White space or <c>, ] }</c> after a number completes it; anything else is refused.</summary>
    private bool EndsNumber(FsmContext ctx)
    {
        int c = _inputChar;
        if (IsWhiteSpace(c))
        {
            ctx.Return = true;
            ctx.NextState = 1;
            return true;
        }

        if (c == ',' || c == ']' || c == '}')
        {
            PushBack();
            ctx.Return = true;
            ctx.NextState = 1;
            return true;
        }

        return false;
    }

    /// <summary>
    /// The character after a run of digits: a '.' starts the fraction where one may still follow (after
    /// the integer part), an 'e' or 'E' the exponent, and anything else must end the number.
    /// </summary>
    private bool AfterDigits(bool fractionAllowed, FsmContext ctx)
    {
        int c = _inputChar;
        if (fractionAllowed && c == '.')
        {
            Append(c);
            ctx.NextState = 5;
            return true;
        }

        if (c == 'e' || c == 'E')
        {
            Append(c);
            ctx.NextState = 7;
            return true;
        }

        return EndsNumber(ctx);
    }

    private bool Handle(int state, FsmContext ctx)
    {
        switch (state)
        {
            case 1: return State1(ctx);
            case 2:
                if (!GetChar())
                {
                    return true;
                }

                if (_inputChar == '0')
                {
                    Append(_inputChar);
                    ctx.NextState = 4;
                    return true;
                }

                if (_inputChar >= '1' && _inputChar <= '9')
                {
                    Append(_inputChar);
                    ctx.NextState = 3;
                    return true;
                }

                return false;
            case 3:
                while (GetChar())
                {
                    if (IsDigit(_inputChar))
                    {
                        Append(_inputChar);
                        continue;
                    }

                    return AfterDigits(true, ctx);
                }

                return true;
            case 4:
                if (!GetChar())
                {
                    return true;
                }

                return AfterDigits(true, ctx);
            case 5:
                if (!GetChar())
                {
                    return true;
                }

                if (IsDigit(_inputChar))
                {
                    Append(_inputChar);
                    ctx.NextState = 6;
                    return true;
                }

                return false;
            case 6:
                while (GetChar())
                {
                    if (IsDigit(_inputChar))
                    {
                        Append(_inputChar);
                        continue;
                    }

                    return AfterDigits(false, ctx);
                }

                return true;
            case 7:
                if (!GetChar())
                {
                    return true;
                }

                if (IsDigit(_inputChar) || _inputChar == '+' || _inputChar == '-')
                {
                    Append(_inputChar);
                    ctx.NextState = 8;
                    return true;
                }

                return false;
            case 8:
                while (GetChar())
                {
                    if (IsDigit(_inputChar))
                    {
                        Append(_inputChar);
                        continue;
                    }

                    // A sign alone is no exponent: "1e+" must not read as 1.
                    return IsDigit(_stringBuffer[_stringLength - 1]) && EndsNumber(ctx);
                }

                return true;
            case 9: return Expect('r', 10, false, ctx);
            case 10: return Expect('u', 11, false, ctx);
            case 11: return Expect('e', 1, true, ctx);
            case 12: return Expect('a', 13, false, ctx);
            case 13: return Expect('l', 14, false, ctx);
            case 14: return Expect('s', 15, false, ctx);
            case 15: return Expect('e', 1, true, ctx);
            case 16: return Expect('u', 17, false, ctx);
            case 17: return Expect('l', 18, false, ctx);
            case 18: return Expect('l', 1, true, ctx);
            case 19: return InString('"', 19, 20, ctx);
            case 20: return CloseString('"', ctx);
            case 21: return Escape(ctx);
            case 22: return UnicodeEscape(ctx);
            case 23: return InString('\'', 23, 24, ctx);
            case 24: return CloseString('\'', ctx);
            case 25:
                if (!GetChar())
                {
                    return true;
                }

                if (_inputChar == '*')
                {
                    ctx.NextState = 27;
                    return true;
                }

                if (_inputChar == '/')
                {
                    ctx.NextState = 26;
                    return true;
                }

                return false;
            case 26:
                while (GetChar())
                {
                    if (_inputChar == '\n')
                    {
                        ctx.NextState = 1;
                        return true;
                    }
                }

                return true;
            case 27:
                while (GetChar())
                {
                    if (_inputChar == '*')
                    {
                        ctx.NextState = 28;
                        return true;
                    }
                }

                return true;
            case 28:
                while (GetChar())
                {
                    if (_inputChar == '*')
                    {
                        continue;
                    }

                    ctx.NextState = _inputChar == '/' ? 1 : 27;
                    return true;
                }

                return true;
            default:
                return false;
        }
    }

    private bool State1(FsmContext ctx)
    {
        while (GetChar())
        {
            int c = _inputChar;
            if (IsWhiteSpace(c))
            {
                continue;
            }

            if (c >= '1' && c <= '9')
            {
                Append(c);
                ctx.NextState = 3;
                return true;
            }

            switch (c)
            {
                case '"':
                    ctx.NextState = 19;
                    ctx.Return = true;
                    return true;
                case ',':
                case ':':
                case '[':
                case ']':
                case '{':
                case '}':
                    ctx.NextState = 1;
                    ctx.Return = true;
                    return true;
                case '-':
                    Append(c);
                    ctx.NextState = 2;
                    return true;
                case '0':
                    Append(c);
                    ctx.NextState = 4;
                    return true;
                case 'f':
                    ctx.NextState = 12;
                    return true;
                case 'n':
                    ctx.NextState = 16;
                    return true;
                case 't':
                    ctx.NextState = 9;
                    return true;
                case '\'':
                    if (!_allowSingleQuotedStrings)
                    {
                        return false;
                    }

                    _inputChar = '"';
                    ctx.NextState = 23;
                    ctx.Return = true;
                    return true;
                case '/':
                    if (!_allowComments)
                    {
                        return false;
                    }

                    ctx.NextState = 25;
                    return true;
                default:
                    return false;
            }
        }

        return true;
    }

    private bool Expect(char expected, int next, bool completes, FsmContext ctx)
    {
        if (!GetChar())
        {
            return true;
        }

        if (_inputChar != expected)
        {
            return false;
        }

        ctx.NextState = next;
        ctx.Return = completes;
        return true;
    }

    /// <summary>The quote that ends a string, reported as a double quote whichever quote opened it.</summary>
    private bool CloseString(char quote, FsmContext ctx)
    {
        if (!GetChar())
        {
            return true;
        }

        if (_inputChar != quote)
        {
            return false;
        }

        _inputChar = '"';
        ctx.Return = true;
        ctx.NextState = 1;
        return true;
    }

    private bool InString(char quote, int self, int closing, FsmContext ctx)
    {
        while (true)
        {
            if (_inputBuffer == 0 && _text is not null)
            {
                // Copy the plain run up to the next quote or backslash in one go.
                ReadOnlySpan<char> rest = _text.AsSpan(_position);
                int stop = quote == '"' ? rest.IndexOfAny('"', '\\') : rest.IndexOfAny('\'', '\\');
                if (stop < 0)
                {
                    Append(rest);
                    _position = _text.Length;
                }
                else if (stop > 0)
                {
                    Append(rest[..stop]);
                    _position += stop;
                }
            }

            if (!GetChar())
            {
                return true;
            }

            if (_inputChar == quote)
            {
                PushBack();
                ctx.Return = true;
                ctx.NextState = closing;
                return true;
            }

            if (_inputChar == '\\')
            {
                ctx.StateStack = self;
                ctx.NextState = 21;
                return true;
            }

            Append(_inputChar);
        }
    }

    private bool Escape(FsmContext ctx)
    {
        if (!GetChar())
        {
            return true;
        }

        int decoded;
        switch (_inputChar)
        {
            case 'u':
                _unichar = 0;
                _hexCount = 0;
                ctx.NextState = 22;
                return true;
            case '"':
            case '\'':
            case '/':
            case '\\':
                decoded = _inputChar;
                break;
            case 'b':
                decoded = '\b';
                break;
            case 'f':
                decoded = '\f';
                break;
            case 'n':
                decoded = '\n';
                break;
            case 'r':
                decoded = '\r';
                break;
            case 't':
                decoded = '\t';
                break;
            default:
                return false;
        }

        Append(decoded);
        ctx.NextState = ctx.StateStack;
        return true;
    }

    private bool UnicodeEscape(FsmContext ctx)
    {
        while (GetChar())
        {
            int c = _inputChar;
            int digit;
            if (c >= '0' && c <= '9')
            {
                digit = c - '0';
            }
            else if (c >= 'A' && c <= 'F')
            {
                digit = c - 'A' + 10;
            }
            else if (c >= 'a' && c <= 'f')
            {
                digit = c - 'a' + 10;
            }
            else
            {
                return false;
            }

            _unichar = (_unichar << 4) | digit;
            if (++_hexCount == 4)
            {
                Append(_unichar);
                ctx.NextState = ctx.StateStack;
                return true;
            }
        }

        return true;
    }
}
