using System;
using System.Buffers;
using System.Globalization;
using System.IO;
using System.Text;

namespace Quv.Data.Json;

/// <summary>
/// Validating, streaming JSON text writer. Every JSON text of the system passes through it, and saved
/// games must read back for years, so the text is fixed to the character: compact layout has no
/// white space at all; numbers are invariant; floats use up to 7 and doubles up to 15 significant
/// digits (a double that 15 digits do not hold exactly is written in its shortest round-trip form, so
/// every finite double reads back to itself) with ".0" added when the text would otherwise read back as an integer; every character
/// outside 32..126 is written as a <c>\u</c> escape with four upper-case hex digits.
/// </summary>
/// <remarks>
/// Not-a-number and the infinities are refused with <see cref="JsonException"/>: the reader has no
/// way to read them back, so writing them would produce a save that can never load. Negative zero
/// keeps its sign ("-0.0"). Containers nest at most as deep as the reader reads them
/// (<see cref="JsonReader.MaxNestingDepth"/> below the root): a deeper tree built in code fails
/// with <see cref="JsonException"/> instead of recursing its writer off the end of the stack, and
/// could never have been read back anyway.
/// </remarks>
public sealed partial class JsonWriter
{
    private enum Condition
    {
        InArray = 0,
        InObject = 1,
        NotAProperty = 2,
        Property = 3,
        Value = 4,
    }

    public static readonly NumberFormatInfo NumberFormat = NumberFormatInfo.InvariantInfo;

    // The characters a string is written with as they are; every other one is escaped.
    private static readonly SearchValues<char> PlainChars = SearchValues.Create(PlainCharList());

    private WriterContext _context = null!;
    // Open contexts, the root first. They are kept for reuse, so that writing a record costs no
    // allocation per array or object.
    private WriterContext[] _contexts = null!;
    private int _contextCount;
    private bool _hasReachedEnd;
    private int _indentation;
    private int _indentValue;
    private readonly CharBufferWriter? _instStringBuilder;
    private bool _prettyPrint;
    private bool _validate;
    private readonly TextWriter _writer;

    // The caller's text buffer when there is one: writing straight into it skips a layer of virtual
    // calls per character.
    private readonly StringBuilder? _buffer;
    private bool _wroteAny;

    public JsonWriter()
    {
        _instStringBuilder = new CharBufferWriter();
        _writer = _instStringBuilder;
        Init();
    }

    public JsonWriter(StringBuilder sb)
    {
        ArgumentNullException.ThrowIfNull(sb);
        _buffer = sb;
        _writer = new StringWriter(sb, CultureInfo.InvariantCulture);
        Init();
    }

    public JsonWriter(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        _writer = writer;
        Init();
    }

    public bool PrettyPrint
    {
        get => _prettyPrint;
        set => _prettyPrint = value;
    }

    public bool Validate
    {
        get => _validate;
        set => _validate = value;
    }

    /// <summary>TABs per nesting level; setting it rescales the current indentation.</summary>
    public int IndentValue
    {
        get => _indentValue;
        set
        {
            _indentation = (_indentation / _indentValue) * value;
            _indentValue = value;
        }
    }

    public TextWriter TextWriter => _writer;

    public override string ToString() => _instStringBuilder is null ? string.Empty : _instStringBuilder.ToString();

    /// <summary>Sizes the own buffer for a text of about <paramref name="length"/> characters (from the pool), so it does not grow step by step.</summary>
    internal void PrepareOwnBuffer(int length) => _instStringBuilder?.Prepare(length);

    /// <summary>
    /// The own buffer of a fresh compact writer, for a caller that writes a whole tree into it in one
    /// pass; null once anything is written, when printing pretty or when writing to a caller's writer.
    /// A caller that gives up clears it and writes token by token.
    /// </summary>
    internal CharBufferWriter? FreshCompactBuffer => _instStringBuilder is null || _prettyPrint || _wroteAny ? null : _instStringBuilder;

    /// <summary>Gives the own buffer back to the pool once the text has been taken with <see cref="ToString"/>.</summary>
    internal void ReleaseOwnBuffer() => _instStringBuilder?.Release();

    public void Reset()
    {
        _hasReachedEnd = false;
        _contextCount = 0;
        _context = PushContext(false);
        _instStringBuilder?.Clear();
        _wroteAny = false;
    }

    public void Write(bool boolean) => PutValue(boolean ? "true" : "false");

    public void Write(decimal number) => PutNumber(number);

    public void Write(double number)
    {
        CheckFinite(number);
        Span<char> text = stackalloc char[32];
        PutValue(FormatDouble(number, text));
    }

    public void Write(float number)
    {
        CheckFinite(number);
        if (_prettyPrint || _instStringBuilder is null)
        {
            Span<char> text = stackalloc char[32];
            PutValue(text[..FormatSingle(number, text)]);
            return;
        }

        // The compact form into the writer's own buffer: separator and number in one go.
        DoValidation(Condition.Value);
        Span<char> room = _instStringBuilder.Reserve(32);
        int length = 0;
        if (!_context.ExpectingValue && _context.Count > 1)
        {
            room[length++] = ',';
        }

        length += FormatSingle(number, room[length..]);
        _instStringBuilder.Advance(length);
        _wroteAny = true;
        _context.ExpectingValue = false;
    }

    public void Write(int number)
    {
        if (_prettyPrint || _instStringBuilder is null)
        {
            PutNumber(number);
            return;
        }

        // The compact form into the writer's own buffer: separator and digits in one go.
        DoValidation(Condition.Value);
        Span<char> room = _instStringBuilder.Reserve(12);
        int length = 0;
        if (!_context.ExpectingValue && _context.Count > 1)
        {
            room[length++] = ',';
        }

        length += FormatInt(number, room[length..]);
        _instStringBuilder.Advance(length);
        _wroteAny = true;
        _context.ExpectingValue = false;
    }

    public void Write(long number) => PutNumber(number);

    public void Write(ulong number) => PutNumber(number);

    public void Write(string? str)
    {
        if (str is null)
        {
            PutValue("null");
            return;
        }

        DoValidation(Condition.Value);
        PutNewline(true);
        PutString(str);
        _context.ExpectingValue = false;
    }

    public void WriteArrayStart() => OpenContext("[", inArray: true);

    public void WriteArrayEnd() => CloseContext(Condition.InArray, "]");

    public void WriteObjectStart() => OpenContext("{", inArray: false);

    public void WriteObjectEnd() => CloseContext(Condition.InObject, "}");

    public void WritePropertyName(string propertyName) => WritePropertyName(propertyName, !propertyName.AsSpan().ContainsAnyExcept(PlainChars));

    private void Init()
    {
        _hasReachedEnd = false;
        _indentation = 0;
        _indentValue = 1;
        _prettyPrint = false;
        _validate = true;
        _contexts = new WriterContext[8];
        _contextCount = 0;
        _context = PushContext(false);
    }

    private void OpenContext(string bracket, bool inArray)
    {
        // The root context plus one per open container.
        if (_contextCount > JsonReader.MaxNestingDepth + 1)
        {
            throw new JsonException("Max allowed object depth reached while trying to export JSON text");
        }

        WriterContext context = _context;
        if (IsCompactOwnBuffer && !(context.InObject && !context.ExpectingValue))
        {
            // The compact form of every step below: the separator when one is due, then the bracket.
            if (!context.ExpectingValue && ++context.Count > 1)
            {
                _instStringBuilder!.Write(',');
            }

            _instStringBuilder!.Write(bracket[0]);
            _wroteAny = true;
        }
        else
        {
            DoValidation(Condition.NotAProperty);
            PutNewline(true);
            Put(bracket);
        }

        _context = PushContext(inArray);
        _context.InObject = !inArray;
        Indent();
    }

    /// <summary>Compact text into the writer's own buffer with every check on and nothing complete yet: the layout the mapper writes saved records in.</summary>
    private bool IsCompactOwnBuffer => !_prettyPrint && _instStringBuilder is not null && _validate && !_hasReachedEnd;

    private void CloseContext(Condition condition, string bracket)
    {
        WriterContext context = _context;
        bool closes = condition == Condition.InArray ? context.InArray : context.InObject && !context.ExpectingValue;
        if (closes && IsCompactOwnBuffer && _contextCount > 1)
        {
            // The compact form of the steps below: no separator before a closing bracket.
            if (!context.ExpectingValue)
            {
                context.Count++;
            }

            if (--_contextCount == 1)
            {
                _hasReachedEnd = true;
            }
            else
            {
                _context = _contexts[_contextCount - 1];
                _context.ExpectingValue = false;
            }

            _instStringBuilder!.Write(bracket[0]);
            _wroteAny = true;
            return;
        }

        DoValidation(condition);
        PutNewline(false);
        if (_contextCount == 0)
        {
            throw new InvalidOperationException("Stack empty.");
        }

        _contextCount--;
        if (_contextCount == 1)
        {
            _hasReachedEnd = true;
        }
        else
        {
            if (_contextCount == 0)
            {
                throw new InvalidOperationException("Stack empty.");
            }

            _context = _contexts[_contextCount - 1];
            _context.ExpectingValue = false;
        }

        Unindent();
        Put(bracket);
    }

    /// <summary>A fresh context on top of the open ones (the root being the first).</summary>
    private WriterContext PushContext(bool inArray)
    {
        if (_contextCount == _contexts.Length)
        {
            Array.Resize(ref _contexts, _contextCount * 2);
        }

        WriterContext context = _contexts[_contextCount] ??= new WriterContext();
        context.Count = 0;
        context.InArray = inArray;
        context.InObject = false;
        context.ExpectingValue = false;
        context.Padding = 0;
        _contextCount++;
        return context;
    }

    private void PutValue(ReadOnlySpan<char> text)
    {
        DoValidation(Condition.Value);
        PutNewline(true);
        Put(text);
        _context.ExpectingValue = false;
    }

    private void DoValidation(Condition cond)
    {
        if (!_context.ExpectingValue)
        {
            _context.Count++;
        }

        if (!_validate)
        {
            return;
        }

        if (_hasReachedEnd)
        {
            throw new JsonException("A complete JSON symbol has already been written");
        }

        switch (cond)
        {
            case Condition.InArray:
                if (!_context.InArray)
                {
                    throw new JsonException("Can't close an array here");
                }

                break;
            case Condition.InObject:
                if (!_context.InObject || _context.ExpectingValue)
                {
                    throw new JsonException("Can't close an object here");
                }

                break;
            case Condition.NotAProperty:
                if (_context.InObject && !_context.ExpectingValue)
                {
                    throw new JsonException("Expected a property");
                }

                break;
            case Condition.Property:
                if (!_context.InObject || _context.ExpectingValue)
                {
                    throw new JsonException("Can't add a property here");
                }

                break;
            case Condition.Value:
                if (!_context.InArray && (!_context.InObject || !_context.ExpectingValue))
                {
                    throw new JsonException("Can't add a value here");
                }

                break;
        }
    }

    private void Indent()
    {
        if (_prettyPrint)
        {
            _indentation += _indentValue;
        }
    }

    private void Unindent()
    {
        if (_prettyPrint)
        {
            _indentation -= _indentValue;
        }
    }

    private void PutNewline(bool addComma)
    {
        if (addComma && !_context.ExpectingValue && _context.Count > 1)
        {
            Emit(',');
        }

        if (_prettyPrint && !_context.ExpectingValue && HasOutput())
        {
            Emit('\n');
        }
    }

    // Writers over a caller's buffer or sink have no own buffer to measure; they break a line once
    // anything has been written since construction or the last reset.
    private bool HasOutput() => _instStringBuilder is not null ? _instStringBuilder.Length > 0 : _wroteAny;

    private void Put(ReadOnlySpan<char> token)
    {
        if (_prettyPrint && !_context.ExpectingValue)
        {
            for (int i = 0; i < _indentation; i++)
            {
                Emit('\t');
            }
        }

        Emit(token);
    }

    private void Emit(char c)
    {
        if (_instStringBuilder is not null)
        {
            _instStringBuilder.Write(c);
        }
        else if (_buffer is not null)
        {
            _buffer.Append(c);
        }
        else
        {
            _writer.Write(c);
        }

        _wroteAny = true;
    }

    private void Emit(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return;
        }

        if (_instStringBuilder is not null)
        {
            _instStringBuilder.Write(text);
        }
        else if (_buffer is not null)
        {
            _buffer.Append(text);
        }
        else
        {
            _writer.Write(text);
        }

        _wroteAny = true;
    }
}
