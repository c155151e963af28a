using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;

namespace Quv.Data.Json;

/// <summary>
/// Pull parser over JSON text: <see cref="Read"/> advances to the next token, then <see cref="Token"/>
/// and <see cref="Value"/> describe it. The grammar is checked one lexical token ahead (LL(1)): a
/// named state says what may come next, a stack says which containers are open, so a top-level
/// value is always an array or an object and an error always names the first token that cannot
/// continue the text. Comments and single-quoted strings are accepted by default.
/// </summary>
/// <remarks>
/// <para>Nesting is limited to <see cref="MaxNestingDepth"/> levels below the root, as the writer
/// limits it, so crafted text can never drive a recursive consumer (the mapper, the document model)
/// off the end of the stack. The reader does not look past the end of a complete top-level value
/// until it is asked for the next one, so whatever follows a saved record cannot spoil it.</para>
/// <para>Besides <see cref="Read"/>, the mapper reads through typed calls (<see cref="TryReadName"/>,
/// <see cref="TryReadInt32"/>, <see cref="TryReadBoolean"/>): each takes the next token only when it
/// is of the kind asked for, through the same states, and otherwise leaves the reader exactly where
/// <see cref="Read"/> would go on from, so both ways of reading give the same tokens and errors.</para>
/// <para>A number with a fraction or an exponent is a <see cref="JsonToken.Float"/> when it is
/// finite in single precision, else a <see cref="JsonToken.Double"/>; one that is infinite even in
/// double precision is refused, since nothing could hold it and no writer could write it back.</para>
/// </remarks>
public sealed partial class JsonReader
{
    /// <summary>What the grammar allows next.</summary>
    private enum State
    {
        /// <summary>The start of a top-level value: an array or an object.</summary>
        Root,

        /// <summary>After '[': a value or ']'.</summary>
        ArrayFirst,

        /// <summary>After a value in an array: ',' or ']'.</summary>
        ArrayNext,

        /// <summary>After '{': a name or '}'.</summary>
        ObjectFirst,

        /// <summary>After a member of an object: ',' or '}'.</summary>
        ObjectNext,

        /// <summary>After ',' in an object: a name.</summary>
        Name,

        /// <summary>After a name: ':'.</summary>
        Colon,

        /// <summary>After ':' or ',' in an array: a value.</summary>
        Value,
    }

    /// <summary>Deepest container allowed, the root being at depth 0 (the writer's limit as well).</summary>
    public const int MaxNestingDepth = 100;

    // Numbers of a float this small, scaled by a power of ten this small, divide or multiply to the
    // correctly rounded float: both operands are exact in single precision.
    private const ulong FloatExactMantissa = 1UL << 24;
    private static readonly float[] FloatPowersOfTen = { 1e0f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f };

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private readonly Lexer _lexer;
    private State _state;
    private int _lookahead;
    private bool[] _containers = new bool[16];
    private int _depth;
    private bool _endOfJson;
    private bool _endOfInput;
    private bool _lookaheadPending = true;
    private TextReader? _reader;
    private readonly bool _readerIsOwned;
    private bool _skipNonMembers = true;

    private JsonToken _token;
    private object? _tokenValue;

    // Scalars are kept unboxed until someone asks for Value; the document model and the mapper read
    // them typed.
    private bool _valueBoxed = true;
    private int _intValue;
    private long _longValue;
    private ulong _ulongValue;
    private bool _isUnsigned;
    private bool _integerOverflow;
    private float _floatValue;
    private double _doubleValue;
    private char[] _numberText = Array.Empty<char>();
    private int _numberLength;

    // A property name stays as characters (in the lexer's text or buffer) until Value asks for a
    // string.
    private const int NameSlots = 128;
    private string?[]? _names;

    public JsonReader(string jsonText)
    {
        ArgumentNullException.ThrowIfNull(jsonText, "reader");
        _lexer = new Lexer(jsonText);
        _readerIsOwned = true;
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
                    JsonToken.PropertyName => Name(_lexer.StringSpan),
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

    /// <summary>The name of a PropertyName token, without the boxing that <see cref="Value"/> does for numbers.</summary>
    internal string PropertyName => Name(_lexer.StringSpan);

    /// <summary>The text of a String or PropertyName token.</summary>
    internal string? StringValue => _token == JsonToken.PropertyName ? (string?)Value : _tokenValue as string;

    /// <summary>The value of a Boolean token.</summary>
    internal bool BoolValue => ReferenceEquals(_tokenValue, BoxedTrue);

    /// <summary>The text of a PropertyName token; valid until the next read.</summary>
    internal ReadOnlySpan<char> NameSpan => _lexer.StringSpan;

    /// <summary>The original text of the last number token other than an integer, so that a double or decimal can be read exactly.</summary>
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
            _state = State.Root;
            _depth = 0;
        }

        ClearToken();
        if (_lookaheadPending)
        {
            _lookaheadPending = false;
            if (!Scan())
            {
                return false;
            }
        }

        // A separator leads straight on to what must follow it.
        int lookahead = _lookahead;
        switch (_state)
        {
            case State.Root:
                if (lookahead == '[' || lookahead == '{')
                {
                    return StartContainer(lookahead == '[');
                }

                throw InvalidToken(lookahead);
            case State.ArrayFirst:
                return lookahead == ']' ? EndContainer(JsonToken.ArrayEnd) : ReadValue(lookahead);
            case State.Value:
                return ReadValue(lookahead);
            case State.ArrayNext:
                if (lookahead == ',')
                {
                    Consume();
                    _state = State.Value;
                    return ReadValue(_lookahead);
                }

                return lookahead == ']' ? EndContainer(JsonToken.ArrayEnd) : throw InvalidToken(lookahead);
            case State.ObjectFirst:
                return lookahead == '}' ? EndContainer(JsonToken.ObjectEnd) : ReadName(lookahead);
            case State.Name:
                return ReadName(lookahead);
            case State.Colon:
                if (lookahead == ':')
                {
                    Consume();
                    _state = State.Value;
                    return ReadValue(_lookahead);
                }

                throw InvalidToken(lookahead);
            default:
                if (lookahead == ',')
                {
                    Consume();
                    _state = State.Name;
                    return ReadName(_lookahead);
                }

                return lookahead == '}' ? EndContainer(JsonToken.ObjectEnd) : throw InvalidToken(lookahead);
        }
    }

    private void ClearToken()
    {
        _tokenValue = null;
        _valueBoxed = true;
        _token = JsonToken.None;
    }

    private static JsonException InvalidToken(int lookahead) => new((ParserToken)lookahead, new KeyNotFoundException());

    /// <summary>Scans the next lexical token; at the end of the input the reader closes itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Scan()
    {
        _lookahead = _lexer.NextToken();
        if (_lookahead == Lexer.EndOfText)
        {
            Close();
            return false;
        }

        return true;
    }

    /// <summary>Moves past the current lexical token; the input may end only after a complete top-level value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Consume()
    {
        if (!Scan())
        {
            throw UnexpectedEnd();
        }
    }

    private JsonException UnexpectedEnd()
    {
        Close();
        return new JsonException("Input doesn't evaluate to proper JSON text");
    }

    private bool StartContainer(bool array)
    {
        EnterContainer(array);
        Consume();
        return true;
    }

    /// <summary>Opens an array or object whose bracket has been taken: the token, the state and the depth, within the limit.</summary>
    private void EnterContainer(bool array)
    {
        if (++_depth > MaxNestingDepth + 1)
        {
            throw new JsonException("Max allowed object depth reached while trying to import JSON text");
        }

        if (_depth > _containers.Length)
        {
            Array.Resize(ref _containers, _containers.Length * 2);
        }

        _containers[_depth - 1] = array;
        _token = array ? JsonToken.ArrayStart : JsonToken.ObjectStart;
        _state = array ? State.ArrayFirst : State.ObjectFirst;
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
            _state = State.Root;
            return true;
        }

        AfterValue();
        return true;
    }

    /// <summary>After a value: what its container allows next, with the next token scanned.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AfterValue()
    {
        _state = _containers[_depth - 1] ? State.ArrayNext : State.ObjectNext;
        Consume();
    }

    private bool ReadName(int lookahead)
    {
        if (lookahead != '"')
        {
            throw InvalidToken(lookahead);
        }

        if (!_lexer.ScanString())
        {
            throw UnexpectedEnd();
        }

        _token = JsonToken.PropertyName;
        _valueBoxed = false;
        _state = State.Colon;
        Consume();
        return true;
    }

    private bool ReadValue(int lookahead)
    {
        switch (lookahead)
        {
            case '[':
                return StartContainer(true);
            case '{':
                return StartContainer(false);
            case '"':
                if (!_lexer.ScanString())
                {
                    throw UnexpectedEnd();
                }

                _token = JsonToken.String;
                _tokenValue = _lexer.StringSpan.ToString();
                break;
            case (int)ParserToken.Number:
                ProcessNumber();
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
        return true;
    }

    /// <summary>
    /// Property names repeat from object to object; a small cache per reader gives each name one
    /// string for as long as no other name of its slot comes between, instead of one per occurrence.
    /// </summary>
    private string Name(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return string.Empty;
        }

        // The top bits of a multiplicative hash pick a pair of places, so that two names of one
        // record that meet in one hash both stay.
        _names ??= new string?[NameSlots];
        int slot = (int)((((uint)text[0] | ((uint)text[text.Length >> 1] << 8) | ((uint)text[^1] << 16)) + (uint)text.Length) * 0x9E3779B1u >> 25) & ~1;
        string? first = _names[slot];
        if (first is not null && first.Length == text.Length && first[0] == text[0] && text.SequenceEqual(first))
        {
            return first;
        }

        string? second = _names[slot + 1];
        if (second is not null && second.Length == text.Length && text.SequenceEqual(second))
        {
            return second;
        }

        string name = text.ToString();
        _names[slot + 1] = first;
        _names[slot] = name;
        return name;
    }
}
