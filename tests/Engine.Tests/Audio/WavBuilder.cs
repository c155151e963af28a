using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;

namespace Engine.Tests.Audio;

/// <summary>Writes small WAV files in memory so the decoder is tested on every encoding it claims.</summary>
internal static class WavBuilder
{
    /// <summary>A WAV whose sample i of channel c is <paramref name="sample"/>(i, c) in -1..1.</summary>
    public static byte[] Build(int bits, bool isFloat, int channels, int rate, int frames, Func<int, int, double> sample, bool extensible = false)
    {
        int bytesPerSample = bits / 8;
        var pcm = new byte[frames * channels * bytesPerSample];
        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channels; c++)
            {
                double v = Math.Clamp(sample(i, c), -1.0, 1.0);
                Span<byte> at = pcm.AsSpan((i * channels + c) * bytesPerSample, bytesPerSample);
                switch (bits)
                {
                    case 8:
                        at[0] = (byte)Math.Clamp((int)Math.Round(v * 128 + 128), 0, 255);
                        break;
                    case 16:
                        BinaryPrimitives.WriteInt16LittleEndian(at, (short)Math.Clamp(Math.Round(v * 32768), short.MinValue, short.MaxValue));
                        break;
                    case 24:
                        int s24 = (int)Math.Clamp(Math.Round(v * 8388608), -8388608, 8388607);
                        at[0] = (byte)s24;
                        at[1] = (byte)(s24 >> 8);
                        at[2] = (byte)(s24 >> 16);
                        break;
                    case 32 when isFloat:
                        BinaryPrimitives.WriteSingleLittleEndian(at, (float)v);
                        break;
                    case 32:
                        BinaryPrimitives.WriteInt32LittleEndian(at, (int)Math.Clamp(Math.Round(v * 2147483648.0), int.MinValue, int.MaxValue));
                        break;
                    case 64:
                        BinaryPrimitives.WriteDoubleLittleEndian(at, v);
                        break;
                }
            }
        }

        return Assemble(Format(bits, isFloat, channels, rate, extensible), pcm);
    }

    public static byte[] Format(int bits, bool isFloat, int channels, int rate, bool extensible = false)
    {
        ushort tag = (ushort)(isFloat ? 3 : 1);
        var fmt = new byte[extensible ? 40 : 16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, extensible ? (ushort)0xFFFE : tag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        if (extensible)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(18), (ushort)bits);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), tag);
        }

        return fmt;
    }

    /// <summary>RIFF container with a fmt chunk, an odd-sized LIST chunk (padding) and the data chunk.</summary>
    public static byte[] Assemble(byte[] fmt, byte[] pcm, uint? declaredDataSize = null)
    {
        var chunks = new List<(string Id, byte[] Body, uint Size)>
        {
            ("fmt ", fmt, (uint)fmt.Length),
            ("LIST", new byte[] { 1, 2, 3 }, 3),
            ("data", pcm, declaredDataSize ?? (uint)pcm.Length),
        };
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(0u);
        writer.Write("WAVE"u8);
        foreach ((string id, byte[] body, uint size) in chunks)
        {
            writer.Write(System.Text.Encoding.ASCII.GetBytes(id));
            writer.Write(size);
            writer.Write(body);
            if ((body.Length & 1) == 1 && id != "data")
            {
                writer.Write((byte)0);
            }
        }

        writer.Flush();
        byte[] file = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        return file;
    }
}
