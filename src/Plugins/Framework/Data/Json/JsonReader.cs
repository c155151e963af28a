using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Quv.Data.Json;

/// <summary>
/// Pull parser over JSON text: <see cref="Read"/> advances to the next token, then <see cref="Token"/>
/// and <see cref="Value"/> describe it. A table-driven LL(1) automaton over the lexer's tokens checks
/// the grammar, so a top-level value is always an array or an object. Comments and single-quoted
/// strings are accepted by default.
/// </summary>
/// <remarks>
/// Nesting is limited to <see cref="MaxNestingDepth"/> levels below the root, as the writer limits
/// it, so crafted text can never drive a recursive consumer (the mapper, the document model) off the
/// end of the stack. The reader does not look past the end of a complete top-level value until it
/// is asked for the next one, so whatever follows a saved record cannot spoil it.
/// </remarks>
public sealed class JsonReader
{
    /// <summary>Deepest container allowed, the root being at depth 0 (the writer's limit as well).</summary>
    public const int MaxNestingDepth = 100;

    private const int Epsilon = (int)ParserToken.Epsilon;
    private const int End = (int)ParserToken.End;
    private const int FirstRow = (int)ParserToken.Text;

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    // Grammar: [symbol - Text][lookahead column] -> symbols to push (first listed ends on top).
    private static readonly int[]?[,] ParseTable = BuildParseTable();

    private readonly Stack<int> _automatonStack = new();
    private int _currentInput;
    private int _currentSymbol;
    private bool _endOfJson;
    private bool _endOfInput;
    private readonly Lexer _lexer;
    private bool _parserInString;
    private bool _parserReturn;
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
    private float _floatValue;
    private double _doubleValue;
    private HashSet<string>? _names;
    private int _depth;
    private bool _lookaheadPending;
    private char[] _numberText = new char[32];
    private int _numberLength;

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

    internal float FloatValue => _floatValue;

    internal double DoubleValue => _doubleValue;

    /// <summary>The text of a String or PropertyName token.</summary>
    internal string? StringValue => _tokenValue as string;

    /// <summary>The original text of the last number token, so that a double or decimal can be read exactly.</summary>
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

        _parserInString = false;
        _parserReturn = false;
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
            if (_parserReturn)
            {
                if (_automatonStack.Peek() == End)
                {
                    _endOfJson = true;
                }

                return true;
            }

            _currentSymbol = _automatonStack.Pop();
            ProcessSymbol();

            if (_currentSymbol == _currentInput)
            {
                if (_parserReturn && _automatonStack.Peek() == End)
                {
                    // The top-level value is complete: what follows is read only when asked for.
                    _lookaheadPending = true;
                    continue;
                }

                if (!ReadToken())
                {
                    if (_automatonStack.Peek() != End)
                    {
                        throw new JsonException("Input doesn't evaluate to proper JSON text");
                    }

                    return _parserReturn;
                }

                continue;
            }

            int row = _currentSymbol - FirstRow;
            int column = LookaheadColumn(_currentInput);
            int[]? entry = row >= 0 && row < ParseTable.GetLength(0) && column >= 0 ? ParseTable[row, column] : null;
            if (entry is null)
            {
                throw new JsonException((ParserToken)_currentInput, new KeyNotFoundException());
            }

            if (entry[0] == Epsilon)
            {
                continue;
            }

            for (int i = entry.Length - 1; i >= 0; i--)
            {
                _automatonStack.Push(entry[i]);
            }
        }
    }

    private void ResetAutomaton()
    {
        _automatonStack.Clear();
        _automatonStack.Push(End);
        _automatonStack.Push((int)ParserToken.Text);
        _depth = 0;
    }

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

    private void ProcessSymbol()
    {
        switch (_currentSymbol)
        {
            case '[':
                EnterContainer();
                _token = JsonToken.ArrayStart;
                _parserReturn = true;
                break;
            case ']':
                _depth--;
                _token = JsonToken.ArrayEnd;
                _parserReturn = true;
                break;
            case '{':
                EnterContainer();
                _token = JsonToken.ObjectStart;
                _parserReturn = true;
                break;
            case '}':
                _depth--;
                _token = JsonToken.ObjectEnd;
                _parserReturn = true;
                break;
            case '"':
                if (_parserInString)
                {
                    _parserInString = false;
                    _parserReturn = true;
                }
                else
                {
                    if (_token == JsonToken.None)
                    {
                        _token = JsonToken.String;
                    }

                    _parserInString = true;
                }

                break;
            case (int)ParserToken.CharSeq:
                _tokenValue = _token == JsonToken.PropertyName ? Name(_lexer.TokenSpan) : _lexer.StringValue;
                break;
            case (int)ParserToken.Pair:
                _token = JsonToken.PropertyName;
                break;
            case (int)ParserToken.Number:
                ProcessNumber(_lexer.TokenSpan);
                _parserReturn = true;
                break;
            case (int)ParserToken.True:
                _token = JsonToken.Boolean;
                _tokenValue = BoxedTrue;
                _parserReturn = true;
                break;
            case (int)ParserToken.False:
                _token = JsonToken.Boolean;
                _tokenValue = BoxedFalse;
                _parserReturn = true;
                break;
            case (int)ParserToken.Null:
                _token = JsonToken.Null;
                _parserReturn = true;
                break;
        }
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
        if (text.Length > _numberText.Length)
        {
            _numberText = new char[text.Length * 2];
        }

        text.CopyTo(_numberText);
        _numberLength = text.Length;

        CultureInfo invariant = CultureInfo.InvariantCulture;
        _valueBoxed = false;
        _isUnsigned = false;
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
        }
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

    private static int LookaheadColumn(int code)
    {
        switch (code)
        {
            case '"': return 0;
            case ',': return 1;
            case ':': return 2;
            case '[': return 3;
            case ']': return 4;
            case '{': return 5;
            case '}': return 6;
            case (int)ParserToken.Number: return 7;
            case (int)ParserToken.True: return 8;
            case (int)ParserToken.False: return 9;
            case (int)ParserToken.Null: return 10;
            default: return -1;
        }
    }

    private static int[]?[,] BuildParseTable()
    {
        var table = new int[]?[ParserToken.String - ParserToken.Text + 1, 11];

        void Add(ParserToken symbol, int lookahead, params int[] produces) =>
            table[(int)symbol - FirstRow, LookaheadColumn(lookahead)] = produces;

        const int Value = (int)ParserToken.Value;
        int[] values = { '"', '[', '{', (int)ParserToken.Number, (int)ParserToken.True, (int)ParserToken.False, (int)ParserToken.Null };

        Add(ParserToken.Text, '[', (int)ParserToken.Array);
        Add(ParserToken.Text, '{', (int)ParserToken.Object);
        Add(ParserToken.Array, '[', '[', (int)ParserToken.ArrayPrime);
        foreach (int v in values)
        {
            Add(ParserToken.ArrayPrime, v, Value, (int)ParserToken.ValueRest, ']');
        }

        Add(ParserToken.ArrayPrime, ']', ']');
        Add(ParserToken.Object, '{', '{', (int)ParserToken.ObjectPrime);
        Add(ParserToken.ObjectPrime, '"', (int)ParserToken.Pair, (int)ParserToken.PairRest, '}');
        Add(ParserToken.ObjectPrime, '}', '}');
        Add(ParserToken.Pair, '"', (int)ParserToken.String, ':', Value);
        Add(ParserToken.PairRest, ',', ',', (int)ParserToken.Pair, (int)ParserToken.PairRest);
        Add(ParserToken.PairRest, '}', Epsilon);
        Add(ParserToken.String, '"', '"', (int)ParserToken.CharSeq, '"');
        Add(ParserToken.Value, '"', (int)ParserToken.String);
        Add(ParserToken.Value, '[', (int)ParserToken.Array);
        Add(ParserToken.Value, '{', (int)ParserToken.Object);
        Add(ParserToken.Value, (int)ParserToken.Number, (int)ParserToken.Number);
        Add(ParserToken.Value, (int)ParserToken.True, (int)ParserToken.True);
        Add(ParserToken.Value, (int)ParserToken.False, (int)ParserToken.False);
        Add(ParserToken.Value, (int)ParserToken.Null, (int)ParserToken.Null);
        Add(ParserToken.ValueRest, ',', ',', Value, (int)ParserToken.ValueRest);
        Add(ParserToken.ValueRest, ']', Epsilon);
        return table;
    }
}
