using System;
using System.Buffers.Binary;
using System.IO;
using NVorbis;

namespace Engine.Audio;

/// <summary>
/// Decodes an OGG Vorbis file whole, to interleaved floats. The total length a header announces is
/// only a hint (it can be missing or wrong in files cut short), so samples are read until the decoder
/// runs dry and the clip is as long as what was actually decoded.
/// </summary>
/// <remarks>
/// The decoder library loops for ever when a page's granule position (the frame count at its end)
/// trims more than the stream holds, is -1 on a page that ends a packet, or is near the largest
/// value. So the decoder is handed a copy whose audio pages carry
/// positions it can never trim by (4,096 frames, the most one packet adds, for every packet ended so
/// far), and the end trim the file asks for is applied afterwards: only when it shortens the decoded
/// sound by at most one packet, as a real encoder's end trim does; a position that claims more or
/// much less is ignored. The buffer is never sized by a position: it starts with about a second of
/// room and doubles as needed.
/// </remarks>
internal static class OggDecoder
{
    // The most frames one Vorbis packet adds: half the largest block.
    private const int MaxFramesPerPacket = 4096;

    private static readonly uint[] CrcTable = BuildCrcTable();

    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        try
        {
            byte[] copy = file.ToArray();
            long endGranule = NeutraliseGranules(copy);
            using var stream = new MemoryStream(copy, writable: false);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            int channels = reader.Channels;
            int frequency = reader.SampleRate;
            if (channels < 1 || channels > 8 || frequency < 1)
            {
                throw new InvalidDataException("OGG '" + name + "': unsupported stream (" + channels + " channels, " + frequency + " Hz).");
            }

            // Start with about a second (never more than the file could plausibly hold) and grow as decoded.
            long capacity = Math.Min((long)Math.Min(frequency, 48000) * channels, Math.Max(4096L, file.Length * 16L));
            float[] samples = new float[Math.Max(capacity, channels)];
            int count = 0;
            while (true)
            {
                if (count == samples.Length)
                {
                    if (samples.Length >= Array.MaxLength / 2)
                    {
                        throw new InvalidDataException("OGG '" + name + "': too long to decode.");
                    }

                    Array.Resize(ref samples, samples.Length * 2);
                }

                int read = reader.ReadSamples(samples, count, samples.Length - count);
                if (read <= 0)
                {
                    break;
                }

                count += read;
            }

            int frames = count / channels;
            if (endGranule > 0 && endGranule < frames && endGranule >= frames - MaxFramesPerPacket)
            {
                frames = (int)endGranule;
            }

            if (frames < 1)
            {
                throw new InvalidDataException("OGG '" + name + "': no audio frames.");
            }

            if (samples.Length != frames * channels)
            {
                Array.Resize(ref samples, frames * channels);
            }

            return AudioClip.FromInterleaved(name, samples, channels, frequency);
        }
        catch (InvalidDataException)
        {
            throw;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or IOException or IndexOutOfRangeException or NotSupportedException or OverflowException or NullReferenceException)
        {
            // The decoder reports damaged streams with whatever exception its parser hits first.
            throw new InvalidDataException("OGG '" + name + "': " + error.Message, error);
        }
    }

    /// <summary>
    /// Gives every intact audio page of the first logical stream in <paramref name="ogg"/> a granule
    /// position no decoded length can exceed (-1 on pages that end no packet) and fixes their
    /// checksums; returns the position the file gave the last page that ended a packet, 0 when none.
    /// </summary>
    private static long NeutraliseGranules(byte[] ogg)
    {
        long endGranule = 0;
        int packets = 0;
        uint serial = 0;
        int at = 0;
        while (at + 27 <= ogg.Length && ogg.AsSpan(at, 4).SequenceEqual("OggS"u8))
        {
            int segments = ogg[at + 26];
            int headerLength = 27 + segments;
            if (at + headerLength > ogg.Length)
            {
                break;
            }

            int bodyLength = 0;
            int ended = 0;
            for (int i = 0; i < segments; i++)
            {
                byte lacing = ogg[at + 27 + i];
                bodyLength += lacing;
                ended += lacing < 255 ? 1 : 0;
            }

            int pageLength = headerLength + bodyLength;
            if (at + pageLength > ogg.Length)
            {
                break;
            }

            Span<byte> page = ogg.AsSpan(at, pageLength);
            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(page.Slice(14));
            if (at == 0)
            {
                serial = pageSerial;
            }

            // Pages that fail their checksum are dropped by the decoder: they are left as they are.
            if (pageSerial == serial && Crc(page) == BinaryPrimitives.ReadUInt32LittleEndian(page.Slice(22)))
            {
                // The first three packets are the stream's headers; positions count audio only.
                bool audio = packets + ended > 3;
                packets += ended;
                if (audio)
                {
                    if (ended > 0)
                    {
                        endGranule = BinaryPrimitives.ReadInt64LittleEndian(page.Slice(6));
                    }

                    BinaryPrimitives.WriteInt64LittleEndian(page.Slice(6), ended > 0 ? (long)(packets - 3) * MaxFramesPerPacket : -1);
                    BinaryPrimitives.WriteUInt32LittleEndian(page.Slice(22), Crc(page));
                }
            }

            at += pageLength;
        }

        return endGranule;
    }

    /// <summary>The page checksum: CRC-32 with polynomial 0x04C11DB7, no reflection, over the page with its checksum field read as zero.</summary>
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
        {
            byte value = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(crc >> 24) ^ value];
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++)
            {
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            }

            table[i] = r;
        }

        return table;
    }
}
