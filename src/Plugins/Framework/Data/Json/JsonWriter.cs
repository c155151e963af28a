using System;
using System.Buffers;
using System.Globalization;
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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
public sealed class JsonWriter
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

    /// <summary>Whether a name is written without escapes, for callers that write the same names over and over.</summary>
    internal static bool IsPlain(string text) => !text.AsSpan().ContainsAnyExcept(PlainChars);

    /// <summary>A property and its int value, the bulk of saved records, in one step.</summary>
    /// <param name="plain">The name needs no escape (<see cref="IsPlain"/>).</param>
    internal void WriteProperty(string propertyName, bool plain, int number)
    {
        WriterContext context = _context;
        if (!plain || _prettyPrint || _instStringBuilder is null || (_validate && (_hasReachedEnd || !context.InObject || context.ExpectingValue)))
        {
            // Everything unusual, misuse included, takes the general steps and their messages.
            WritePropertyName(propertyName, plain);
            Write(number);
            return;
        }

        // Once the name is accepted the value is as well, and no separator comes between them.
        int count = ++context.Count;
        Span<char> room = _instStringBuilder.Reserve(propertyName.Length + 16);
        ref char at = ref MemoryMarshal.GetReference(room);
        int length = 0;
        if (count > 1)
        {
            Unsafe.Add(ref at, length++) = ',';
        }

        Unsafe.Add(ref at, length++) = '"';
        length += CopyName(propertyName, room.Slice(length));
        Unsafe.Add(ref at, length++) = '"';
        Unsafe.Add(ref at, length++) = ':';
        length += FormatInt(number, room.Slice(length));
        _instStringBuilder.Advance(length);
        _wroteAny = true;
    }

    /// <summary>A member's compact text up to its value, for a name that needs no escape: the quoted name and a colon.</summary>
    internal static string MemberText(string name) => "\"" + name + "\":";

    /// <summary>
    /// Properties with int values in a row: <paramref name="members"/> holds each one's compact text
    /// up to its value (its quoted name and a colon, the name needing no escape).
    /// </summary>
    internal void WriteInt32Properties(ReadOnlySpan<string> members, ReadOnlySpan<int> numbers)
    {
        WriterContext context = _context;
        if (_prettyPrint || _instStringBuilder is null || (_validate && (_hasReachedEnd || !context.InObject || context.ExpectingValue)))
        {
            for (int i = 0; i < members.Length; i++)
            {
                string name = members[i][1..^2];
                WritePropertyName(name, true);
                Write(numbers[i]);
            }

            return;
        }

        int room = 0;
        foreach (string member in members)
        {
            room += member.Length + 12;
        }

        Span<char> text = _instStringBuilder.Reserve(room);
        ref char at = ref MemoryMarshal.GetReference(text);
        int length = 0;
        bool comma = context.Count > 0;
        for (int i = 0; i < members.Length; i++)
        {
            if (comma)
            {
                Unsafe.Add(ref at, length++) = ',';
            }

            comma = true;
            length += CopyName(members[i], text.Slice(length));
            length += FormatInt(numbers[i], text.Slice(length));
        }

        context.Count += members.Length;
        _instStringBuilder.Advance(length);
        _wroteAny = true;
    }

    /// <summary>
    /// Whether <see cref="WriteInt32Object"/> may write here: compact text into the own buffer with
    /// every check on, a value allowed at this point and room for one more level. Asked before the
    /// caller reads the members, so that nothing is read twice when the general steps write instead.
    /// </summary>
    internal bool CanWriteInt32Object()
    {
        WriterContext context = _context;
        return !_prettyPrint && _instStringBuilder is not null && _validate && !_hasReachedEnd
            && !(context.InObject && !context.ExpectingValue) && _contextCount <= JsonReader.MaxNestingDepth + 1;
    }

    /// <summary>
    /// A whole object whose members are all ints, in one step: the same text, and the same state
    /// afterwards, as <see cref="WriteObjectStart"/>, <see cref="WriteInt32Properties"/> and
    /// <see cref="WriteObjectEnd"/> give. Only when <see cref="CanWriteInt32Object"/> said so;
    /// <paramref name="members"/> as for <see cref="WriteInt32Properties"/>.
    /// </summary>
    internal void WriteInt32Object(ReadOnlySpan<string> members, ReadOnlySpan<int> numbers)
    {
        WriterContext context = _context;
        int room = 3;
        foreach (string member in members)
        {
            room += member.Length + 12;
        }

        Span<char> text = _instStringBuilder!.Reserve(room);
        ref char at = ref MemoryMarshal.GetReference(text);
        int length = 0;

        // The opening, as a value of the enclosing context.
        if (!context.ExpectingValue && ++context.Count > 1)
        {
            Unsafe.Add(ref at, length++) = ',';
        }

        Unsafe.Add(ref at, length++) = '{';
        for (int i = 0; i < members.Length; i++)
        {
            if (i > 0)
            {
                Unsafe.Add(ref at, length++) = ',';
            }

            length += CopyName(members[i], text.Slice(length));
            length += FormatInt(numbers[i], text.Slice(length));
        }

        Unsafe.Add(ref at, length++) = '}';
        _instStringBuilder.Advance(length);
        _wroteAny = true;

        // The closing: the root is then complete; otherwise the enclosing context has its value.
        if (_contextCount == 1)
        {
            _hasReachedEnd = true;
        }
        else
        {
            context.ExpectingValue = false;
        }
    }

    /// <summary>
    /// A name (or a member's text) without escapes into room for it. Names are short, and a general
    /// block move spends longer choosing its way than copying them, so up to 32 characters go as
    /// two overlapping blocks of one width (the second ending at the name's end): a fixed handful of
    /// loads and stores whatever the length, and nothing written past the name.
    /// </summary>
    private static int CopyName(string name, Span<char> room)
    {
        int length = name.Length;
        if (length > 32 || room.Length < length)
        {
            name.CopyTo(room);
            return length;
        }

        ref byte source = ref Unsafe.As<char, byte>(ref MemoryMarshal.GetReference(name.AsSpan()));
        ref byte target = ref Unsafe.As<char, byte>(ref MemoryMarshal.GetReference(room));
        if (length >= 16)
        {
            Copy<Vector256<byte>>(ref source, ref target, length * 2);
        }
        else if (length >= 8)
        {
            Copy<Vector128<byte>>(ref source, ref target, length * 2);
        }
        else if (length >= 4)
        {
            Copy<ulong>(ref source, ref target, length * 2);
        }
        else
        {
            for (int i = 0; i < length; i++)
            {
                Unsafe.Add(ref MemoryMarshal.GetReference(room), i) = name[i];
            }
        }

        return length;
    }

    /// <summary>Copies <paramref name="bytes"/> bytes (at least one block, at most two) as a block from the start and one ending at the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Copy<TBlock>(ref byte source, ref byte target, int bytes)
        where TBlock : unmanaged
    {
        int tail = bytes - Unsafe.SizeOf<TBlock>();
        TBlock first = Unsafe.ReadUnaligned<TBlock>(ref source);
        TBlock last = Unsafe.ReadUnaligned<TBlock>(ref Unsafe.Add(ref source, tail));
        Unsafe.WriteUnaligned(ref target, first);
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref target, tail), last);
    }

    /// <param name="plain">The name needs no escape (<see cref="IsPlain"/>).</param>
    internal void WritePropertyName(string propertyName, bool plain)
    {
        if (plain && !_prettyPrint && _instStringBuilder is not null)
        {
            // The compact form of a name without escapes, separator, quotes and colon in one copy.
            DoValidation(Condition.Property);
            bool comma = !_context.ExpectingValue && _context.Count > 1;
            Span<char> room = _instStringBuilder.Reserve(propertyName.Length + 4);
            int length = 0;
            if (comma)
            {
                room[length++] = ',';
            }

            room[length++] = '"';
            length += CopyName(propertyName, room[length..]);
            room[length++] = '"';
            room[length++] = ':';
            _instStringBuilder.Advance(length);
            _wroteAny = true;
            _context.ExpectingValue = true;
            return;
        }

        DoValidation(Condition.Property);
        PutNewline(true);
        PutString(propertyName);
        if (_prettyPrint)
        {
            if (propertyName.Length > _context.Padding)
            {
                _context.Padding = propertyName.Length;
            }

            for (int i = _context.Padding - propertyName.Length; i >= 0; i--)
            {
                Emit(' ');
            }

            Emit(": ");
        }
        else
        {
            Emit(':');
        }

        _context.ExpectingValue = true;
    }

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

    internal static void CheckFinite(double number)
    {
        if (!double.IsFinite(number))
        {
            throw new JsonException("Can't write a number that is not finite: " + number.ToString(NumberFormat));
        }
    }

    /// <summary>The text of a finite single, ".0" added when it would read back as an integer, into room for at least 24 characters.</summary>
    internal static int FormatSingle(float number, Span<char> text)
    {
        if (number == 0)
        {
            // The reader reads "-0.0" back as negative zero, so the sign is kept.
            ReadOnlySpan<char> zero = float.IsNegative(number) ? "-0.0" : "0.0";
            zero.CopyTo(text);
            return zero.Length;
        }

        if (!FloatText.TryFormatG7(number, text, out int length))
        {
            number.TryFormat(text, out length, "G7", NumberFormat);
        }

        for (int i = 0; i < length; i++)
        {
            if (text[i] is '.' or 'E')
            {
                return length;
            }
        }

        text[length++] = '.';
        text[length++] = '0';
        return length;
    }

    /// <summary>The text of a finite double (15 digits, or its round-trip form when 15 do not hold it), ".0" added when it would read back as an integer, into room for at least 32 characters.</summary>
    internal static ReadOnlySpan<char> FormatDouble(double number, Span<char> text)
    {
        if (number == 0)
        {
            // The reader reads "-0.0" back as negative zero, so the sign is kept.
            return double.IsNegative(number) ? "-0.0" : "0.0";
        }

        number.TryFormat(text, out int length, "G15", NumberFormat);

        // 15 digits keep the text of every value they hold; one they round (double.MaxValue
        // rounds up past the largest double and would never read back) is written in full.
        if (!double.TryParse(text[..length], NumberStyles.Float, NumberFormat, out double back) || back != number)
        {
            number.TryFormat(text, out length, "R", NumberFormat);
        }

        if (text[..length].IndexOfAny('.', 'E') < 0)
        {
            text[length++] = '.';
            text[length++] = '0';
        }

        return text[..length];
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

    /// <summary>The invariant text of an int (a minus sign when negative, then the decimal digits) into room for at least 11 characters.</summary>
    internal static int FormatInt(int number, Span<char> text)
    {
        ref char at = ref MemoryMarshal.GetReference(text);
        if ((uint)number < 10)
        {
            at = (char)('0' + number);
            return 1;
        }

        uint magnitude = number < 0 ? (uint)-(long)number : (uint)number;
        int digits = magnitude < 10 ? 1 : magnitude < 100 ? 2 : magnitude < 1000 ? 3 : magnitude < 10000 ? 4 : magnitude < 100000 ? 5 : DigitCount(magnitude);
        int length = number < 0 ? digits + 1 : digits;
        if (text.Length < 11)
        {
            throw new ArgumentException("Room for 11 characters is needed", nameof(text));
        }

        if (number < 0)
        {
            at = '-';
        }

        for (int i = length - 1; i >= length - digits; i--)
        {
            Unsafe.Add(ref at, i) = (char)('0' + (magnitude % 10));
            magnitude /= 10;
        }

        return length;
    }

    private static int DigitCount(uint magnitude)
    {
        int digits = 1;
        for (; magnitude >= 10; magnitude /= 10)
        {
            digits++;
        }

        return digits;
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

    /// <summary>The integer and decimal forms: invariant text, which never needs more than 32 characters.</summary>
    private void PutNumber<T>(T number)
        where T : struct, ISpanFormattable
    {
        if (_instStringBuilder is not null)
        {
            // Formatted straight into the writer's own buffer, after the separator when one is due.
            DoValidation(Condition.Value);
            if (_prettyPrint)
            {
                PutNewline(true);
                Put(ReadOnlySpan<char>.Empty);
            }
            else if (!_context.ExpectingValue && _context.Count > 1)
            {
                _instStringBuilder.Write(',');
            }

            number.TryFormat(_instStringBuilder.Reserve(32), out int written, default, NumberFormat);
            _instStringBuilder.Advance(written);
            _wroteAny = true;
            _context.ExpectingValue = false;
            return;
        }

        Span<char> text = stackalloc char[32];
        number.TryFormat(text, out int length, default, NumberFormat);
        PutValue(text[..length]);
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

    private void PutString(string str)
    {
        Put(ReadOnlySpan<char>.Empty);
        Emit('"');
        if (!str.AsSpan().ContainsAnyExcept(PlainChars))
        {
            Emit(str);
            Emit('"');
            return;
        }

        // The longest escape is six characters per character.
        int room = str.Length * 6;
        char[]? rented = room > 512 ? ArrayPool<char>.Shared.Rent(room) : null;
        Span<char> escaped = rented ?? stackalloc char[room];
        Emit(escaped[..Escape(str, escaped)]);
        if (rented is not null)
        {
            ArrayPool<char>.Shared.Return(rented);
        }

        Emit('"');
    }

    /// <summary>
    /// The inside of a quoted string: characters 32 to 126 as they are except the quote and the
    /// backslash, the short escapes, and <c>\u</c> with four upper-case hex digits for every other
    /// unit. <paramref name="room"/> holds at least six characters per character of <paramref name="text"/>.
    /// </summary>
    internal static int Escape(ReadOnlySpan<char> text, Span<char> room)
    {
        int length = 0;
        foreach (char c in text)
        {
            if (c >= ' ' && c <= '~' && c != '"' && c != '\\')
            {
                room[length++] = c;
                continue;
            }

            room[length++] = '\\';
            switch (c)
            {
                case '"':
                    room[length++] = '"';
                    break;
                case '\\':
                    room[length++] = '\\';
                    break;
                case '\b':
                    room[length++] = 'b';
                    break;
                case '\t':
                    room[length++] = 't';
                    break;
                case '\n':
                    room[length++] = 'n';
                    break;
                case '\f':
                    room[length++] = 'f';
                    break;
                case '\r':
                    room[length++] = 'r';
                    break;
                default:
                    room[length++] = 'u';
                    for (int shift = 12; shift >= 0; shift -= 4)
                    {
                        int digit = (c >> shift) & 0xF;
                        room[length++] = (char)(digit < 10 ? '0' + digit : 'A' + (digit - 10));
                    }

                    break;
            }
        }

        return length;
    }

    private static string PlainCharList()
    {
        var chars = new StringBuilder();
        for (char c = ' '; c <= '~'; c++)
        {
            if (c != '"' && c != '\\')
            {
                chars.Append(c);
            }
        }

        return chars.ToString();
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
