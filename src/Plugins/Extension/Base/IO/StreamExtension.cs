using System;
using System.IO;
using System.Text;

namespace Quv.Extension;

/// <summary>
/// Readers and writers with capability checks, whole-stream reads, fixed blocks, copies and seeks.
/// </summary>
/// <remarks>
/// <c>Write(bytes)</c> and <c>CopyTo(target)</c> share their shapes with the stream's own methods,
/// which a call on a stream variable reaches first (same effect, no chaining); to chain, or for the
/// checked copy, call <c>StreamExtension.CopyTo(stream, target, bufferSize)</c> in static form.
/// </remarks>
public static class StreamExtension
{
    private const int ScratchSize = 4096;

    [ThreadStatic]
    private static byte[]? buffer;

    /// <summary>The calling thread's 4096-byte scratch buffer, used only by <see cref="ToText"/>.</summary>
    internal static byte[] Buffer => buffer ??= new byte[ScratchSize];

    public static StreamReader GetReader(this Stream stream) => new StreamReader(stream);

    public static StreamReader GetReader(this Stream stream, Encoding? encoding)
    {
        if (!stream.CanRead)
        {
            throw new InvalidOperationException("Stream does not support reading.");
        }

        return new StreamReader(stream, encoding ?? Encoding.Default);
    }

    public static StreamWriter GetWriter(this Stream stream) => new StreamWriter(stream);

    public static StreamWriter GetWriter(this Stream stream, Encoding? encoding)
    {
        if (!stream.CanWrite)
        {
            throw new InvalidOperationException("Stream does not support writing.");
        }

        return new StreamWriter(stream, encoding ?? Encoding.Default);
    }

    /// <summary>All remaining text; closing the reader closes <paramref name="stream"/> too.</summary>
    public static string ReadToEnd(this Stream stream)
    {
        using StreamReader reader = GetReader(stream);
        return reader.ReadToEnd();
    }

    public static string ReadToEnd(this Stream stream, Encoding? encoding)
    {
        using StreamReader reader = GetReader(stream, encoding);
        return reader.ReadToEnd();
    }

    /// <summary>The bytes from the current position to the end; <paramref name="stream"/> stays open.</summary>
    public static byte[] ReadAllBytes(this Stream stream)
    {
        using MemoryStream memory = CopyToMemory(stream);
        return memory.ToArray();
    }

    public static MemoryStream CopyToMemory(this Stream stream)
    {
        var memory = new MemoryStream((int)stream.Length);
        stream.CopyTo(memory);
        return memory;
    }

    /// <summary>Exactly <paramref name="bufferSize"/> bytes, or null when the stream ends first (also for a size of 0).</summary>
    public static byte[]? ReadFixedBufferSize(this Stream stream, int bufferSize)
    {
        if (bufferSize <= 0)
        {
            return null;
        }

        var result = new byte[bufferSize];
        int filled = 0;
        while (filled < bufferSize)
        {
            int read = stream.Read(result, filled, bufferSize - filled);
            if (read <= 0)
            {
                return null;
            }

            filled += read;
        }

        return result;
    }

    public static Stream Write(this Stream stream, byte[] bytes)
    {
        stream.Write(bytes, 0, bytes.Length);
        return stream;
    }

    public static Stream SeekToBegin(this Stream stream)
    {
        CheckSeek(stream);
        stream.Seek(0, SeekOrigin.Begin);
        return stream;
    }

    public static Stream SeekToEnd(this Stream stream)
    {
        CheckSeek(stream);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    public static Stream CopyTo(this Stream stream, Stream targetStream)
    {
        stream.CopyTo(targetStream, ScratchSize);
        return stream;
    }

    public static Stream CopyTo(this Stream stream, Stream targetStream, int bufferSize)
    {
        if (!stream.CanRead)
        {
            throw new InvalidOperationException("Source stream does not support reading.");
        }

        if (!targetStream.CanWrite)
        {
            throw new InvalidOperationException("Target stream does not support writing.");
        }

        byte[] block = new byte[checked((uint)bufferSize)];
        if (bufferSize == 0)
        {
            return stream;
        }

        int read;
        while ((read = stream.Read(block, 0, block.Length)) > 0)
        {
            targetStream.Write(block, 0, read);
        }

        return stream;
    }

    /// <summary>
    /// The stream's bytes as text (UTF-8 when no encoding is given). An in-memory stream gives its whole
    /// content whatever its position; any other stream the bytes from its position to the end, exactly
    /// as many as were read. With <paramref name="closed"/> the stream is closed, also on failure.
    /// </summary>
    public static string ToText(this Stream stream, Encoding? encoding = null, bool closed = true)
    {
        try
        {
            if (!stream.CanRead)
            {
                throw new InvalidOperationException("Can not read stream, source.CanRead == false");
            }

            encoding ??= Encoding.UTF8;
            if (stream is MemoryStream memory)
            {
                int length = (int)memory.Length;
                return memory.TryGetBuffer(out ArraySegment<byte> segment)
                    ? encoding.GetString(segment.Array!, segment.Offset, length)
                    : encoding.GetString(memory.ToArray());
            }

            long expected = stream.CanSeek ? stream.Length : 0;
            if (expected >= 1 && expected <= ScratchSize)
            {
                byte[] scratch = Buffer;
                int filled = ReadInto(stream, scratch);
                if (filled < scratch.Length || stream.ReadByte() < 0)
                {
                    return encoding.GetString(scratch, 0, filled);
                }

                // The stream outgrew its announced length: go on in a growable buffer.
                using var rest = new MemoryStream();
                rest.Write(scratch, 0, filled);
                stream.Seek(-1, SeekOrigin.Current);
                stream.CopyTo(rest);
                return encoding.GetString(rest.GetBuffer(), 0, (int)rest.Length);
            }

            using var copy = new MemoryStream(expected > 0 && expected <= int.MaxValue ? (int)expected : 0);
            stream.CopyTo(copy);
            return encoding.GetString(copy.GetBuffer(), 0, (int)copy.Length);
        }
        finally
        {
            if (closed)
            {
                stream?.Close();
            }
        }
    }

    private static int ReadInto(Stream stream, byte[] target)
    {
        int filled = 0;
        int read;
        while (filled < target.Length && (read = stream.Read(target, filled, target.Length - filled)) > 0)
        {
            filled += read;
        }

        return filled;
    }

    private static void CheckSeek(Stream stream)
    {
        if (!stream.CanSeek)
        {
            throw new InvalidOperationException("Stream does not support seeking.");
        }
    }
}
