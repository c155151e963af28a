/*
 * Encodes a small float texture as EXR and reads the bytes back with a reader written for the
 * test, so the writer is checked against the file layout and not against engine code.
 * ExrImage.Read walks the header attributes first, because the channel list and data window decide
 * how the pixel data is laid out. It then follows the line offset table and fills an array that
 * Pixel returns as R, G, B, A.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Text;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ExrWriterTests
{
    /// <summary>
    /// In the file, pixel type 1 is a 16-bit half and 2 a 32-bit float.
    /// </summary>
    [Theory]
    [InlineData(ExrFlags.None, 1)]
    [InlineData(ExrFlags.OutputAsFloat, 2)]
    public void Exr_HeaderAndPixelsReadBack(ExrFlags flags, int pixelType)
    {
        // The values set below are all exact as halves, so both formats can be compared without a
        // tolerance.
        var texture = new Texture2D(3, 2, TextureFormat.RGBAFloat, false);
        texture.SetPixel(0, 0, new Color(1.5f, 0.25f, 0f, 1f));
        texture.SetPixel(2, 1, new Color(0f, 0.5f, 4f, 0.75f));

        ExrImage image = ExrImage.Read(texture.EncodeToEXR(flags));

        Assert.Equal("none", image.Compression);
        // The corners are inclusive, so 3 by 2 pixels end at (2, 1).
        Assert.Equal((0, 0, 2, 1), image.DataWindow);
        Assert.Equal(new[] { "A", "B", "G", "R" }, image.Channels.ConvertAll(c => c.Name));
        Assert.All(image.Channels, c => Assert.Equal(pixelType, c.PixelType));
        // Line 0 of the file is the top row, our row 1.
        Assert.Equal(new[] { 0f, 0.5f, 4f, 0.75f }, image.Pixel(2, 0));
        Assert.Equal(new[] { 1.5f, 0.25f, 0f, 1f }, image.Pixel(0, 1));
        // This pixel was not set, so the test also relies on a new texture starting out as zeros.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, image.Pixel(1, 1));
    }

    /// <summary>Reads the uncompressed scan-line files our writer makes, from the format's description.</summary>
    private sealed class ExrImage
    {
        /// <summary>
        /// Kept in file order, which Read needs later to step through the channel data of each
        /// line.
        /// </summary>
        public List<(string Name, int PixelType)> Channels { get; } = new();

        public string Compression { get; private set; } = string.Empty;

        public (int X0, int Y0, int X1, int Y1) DataWindow { get; private set; }

        /// <summary>
        /// Indexed by line, x and then colour, with R, G, B, A at 0 to 3. Read replaces the empty
        /// array once it knows the size.
        /// </summary>
        private float[,,] _pixels = new float[0, 0, 0];

        /// <summary>R, G, B, A of a pixel, file coordinates (y down).</summary>
        public float[] Pixel(int x, int y) => [_pixels[y, x, 0], _pixels[y, x, 1], _pixels[y, x, 2], _pixels[y, x, 3]];

        public static ExrImage Read(byte[] data)
        {
            var image = new ExrImage();
            // The four bytes that mark a file as EXR, read as a little-endian number.
            Assert.Equal(20000630, BinaryPrimitives.ReadInt32LittleEndian(data));
            // Comparing the whole field also demands that the flag bits above the version number
            // are clear, so tiled or multi-part files fail here.
            Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4)));
            int at = 8;
            // Each attribute is a name, a type, a byte count and the value. A zero byte where a
            // name would start ends the header.
            while (data[at] != 0)
            {
                string name = ReadString(data, ref at);
                string type = ReadString(data, ref at);
                int size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at));
                at += 4;
                ReadOnlySpan<byte> value = data.AsSpan(at, size);
                // Moving on before the switch lets attributes without a case be skipped by their
                // size.
                at += size;
                switch (name)
                {
                    case "channels":
                        Assert.Equal("chlist", type);
                        int c = 0;
                        // The channel list has its own closing zero byte, inside the attribute's
                        // value.
                        while (value[c] != 0)
                        {
                            int end = value[c..].IndexOf((byte)0) + c;
                            string channel = Encoding.ASCII.GetString(value[c..end]);
                            int pixelType = BinaryPrimitives.ReadInt32LittleEndian(value[(end + 1)..]);
                            image.Channels.Add((channel, pixelType));
                            // After the name's zero byte come 16 bytes: the pixel type, a flag
                            // with padding, and two sampling rates. For "A" at 0 the name ends at
                            // 1, so the next entry starts at 18.
                            c = end + 1 + 16;
                        }

                        break;
                    case "compression":
                        image.Compression = value[0] == 0 ? "none" : "compressed";
                        break;
                    case "dataWindow":
                        image.DataWindow = (
                            BinaryPrimitives.ReadInt32LittleEndian(value),
                            BinaryPrimitives.ReadInt32LittleEndian(value[4..]),
                            BinaryPrimitives.ReadInt32LittleEndian(value[8..]),
                            BinaryPrimitives.ReadInt32LittleEndian(value[12..]));
                        break;
                }
            }

            // Steps over the header's closing zero byte to the offset table, which has 8 bytes per
            // line.
            at++;
            int width = image.DataWindow.X1 - image.DataWindow.X0 + 1;
            int height = image.DataWindow.Y1 - image.DataWindow.Y0 + 1;
            image._pixels = new float[height, width, 4];
            for (int line = 0; line < height; line++)
            {
                long offset = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(at + (line * 8)));
                int p = (int)offset;
                // Each line's block opens with its y and its byte count, 4 bytes each, hence the
                // step of 8. y indexes the array directly, which needs a data window that starts
                // at 0.
                int y = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(p));
                p += 8;
                // Channels are stored in name order (A, B, G, R), each a whole line.
                foreach ((string name, int pixelType) in image.Channels)
                {
                    // Puts the channel in RGBA order; any name other than R, G or B lands in the
                    // alpha slot.
                    int rgba = name switch { "R" => 0, "G" => 1, "B" => 2, _ => 3 };
                    for (int x = 0; x < width; x++)
                    {
                        // p runs on across the channels, so its step has to match the stored size:
                        // 2 bytes for a half, 4 for a float.
                        if (pixelType == 1)
                        {
                            image._pixels[y, x, rgba] = (float)BinaryPrimitives.ReadHalfLittleEndian(data.AsSpan(p));
                            p += 2;
                        }
                        else
                        {
                            image._pixels[y, x, rgba] = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(p));
                            p += 4;
                        }
                    }
                }
            }

            return image;
        }

        /// <summary>
        /// Reads up to the next zero byte and leaves the position just after it, ready for the next
        /// field.
        /// </summary>
        private static string ReadString(byte[] data, ref int at)
        {
            int end = Array.IndexOf(data, (byte)0, at);
            string text = Encoding.ASCII.GetString(data, at, end - at);
            at = end + 1;
            return text;
        }
    }
}
