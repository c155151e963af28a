using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Quv.Data.Json;

/// <summary>
/// Pull parser over JSON text: <see cref="Read"/> advances to the next token, then <see cref="Token"/>
/// and <see cref="Value"/> describe it. The grammar is checked one lexical token ahead (LL(1)), with
/// one expectation state and a stack of open containers, so a top-level value is always an array or
/// an object and an error always names the first token that cannot continue the text. Comments and
/// single-quoted strings are accepted by default.
/// </summary>
/// <remarks>
/// Nesting is limited to <see cref="MaxNestingDepth"/> levels below the root, as the writer limits
/// it, so crafted text can never drive a recursive consumer (the mapper, the document model) off the
/// end of the stack. The reader does not look past the end of a complete top-level value until it
/// is asked for the next one, so whatever follows a saved record cannot spoil it.
/// </remarks>
public sealed class JsonReader
{
    private enum Expect
    {
        Root,
        ArrayFirst,
        ArrayNext,
        ObjectFirst,
        ObjectNext,
        Name,
        Colon,
        Value,
    }

    /// <summary>Deepest container allowed, the root being at depth 0 (the writer's limit as well).</summary>
    public const int MaxNestingDepth = 100;

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    // What the grammar allows next, and whether each open container is an array (else an object).
    private Expect _expect;
    private bool[] _containers = new bool[16];
    private int _currentInput;
    private bool _endOfJson;
    private bool _endOfInput;
    private readonly Lexer _lexer;
    private bool _readStarted;
    private TextReader? _reader;
    private readonly bool _readerIsOwned;
    private bool _skipNonMembers = true;
    private object? _tokenValue;
    private JsonToken _token;

    // Scalars are kept unboxed until someone asks for Value; the document model reads them typed.
    private bool _valueBoxed = true;
    private int _intValue;
    private long _longValue;
    private ulong _ulongValue;
    private bool _isUnsigned;
    private bool _integerOverflow;
    private float _floatValue;
    private double _doubleValue;
    private HashSet<string>? _names;
    private int _depth;
    private bool _lookaheadPending;
    private char[] _numberText = new char[32];
    private int _numberLength;

    // A property name is kept as characters; the mapper matches it against its members without a
    // string, and only Value makes one.
    private char[] _nameText = new char[32];
    private int _nameLength;

    // Or, for a plain name in text held in a string, where it lies in that text.
    private string? _nameSource;
    private int _nameStart;

    public JsonReader(string jsonText)
    {
        ArgumentNullException.ThrowIfNull(jsonText, "reader");
        _lexer = new Lexer(jsonText);
        _readerIsOwned = true;
        ResetAutomaton();
    }

    public JsonReader(TextReader reader)
        : this(reader, false)
    {
    }

    public JsonReader(TextReader reader, bool owned)
    {
        ArgumentNullException.ThrowIfNull(reader);
        _reader = reader;
        _readerIsOwned = owned;
        _lexer = new Lexer(reader);
        ResetAutomaton();
    }

    public bool AllowComments
    {
        get => _lexer.AllowComments;
        set => _lexer.AllowComments = value;
    }

    public bool AllowSingleQuotedStrings
    {
        get => _lexer.AllowSingleQuotedStrings;
        set => _lexer.AllowSingleQuotedStrings = value;
    }

    /// <summary>Whether the mapper skips members that the target type lacks (otherwise it fails).</summary>
    public bool SkipNonMembers
    {
        get => _skipNonMembers;
        set => _skipNonMembers = value;
    }

    public bool EndOfInput => _endOfInput;

    public bool EndOfJson => _endOfJson;

    public JsonToken Token => _token;

    public object? Value
    {
        get
        {
            if (!_valueBoxed)
            {
                _valueBoxed = true;
                _tokenValue = _token switch
                {
                    JsonToken.Int => (object)_intValue,
                    JsonToken.Long => _isUnsigned ? (object)_ulongValue : (object)_longValue,
                    JsonToken.Float => (object)_floatValue,
                    JsonToken.Double => (object)_doubleValue,
                    JsonToken.PropertyName => Name(NameSpan),
                    _ => _tokenValue,
                };
            }

            return _tokenValue;
        }
    }

    internal int IntValue => _intValue;

    internal long LongValue => _longValue;

    /// <summary>A Long token above the signed range carries its value here.</summary>
    internal bool IsUnsigned => _isUnsigned;

    internal ulong ULongValue => _ulongValue;

    /// <summary>An Int token that stands for an integer beyond every 64-bit range (its value is 0).</summary>
    internal bool IsIntegerOverflow => _integerOverflow;

    internal float FloatValue => _floatValue;

    internal double DoubleValue => _doubleValue;

    /// <summary>The text of a String or PropertyName token.</summary>
    internal string? StringValue => _token == JsonToken.PropertyName ? (string?)Value : _tokenValue as string;

    /// <summary>The value of a Boolean token.</summary>
    internal bool BoolValue => ReferenceEquals(_tokenValue, BoxedTrue);

    /// <summary>The text of a PropertyName token; valid until the next read.</summary>
    internal ReadOnlySpan<char> NameSpan => _nameSource is null ? new(_nameText, 0, _nameLength) : _nameSource.AsSpan(_nameStart, _nameLength);

    /// <summary>The original text of the last number token other than a short integer, so that a double or decimal can be read exactly.</summary>
    internal ReadOnlySpan<char> NumberText => new(_numberText, 0, _numberLength);

    public void Close()
    {
        if (_endOfInput)
        {
            return;
        }

        _endOfInput = true;
        _endOfJson = true;
        if (_readerIsOwned)
        {
            _reader?.Dispose();
        }

        _reader = null;
    }

    public bool Read()
    {
        if (_endOfInput)
        {
            return false;
        }

        if (_endOfJson)
        {
            _endOfJson = false;
            ResetAutomaton();
        }

        _tokenValue = null;
        _valueBoxed = true;
        _token = JsonToken.None;

        if (!_readStarted || _lookaheadPending)
        {
            _readStarted = true;
            _lookaheadPending = false;
            if (!ReadToken())
            {
                return false;
            }
        }

        while (true)
        {
            int lookahead = _currentInput;
            switch (_expect)
            {
                case Expect.Root:
                    if (lookahead == '[' || lookahead == '{')
                    {
                        return StartContainer(lookahead == '[');
                    }

                    throw InvalidToken(lookahead);
                case Expect.ArrayFirst:
                    if (lookahead == ']')
                    {
                        return EndContainer(JsonToken.ArrayEnd);
                    }

                    return ReadValueToken(lookahead);
                case Expect.Value:
                    return ReadValueToken(lookahead);
                case Expect.ArrayNext:
                    if (lookahead == ',')
                    {
                        if (_lexer.TryNumberThenPunctuation(out ReadOnlySpan<char> item))
                        {
                            return NumberThenPunctuation(item);
                        }

                        // An array of records: the next one's brace and first quote in one go,
                        // unless opening it is to fail on depth, which the token path reports.
                        if (_depth <= MaxNestingDepth && _lexer.TryBraceThenQuote())
                        {
                            return OpenedObject();
                        }

                        Consume();
                        _expect = Expect.Value;
                        continue;
                    }

                    if (lookahead == ']')
                    {
                        return EndContainer(JsonToken.ArrayEnd);
                    }

                    throw InvalidToken(lookahead);
                case Expect.ObjectFirst:
                    if (lookahead == '}')
                    {
                        return EndContainer(JsonToken.ObjectEnd);
                    }

                    return ReadName(lookahead);
                case Expect.Name:
                    return ReadName(lookahead);
                case Expect.Colon:
                    if (lookahead == ':')
                    {
                        if (_lexer.TryNumberThenPunctuation(out ReadOnlySpan<char> number))
                        {
                            return NumberThenPunctuation(number);
                        }

                        Consume();
                        _expect = Expect.Value;
                        continue;
                    }

                    throw InvalidToken(lookahead);
                default:
                    if (lookahead == ',')
                    {
                        if (_lexer.TryCommaName(out int nameStart, out int nameLength))
                        {
                            return PlainName(nameStart, nameLength);
                        }

                        Consume();
                        _expect = Expect.Name;
                        continue;
                    }

                    if (lookahead == '}')
                    {
                        return EndContainer(JsonToken.ObjectEnd);
                    }

                    throw InvalidToken(lookahead);
            }
        }
    }

    private void ResetAutomaton()
    {
        _expect = Expect.Root;
        _depth = 0;
    }

    private static JsonException InvalidToken(int lookahead) => new((ParserToken)lookahead, new KeyNotFoundException());

    private bool ReadToken()
    {
        if (_endOfInput)
        {
            return false;
        }

        _lexer.NextToken();
        if (_lexer.EndOfInput)
        {
            Close();
            return false;
        }

        _currentInput = _lexer.Token;
        return true;
    }

    /// <summary>Moves past the current lexical token; the input may end only after a complete top-level value.</summary>
    private void Consume()
    {
        if (!ReadToken())
        {
            throw new JsonException("Input doesn't evaluate to proper JSON text");
        }
    }

    private bool StartContainer(bool array)
    {
        EnterContainer();
        if (_depth > _containers.Length)
        {
            Array.Resize(ref _containers, _containers.Length * 2);
        }

        _containers[_depth - 1] = array;
        _token = array ? JsonToken.ArrayStart : JsonToken.ObjectStart;
        _expect = array ? Expect.ArrayFirst : Expect.ObjectFirst;
        Consume();
        return true;
    }

    /// <summary>An object whose brace and the opening quote of its first name the lexer has just taken.</summary>
    private bool OpenedObject()
    {
        EnterContainer();
        if (_depth > _containers.Length)
        {
            Array.Resize(ref _containers, _containers.Length * 2);
        }

        _containers[_depth - 1] = false;
        _token = JsonToken.ObjectStart;
        _expect = Expect.ObjectFirst;
        _currentInput = '"';
        return true;
    }

    private bool EndContainer(JsonToken token)
    {
        _depth--;
        _token = token;
        if (_depth == 0)
        {
            // The top-level value is complete: what follows is read only when asked for.
            _endOfJson = true;
            _lookaheadPending = true;
            _expect = Expect.Root;
            return true;
        }

        AfterValue();
        Consume();
        return true;
    }

    private void AfterValue() => _expect = _containers[_depth - 1] ? Expect.ArrayNext : Expect.ObjectNext;

    private bool ReadName(int lookahead)
    {
        if (lookahead != '"')
        {
            throw InvalidToken(lookahead);
        }

        // A string arrives as three lexical tokens: the quote, the text, the quote. A plain name
        // followed by its colon is taken in one scan of the text; anything else goes token by token.
        _token = JsonToken.PropertyName;
        if (_lexer.TryPlainName(out int start, out int length))
        {
            return PlainName(start, length);
        }

        Consume();
        if (_currentInput != (int)ParserToken.CharSeq)
        {
            throw InvalidToken(_currentInput);
        }

        SetName(_lexer.TokenSpan);
        _valueBoxed = false;
        Consume();
        if (_currentInput != '"')
        {
            throw InvalidToken(_currentInput);
        }

        _expect = Expect.Colon;
        Consume();
        return true;
    }

    /// <summary>
    /// Reads the next token when it is the property name <paramref name="name"/> (a name without
    /// escapes, in text held in a string); false, with nothing read, otherwise. The mapper knows the
    /// name saved text most likely holds next, and confirming it costs less than reading it.
    /// </summary>
    internal bool TryReadName(string name)
    {
        if (_endOfInput || _endOfJson || !_readStarted || _lookaheadPending)
        {
            return false;
        }

        bool atName = _expect switch
        {
            Expect.ObjectNext => _currentInput == ',',
            Expect.ObjectFirst or Expect.Name => _currentInput == '"',
            _ => false,
        };

        if (!atName || !_lexer.TryExpectedName(name, out int start))
        {
            return false;
        }

        _tokenValue = null;
        return PlainName(start, name.Length);
    }

    /// <summary>
    /// Right after a property name: reads its value when it is an integer of at most nine digits,
    /// as <see cref="Read"/> would; false, with nothing read, otherwise.
    /// </summary>
    internal bool TryReadSmallInt(out int value)
    {
        value = 0;
        if (_expect != Expect.Colon || _currentInput != ':' || !_lexer.TrySmallIntThenPunctuation(out value))
        {
            return false;
        }

        _tokenValue = null;
        _valueBoxed = false;
        _isUnsigned = false;
        _token = JsonToken.Int;
        _intValue = value;
        AfterValue();
        _currentInput = _lexer.Token;
        return true;
    }

    /// <summary>The text read, when the reader reads a string.</summary>
    internal string? Text => _lexer.Text;

    /// <summary>
    /// Where in <see cref="Text"/> the characters of the next property name of the open object
    /// start, when nothing but that name can come next; -1 otherwise. Lets the mapper walk a run of
    /// plain members in the string itself and hand back with <see cref="ResumeAfterMember"/>.
    /// </summary>
    internal int MemberNameStart()
    {
        if (_endOfInput || _endOfJson || !_readStarted || _lookaheadPending)
        {
            return -1;
        }

        bool atName = _expect switch
        {
            Expect.ObjectNext => _currentInput == ',',
            Expect.ObjectFirst or Expect.Name => _currentInput == '"',
            _ => false,
        };

        return atName ? _lexer.PlainNameStart() : -1;
    }

    /// <summary>
    /// Goes on after a member value the caller took from <see cref="Text"/> itself, with the , or }
    /// after it at <paramref name="punctuation"/> as the last token read: exactly where reading the
    /// member token by token would have left the reader.
    /// </summary>
    internal void ResumeAfterMember(int punctuation)
    {
        _tokenValue = null;
        _valueBoxed = true;
        _token = JsonToken.None;
        _expect = Expect.ObjectNext;
        _lexer.ResumeAfter(punctuation);
        _currentInput = _lexer.Token;
    }

    /// <summary>
    /// As <see cref="ResumeAfterMember"/> when the member was the last one: the } at
    /// <paramref name="brace"/> closes the object, and the , ] or } at <paramref name="punctuation"/>
    /// after it is the last token read. False, with nothing changed, for the object at the root,
    /// whose end is settled by the token path alone.
    /// </summary>
    internal bool CloseObjectAfterMember(int brace, int punctuation)
    {
        if (_depth <= 1 || _lexer.Text![brace] != '}')
        {
            return false;
        }

        _tokenValue = null;
        _valueBoxed = true;
        _depth--;
        _token = JsonToken.ObjectEnd;
        AfterValue();
        _lexer.ResumeAfter(punctuation);
        _currentInput = _lexer.Token;
        return true;
    }

    /// <summary>A name the lexer took in one scan, up to and including its colon.</summary>
    private bool PlainName(int start, int length)
    {
        _token = JsonToken.PropertyName;
        _nameSource = _lexer.Text;
        _nameStart = start;
        _nameLength = length;
        _valueBoxed = false;
        _currentInput = ':';
        _expect = Expect.Colon;
        return true;
    }

    /// <summary>A number value the lexer took in one scan together with the , ] or } after it.</summary>
    private bool NumberThenPunctuation(ReadOnlySpan<char> number)
    {
        ProcessNumber(number);
        AfterValue();
        _currentInput = _lexer.Token;
        return true;
    }

    private void SetName(ReadOnlySpan<char> text)
    {
        if (text.Length > _nameText.Length)
        {
            _nameText = new char[text.Length * 2];
        }

        text.CopyTo(_nameText);
        _nameSource = null;
        _nameLength = text.Length;
    }

    private bool ReadValueToken(int lookahead)
    {
        switch (lookahead)
        {
            case '[':
                return StartContainer(true);
            case '{':
                return StartContainer(false);
            case '"':
                _token = JsonToken.String;
                Consume();
                if (_currentInput != (int)ParserToken.CharSeq)
                {
                    throw InvalidToken(_currentInput);
                }

                _tokenValue = _lexer.StringValue;
                Consume();
                if (_currentInput != '"')
                {
                    throw InvalidToken(_currentInput);
                }

                break;
            case (int)ParserToken.Number:
                ProcessNumber(_lexer.TokenSpan);
                break;
            case (int)ParserToken.True:
                _token = JsonToken.Boolean;
                _tokenValue = BoxedTrue;
                break;
            case (int)ParserToken.False:
                _token = JsonToken.Boolean;
                _tokenValue = BoxedFalse;
                break;
            case (int)ParserToken.Null:
                _token = JsonToken.Null;
                break;
            default:
                throw InvalidToken(lookahead);
        }

        AfterValue();
        Consume();
        return true;
    }

    private void EnterContainer()
    {
        if (++_depth > MaxNestingDepth + 1)
        {
            throw new JsonException("Max allowed object depth reached while trying to import JSON text");
        }
    }

    private void ProcessNumber(ReadOnlySpan<char> text)
    {
        _valueBoxed = false;
        _isUnsigned = false;
        _integerOverflow = false;

        // A short integer has neither a point nor an exponent, so it is settled before the search;
        // its text is never asked for.
        if (TryParseSmallInt(text, out int small))
        {
            _token = JsonToken.Int;
            _intValue = small;
            return;
        }

        if (text.Length > _numberText.Length)
        {
            _numberText = new char[text.Length * 2];
        }

        text.CopyTo(_numberText);
        _numberLength = text.Length;
        CultureInfo invariant = CultureInfo.InvariantCulture;

        if (text.IndexOfAny('.', 'e', 'E') >= 0)
        {
            if (float.TryParse(text, NumberStyles.Float, invariant, out float single) && float.IsFinite(single))
            {
                _token = JsonToken.Float;
                _floatValue = single;
                return;
            }

            if (double.TryParse(text, NumberStyles.Float, invariant, out double wide))
            {
                if (!double.IsFinite(wide))
                {
                    // Nothing could hold it, and no writer could write it back.
                    throw new JsonException("Number " + Shorten(text) + " in input string is out of the range of a double");
                }

                _token = JsonToken.Double;
                _doubleValue = wide;
                return;
            }
        }

        if (int.TryParse(text, NumberStyles.Integer, invariant, out int n32))
        {
            _token = JsonToken.Int;
            _intValue = n32;
        }
        else if (long.TryParse(text, NumberStyles.Integer, invariant, out long n64))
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

    internal static string Shorten(ReadOnlySpan<char> text) => text.Length <= 32 ? text.ToString() : string.Concat(text[..32], "...");

    /// <summary>Most numbers of saved records are short integers; those need no general parser.</summary>
    private static bool TryParseSmallInt(ReadOnlySpan<char> text, out int value)
    {
        value = 0;
        int i = text.Length > 0 && text[0] == '-' ? 1 : 0;
        if (text.Length - i is < 1 or > 9)
        {
            return false;
        }

        int n = 0;
        for (; i < text.Length; i++)
        {
            int digit = text[i] - '0';
            if ((uint)digit > 9)
            {
                return false;
            }

            n = (n * 10) + digit;
        }

        value = text[0] == '-' ? -n : n;
        return true;
    }

    /// <summary>
    /// Property names repeat from object to object; a small table per reader gives each distinct
    /// name one string instead of one per occurrence.
    /// </summary>
    private string Name(ReadOnlySpan<char> text)
    {
        if (text.Length > 64)
        {
            return text.ToString();
        }

        _names ??= new HashSet<string>(StringComparer.Ordinal);
        HashSet<string>.AlternateLookup<ReadOnlySpan<char>> lookup = _names.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out string? known))
        {
            return known;
        }

        string name = text.ToString();
        if (_names.Count < 1024)
        {
            _names.Add(name);
        }

        return name;
    }
}
