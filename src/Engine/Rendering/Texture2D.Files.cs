using System;
using System.IO;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Rendering;

// Decoding image files into the texture and encoding it back.
public sealed partial class Texture2D : Texture
{
    /// <summary>
    /// Replaces size and pixels with a PNG or JPEG image (PNG becomes RGBA32, JPEG RGB24) and applies
    /// it. Returns false, leaving the texture as it was, when the bytes are not an image we can read.
    /// </summary>
    public bool LoadImage(byte[] data, bool markNonReadable = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!TryDecode(data, out ImageResult? image, out bool isJpeg))
        {
            return false;
        }

        lock (_uploadGate)
        {
            Allocate(image!.Width, image.Height, isJpeg ? TextureFormat.RGB24 : TextureFormat.RGBA32, _mipChain);
            int row = image.Width * 4;
            byte[] target = _bytes!;
            for (int y = 0; y < image.Height; y++)
            {
                Buffer.BlockCopy(image.Data, (image.Height - 1 - y) * row, target, y * row, row);
            }
        }

        IsReadable = true;
        Apply(true, markNonReadable);
        return true;
    }

    /// <summary>PNG (8-bit RGBA, or RGB for RGB24), rows flipped to the file's top-down order.</summary>
    public byte[] EncodeToPNG()
    {
        (byte[] data, StbImageWriteSharp.ColorComponents components) = TopDownBytes();
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, _width, _height, components, stream);
        return stream.ToArray();
    }

    /// <summary>Baseline JPEG; quality 1..100 (clamped), 75 by default. Alpha is dropped.</summary>
    public byte[] EncodeToJPG(int quality = 75)
    {
        (byte[] data, StbImageWriteSharp.ColorComponents components) = TopDownBytes();
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(data, _width, _height, components, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>Uncompressed TGA.</summary>
    public byte[] EncodeToTGA()
    {
        (byte[] data, StbImageWriteSharp.ColorComponents components) = TopDownBytes();
        using var stream = new MemoryStream();
        new ImageWriter().WriteTga(data, _width, _height, components, stream);
        return stream.ToArray();
    }

    /// <summary>Uncompressed scan-line OpenEXR with half (default) or float samples, channels A, B, G, R.</summary>
    public byte[] EncodeToEXR(ExrFlags flags = ExrFlags.None)
    {
        EnsureReadable();
        return ExrWriter.Write(_width, _height, GetPixelFloats(), (flags & ExrFlags.OutputAsFloat) != 0);
    }

    private static bool TryDecode(byte[] data, out ImageResult? image, out bool isJpeg)
    {
        image = null;
        isJpeg = data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;
        bool isPng = data.Length >= 8 && data[0] == 0x89 && data[1] == 0x50 && data[2] == 0x4E && data[3] == 0x47;
        if ((!isJpeg && !isPng) || (isJpeg && !JpegSegmentsFit(data)))
        {
            return false;
        }

        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return image is not null && image.Width > 0 && image.Height > 0;
        }
        catch (Exception)
        {
            // The decoder reports corrupt files by throwing; to the caller that is simply "not an image".
            image = null;
            return false;
        }
    }

    /// <summary>
    /// Whether every marker segment of a JPEG lies inside the file. The decoder skips a segment by its
    /// declared length and, when that runs past the end, waits for the next marker for ever.
    /// </summary>
    private static bool JpegSegmentsFit(byte[] data)
    {
        int at = 2;
        while (at < data.Length)
        {
            if (data[at] != 0xFF)
            {
                return false;
            }

            // Fill bytes may pad before a marker.
            while (at < data.Length && data[at] == 0xFF)
            {
                at++;
            }

            if (at >= data.Length)
            {
                return true;
            }

            byte marker = data[at++];
            if (marker == 0xD9)
            {
                return true;
            }

            if (marker is 0x01 or (>= 0xD0 and <= 0xD8))
            {
                continue;
            }

            if (at + 2 > data.Length)
            {
                return false;
            }

            int length = (data[at] << 8) | data[at + 1];
            if (length < 2 || at + length > data.Length)
            {
                return false;
            }

            at += length;
            if (marker != 0xDA)
            {
                continue;
            }

            // The entropy-coded data of a scan runs to the next marker that is not a stuffed zero or a restart.
            while (at + 1 < data.Length && !(data[at] == 0xFF && data[at + 1] is not 0x00 and not 0xFF and not (>= 0xD0 and <= 0xD7)))
            {
                at++;
            }

            if (at + 1 >= data.Length)
            {
                return true;
            }
        }

        return true;
    }

    private (byte[] Data, StbImageWriteSharp.ColorComponents Components) TopDownBytes()
    {
        byte[] rgba = GetRgba32Bytes();
        bool rgb = _format == TextureFormat.RGB24;
        int channels = rgb ? 3 : 4;
        byte[] result = new byte[_width * _height * channels];
        for (int y = 0; y < _height; y++)
        {
            int src = y * _width * 4;
            int dst = (_height - 1 - y) * _width * channels;
            for (int x = 0; x < _width; x++)
            {
                result[dst] = rgba[src];
                result[dst + 1] = rgba[src + 1];
                result[dst + 2] = rgba[src + 2];
                if (!rgb)
                {
                    result[dst + 3] = rgba[src + 3];
                }

                src += 4;
                dst += channels;
            }
        }

        return (result, rgb ? StbImageWriteSharp.ColorComponents.RedGreenBlue : StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha);
    }
}
