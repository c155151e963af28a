/*
 * Encodes an RGBA float image as the bytes of an OpenEXR file, built wholly in memory. Write emits
 * the parts strictly in file order: magic and version, header attributes closed by a zero byte, a
 * table of one 64-bit offset per scan line, then the scan-line blocks. Attribute frames each
 * header entry, and Box and FloatBytes encode values for it. No state is kept between calls.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;

namespace Engine.Rendering;

/// <summary>
/// A minimal OpenEXR writer: one part, scan lines, no compression, channels A, B, G, R (the format
/// wants them sorted by name). Rows are written top line first, as the file's y axis points down.
/// </summary>
internal static class ExrWriter
{
    private const int Magic = 20000630;

    /// <summary>
    /// Expects at least width * height * 4 floats, interleaved R, G, B, A with the bottom row
    /// first; a shorter array throws when the loop runs past its end.
    /// </summary>
    public static byte[] Write(int width, int height, float[] rgbaBottomUp, bool asFloat)
    {
        int sampleSize = asFloat ? 4 : 2;
        // OpenEXR's pixel type codes: 1 is half, 2 is float. It must agree with sampleSize, or
        // readers misjudge the length of each line.
        int pixelType = asFloat ? 2 : 1;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write(Magic);
        writer.Write(2); // version 2, single-part scan-line file

        // Built in its own stream because Attribute writes the value's byte length ahead of the
        // value.
        using (var channels = new MemoryStream())
        using (var cw = new BinaryWriter(channels, Encoding.ASCII))
        {
            foreach (char name in "ABGR")
            {
                cw.Write((byte)name);
                cw.Write((byte)0);
                cw.Write(pixelType);
                cw.Write((byte)0); // linear
                cw.Write((byte)0);
                cw.Write((byte)0);
                cw.Write((byte)0);
                cw.Write(1); // x sampling
                cw.Write(1); // y sampling
            }

            cw.Write((byte)0);
            cw.Flush();
            Attribute(writer, "channels", "chlist", channels.ToArray());
        }

        Attribute(writer, "compression", "compression", [0]);
        byte[] box = Box(width, height);
        Attribute(writer, "dataWindow", "box2i", box);
        Attribute(writer, "displayWindow", "box2i", box);
        // 0 means increasing y, which the block loop below must keep to.
        Attribute(writer, "lineOrder", "lineOrder", [0]);
        Attribute(writer, "pixelAspectRatio", "float", FloatBytes(1f));
        byte[] centre = new byte[8];
        Attribute(writer, "screenWindowCenter", "v2f", centre);
        Attribute(writer, "screenWindowWidth", "float", FloatBytes(1f));
        writer.Write((byte)0); // end of header

        int lineBytes = width * 4 * sampleSize;
        // The 8 extra bytes are the line number and byte count before the samples: width 100 in
        // half gives 800 + 8 = 808.
        long blockSize = 8 + lineBytes;
        // Offsets count from the start of the file, so the first block lies just past the table,
        // at 8 bytes per line.
        long firstBlock = stream.Position + (8L * height);
        for (int line = 0; line < height; line++)
        {
            writer.Write(firstBlock + (line * blockSize));
        }

        for (int line = 0; line < height; line++)
        {
            writer.Write(line);
            writer.Write(lineBytes);
            int row = height - 1 - line;
            // Channel planes in name order: A (3), B (2), G (1), R (0).
            for (int channel = 3; channel >= 0; channel--)
            {
                int offset = (row * width * 4) + channel;
                for (int x = 0; x < width; x++)
                {
                    float value = rgbaBottomUp[offset + (x * 4)];
                    if (asFloat)
                    {
                        writer.Write(value);
                    }
                    else
                    {
                        // Half overflows to infinity from a magnitude of 65520.
                        writer.Write((Half)value);
                    }
                }
            }
        }

        writer.Flush();
        return stream.ToArray();
    }

    private static void Attribute(BinaryWriter writer, string name, string type, byte[] value)
    {
        writer.Write(Encoding.ASCII.GetBytes(name));
        writer.Write((byte)0);
        writer.Write(Encoding.ASCII.GetBytes(type));
        writer.Write((byte)0);
        writer.Write(value.Length);
        writer.Write(value);
    }

    /// <summary>
    /// Corners are inclusive and the minimum stays 0, 0: 640 x 480 gives a maximum of 639, 479.
    /// </summary>
    private static byte[] Box(int width, int height)
    {
        byte[] box = new byte[16];
        BinaryPrimitives.WriteInt32LittleEndian(box.AsSpan(8), width - 1);
        BinaryPrimitives.WriteInt32LittleEndian(box.AsSpan(12), height - 1);
        return box;
    }

    private static byte[] FloatBytes(float value)
    {
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return bytes;
    }
}
