using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quv.Data.Json;

public sealed partial class JsonWriter
{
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
}
