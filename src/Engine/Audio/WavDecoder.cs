/*
 * Turns the bytes of a whole wave file, already in memory, into an AudioClip of interleaved float
 * samples. Decode first walks the chunks and notes what the format and data chunks say, then
 * checks the noted values, and only then sizes the sample array and has Convert fill it. Because
 * the checks wait until the walk is over, the two chunks may come in either order, and a later
 * chunk of the same kind replaces an earlier one. No state is kept between calls.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE files: integer PCM of 8 (unsigned), 16, 24 and 32 bits, IEEE float of 32 and 64
/// bits, plain or in the extensible format. Chunks are walked by their declared sizes, so unknown
/// chunks (lists, cues, padding) are skipped. A data chunk that claims more bytes than the file has
/// (a recording cut short, or a streaming writer that never patched the size) is read up to the last
/// whole frame and a warning is logged; every other damage is an <see cref="InvalidDataException"/>
/// naming the file and the fault.
/// </summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        // The length test comes first because the slices need 12 bytes. The size field at offset 4
        // is not read, so a wrong value there has no effect.
        if (file.Length < 12 || !file.Slice(0, 4).SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw Fault(name, "not a RIFF/WAVE file");
        }

        bool haveFormat = false;
        ushort format = 0;
        int channels = 0;
        int frequency = 0;
        int bits = 0;
        // -1 means no data chunk was seen; a real body starts at 20 or later, after the 12-byte
        // header and one chunk header.
        int dataStart = -1;
        long dataLength = 0;

        int position = 12;
        while (position + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(position, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(position + 4, 4));
            int bodyStart = position + 8;
            long available = file.Length - bodyStart;

            if (id.SequenceEqual("fmt "u8))
            {
                // Both sizes must reach 16 because the bit depth is read from bytes 14 and 15 of
                // the body.
                if (size < 16 || available < 16)
                {
                    throw Fault(name, "format chunk too short");
                }

                ReadOnlySpan<byte> body = file.Slice(bodyStart, (int)Math.Min(size, available));
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body.Slice(2));
                uint rate = BinaryPrimitives.ReadUInt32LittleEndian(body.Slice(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body.Slice(14));
                if (format == FormatExtensible)
                {
                    // The sub-format GUID starts with the plain format tag.
                    if (body.Length < 26)
                    {
                        throw Fault(name, "extensible format chunk too short");
                    }

                    // Offset 24 follows the 16 basic bytes, the extension size (2), the valid bits
                    // (2) and the channel mask (4); reading two bytes there is why 26 are
                    // required.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body.Slice(24));
                }

                // A plain cast would make such a rate negative; 0 is refused by the sample rate
                // check after the walk.
                frequency = rate > int.MaxValue ? 0 : (int)rate;
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataStart = bodyStart;
                dataLength = size;
                if (size > available)
                {
                    // Nothing can follow a data chunk that runs past the end of the file.
                    break;
                }
            }

            // Chunks are padded to an even length.
            long next = (long)bodyStart + size + (size & 1);
            if (next > file.Length)
            {
                break;
            }

            position = (int)next;
        }

        if (!haveFormat)
        {
            throw Fault(name, "no format chunk");
        }

        if (dataStart < 0)
        {
            throw Fault(name, "no data chunk");
        }

        if (channels < 1 || channels > 8)
        {
            throw Fault(name, "unsupported channel count " + channels);
        }

        if (frequency < 1)
        {
            throw Fault(name, "invalid sample rate");
        }

        bool isFloat = format == FormatFloat;
        // This also keeps the division below sound: bits / 8 can only be 1, 2, 3, 4 or 8, so a
        // frame is never zero bytes.
        if (!(format == FormatPcm && (bits == 8 || bits == 16 || bits == 24 || bits == 32))
            && !(isFloat && (bits == 32 || bits == 64)))
        {
            throw Fault(name, "unsupported encoding (format " + format + ", " + bits + " bits)");
        }

        int bytesPerSample = bits / 8;
        int frameBytes = bytesPerSample * channels;
        long present = file.Length - dataStart;
        if (dataLength > present)
        {
            Log.Warning("WAV '" + name + "' is truncated: the data chunk declares " + dataLength + " bytes, " + present + " are present.");
            dataLength = present;
        }

        // Integer division drops a partial last frame: 10 bytes of 16-bit stereo, at 4 bytes a
        // frame, give 2 frames.
        long frames = dataLength / frameBytes;
        if (frames < 1)
        {
            throw Fault(name, "no audio frames");
        }

        if (frames * channels > Array.MaxLength)
        {
            throw Fault(name, "too long to decode");
        }

        ReadOnlySpan<byte> pcm = file.Slice(dataStart, (int)(frames * frameBytes));
        float[] samples = new float[frames * channels];
        Convert(pcm, samples, bits, isFloat);
        return AudioClip.FromInterleaved(name, samples, channels, frequency);
    }

    /// <summary>
    /// Expects pcm to hold exactly samples.Length values of the given width. Integer input is
    /// divided by half its range, so it lands between -1 and 1; float input is not clamped and may
    /// lie outside.
    /// </summary>
    private static void Convert(ReadOnlySpan<byte> pcm, float[] samples, int bits, bool isFloat)
    {
        switch (bits)
        {
            case 8:
                for (int i = 0; i < samples.Length; i++)
                {
                    // Unsigned samples are centred on 128: 0 becomes -1, 128 becomes 0 and 255
                    // becomes 0.9921875.
                    samples[i] = (pcm[i] - 128) / 128f;
                }

                break;
            case 16:
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm.Slice(i * 2)) / 32768f;
                }

                break;
            case 24:
                for (int i = 0; i < samples.Length; i++)
                {
                    int o = i * 3;
                    // Only the top byte is signed, so its shift carries the sign into the upper
                    // bits: FF FF FF gives 65535 - 65536 = -1.
                    int value = pcm[o] | (pcm[o + 1] << 8) | ((sbyte)pcm[o + 2] << 16);
                    samples[i] = value / 8388608f;
                }

                break;
            case 32 when isFloat:
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadSingleLittleEndian(pcm.Slice(i * 4));
                }

                break;
            case 32:
                for (int i = 0; i < samples.Length; i++)
                {
                    // Dividing as double keeps all 32 bits until the one rounding to float.
                    samples[i] = (float)(BinaryPrimitives.ReadInt32LittleEndian(pcm.Slice(i * 4)) / 2147483648.0);
                }

                break;
            // Only 64-bit float gets here, since Decode refuses other depths.
            default:
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = (float)BinaryPrimitives.ReadDoubleLittleEndian(pcm.Slice(i * 8));
                }

                break;
        }
    }

    private static InvalidDataException Fault(string name, string what) => new("WAV '" + name + "': " + what + ".");
}
