using System;
using System.Buffers;
using System.Globalization;
using System.IO;
using System.Text;

namespace Quv.Data.Json;

/// <summary>
/// The JSON writer's own growable text buffer, exposed as a text sink so that callers who write to
/// <see cref="JsonWriter.TextWriter"/> land in the same text. The writer appends to it directly,
/// which costs far less per token than going through a general string builder.
/// </summary>
internal sealed class CharBufferWriter : TextWriter
{
    private char[] _chars = new char[256];
    private bool _rented;
    private int _length;

    public CharBufferWriter()
        : base(CultureInfo.InvariantCulture)
    {
    }

    public override Encoding Encoding => Encoding.Unicode;

    public int Length => _length;

    public void Clear() => _length = 0;

    /// <summary>Starts from a pooled buffer of at least <paramref name="capacity"/> characters, for a text whose size is about known.</summary>
    public void Prepare(int capacity)
    {
        if (capacity <= _chars.Length)
        {
            return;
        }

        char[] larger = ArrayPool<char>.Shared.Rent(capacity);
        _chars.AsSpan(0, _length).CopyTo(larger);
        if (_rented)
        {
            ArrayPool<char>.Shared.Return(_chars);
        }

        _chars = larger;
        _rented = true;
    }

    /// <summary>Gives a pooled buffer back once its text has been taken; the writer is empty afterwards.</summary>
    public void Release()
    {
        if (_rented)
        {
            ArrayPool<char>.Shared.Return(_chars);
            _chars = new char[256];
            _rented = false;
        }

        _length = 0;
    }

    public override void Write(char value)
    {
        if (_length == _chars.Length)
        {
            Grow(1);
        }

        _chars[_length++] = value;
    }

    public override void Write(ReadOnlySpan<char> buffer)
    {
        if (_length + buffer.Length > _chars.Length)
        {
            Grow(buffer.Length);
        }

        buffer.CopyTo(_chars.AsSpan(_length));
        _length += buffer.Length;
    }

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    /// <summary>Room for <paramref name="count"/> characters, to format numbers straight into the buffer.</summary>
    public Span<char> Reserve(int count)
    {
        if (_length + count > _chars.Length)
        {
            Grow(count);
        }

        return _chars.AsSpan(_length);
    }

    public void Advance(int count) => _length += count;

    public override string ToString() => new(_chars, 0, _length);

    // Larger buffers come from the shared pool and go back to it as they are outgrown, so a long
    // text costs one buffer of its size rather than every size on the way there.
    private void Grow(int needed)
    {
        char[] larger = ArrayPool<char>.Shared.Rent(Math.Max(_chars.Length * 2, _length + needed));
        _chars.AsSpan(0, _length).CopyTo(larger);
        if (_rented)
        {
            ArrayPool<char>.Shared.Return(_chars);
        }

        _chars = larger;
        _rented = true;
    }
}
