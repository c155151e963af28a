using System;
using System.IO;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Rendering;

// Reading and writing pixels, one at a time, in blocks and as raw bytes.
public sealed partial class Texture2D : Texture
{
    /// <summary>The pixel at (x, y); coordinates outside the texture follow <see cref="Texture.WrapMode"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        EnsureReadable();
        ReadFloatPixel((Wrap(y, _height) * _width) + Wrap(x, _width), out float r, out float g, out float b, out float a);
        return new Color(r, g, b, a);
    }

    /// <summary>Sets one pixel; writes outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        EnsureReadable();
        int index = PixelIndex(x, y);
        if (index >= 0)
        {
            WriteFloatPixel(index, color.R, color.G, color.B, color.A);
        }
    }

    /// <summary>
    /// Sets one pixel from bytes; (0, 0) is the bottom-left pixel, and writes outside the texture are ignored. Call
    /// <see cref="Apply(bool, bool)"/> to upload. Throws <see cref="InvalidOperationException"/> once the pixels were
    /// released.
    /// </summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        EnsureReadable();
        int index = PixelIndex(x, y);
        if (index >= 0)
        {
            WriteBytePixel(index, color.R, color.G, color.B, color.A);
        }
    }

    /// <summary>
    /// The pixel at (x, y) as bytes, (0, 0) the bottom-left; coordinates outside the texture follow
    /// <see cref="Texture.WrapMode"/>. Throws <see cref="InvalidOperationException"/> once the pixels were released.
    /// </summary>
    public Color32 GetPixel32(int x, int y)
    {
        EnsureReadable();
        ReadBytePixel((Wrap(y, _height) * _width) + Wrap(x, _width), out byte r, out byte g, out byte b, out byte a);
        return new Color32(r, g, b, a);
    }

    /// <summary>Bilinear sample at UV (0..1 spans the texture; outside follows the wrap mode).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = (u * _width) - 0.5f;
        float y = (v * _height) - 0.5f;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        Color bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        Color top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>All pixels, bottom row first.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, _width, _height);

    /// <summary>A block of pixels, bottom row first; the block must lie inside the texture.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        EnsureReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
        {
            for (int column = 0; column < blockWidth; column++)
            {
                ReadFloatPixel(((y + row) * _width) + x + column, out float r, out float g, out float b, out float a);
                result[(row * blockWidth) + column] = new Color(r, g, b, a);
            }
        }

        return result;
    }

    /// <summary>
    /// Every pixel as bytes, bottom row first, in a new array; float formats are clamped to 0..1 and rounded.
    /// </summary>
    public Color32[] GetPixels32()
    {
        EnsureReadable();
        var result = new Color32[_width * _height];
        for (int i = 0; i < result.Length; i++)
        {
            ReadBytePixel(i, out byte r, out byte g, out byte b, out byte a);
            result[i] = new Color32(r, g, b, a);
        }

        return result;
    }

    /// <summary>Replaces all pixels (bottom row first); the array must have width x height entries.</summary>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, _width, _height, colors);

    /// <summary>
    /// Writes a block of pixels from <paramref name="colors"/> (bottom row first, at least block width x height entries);
    /// the block must lie inside the texture (else <see cref="ArgumentOutOfRangeException"/>).
    /// </summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        EnsureReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length < blockWidth * blockHeight)
        {
            throw new ArgumentException("Expected " + (blockWidth * blockHeight) + " colours, got " + colors.Length + ".", nameof(colors));
        }

        for (int row = 0; row < blockHeight; row++)
        {
            for (int column = 0; column < blockWidth; column++)
            {
                Color c = colors[(row * blockWidth) + column];
                WriteFloatPixel(((y + row) * _width) + x + column, c.R, c.G, c.B, c.A);
            }
        }
    }

    /// <summary>
    /// Replaces every pixel from bytes (bottom row first); the array needs at least width x height entries (else
    /// <see cref="ArgumentException"/>).
    /// </summary>
    public void SetPixels32(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        EnsureReadable();
        if (colors.Length < _width * _height)
        {
            throw new ArgumentException("Expected " + (_width * _height) + " colours, got " + colors.Length + ".", nameof(colors));
        }

        for (int i = 0; i < _width * _height; i++)
        {
            Color32 c = colors[i];
            WriteBytePixel(i, c.R, c.G, c.B, c.A);
        }
    }

    /// <summary>
    /// Copies pixels from the active render target (<see cref="RenderTexture.Active"/>, or the screen)
    /// into this texture at (destX, destY). Parts outside either side are skipped. Call Apply to upload.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        _ = recalculateMipMaps;
        EnsureReadable();
        var rect = new PixelRect((int)source.X, (int)source.Y, (int)source.Width, (int)source.Height);
        if (rect.IsEmpty)
        {
            return;
        }

        byte[] rgba = new byte[rect.Width * rect.Height * 4];
        Graphics.ReadPixels(RenderTexture.Active, rect, rgba);
        for (int row = 0; row < rect.Height; row++)
        {
            for (int column = 0; column < rect.Width; column++)
            {
                int index = PixelIndex(destX + column, destY + row);
                if (index >= 0)
                {
                    int o = ((row * rect.Width) + column) * 4;
                    WriteBytePixel(index, rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]);
                }
            }
        }
    }

    /// <summary>The pixels in the format's own byte layout (RGBA32: r g b a; ARGB32: a r g b; RGB24: r g b; Alpha8: a; float formats: little-endian floats or halves).</summary>
    public byte[] GetRawTextureData()
    {
        EnsureReadable();
        int count = _width * _height;
        switch (_format)
        {
            case TextureFormat.Alpha8:
            {
                byte[] result = new byte[count];
                for (int i = 0; i < count; i++)
                {
                    result[i] = _bytes![(i * 4) + 3];
                }

                return result;
            }

            case TextureFormat.RGB24:
            {
                byte[] result = new byte[count * 3];
                for (int i = 0; i < count; i++)
                {
                    result[i * 3] = _bytes![i * 4];
                    result[(i * 3) + 1] = _bytes[(i * 4) + 1];
                    result[(i * 3) + 2] = _bytes[(i * 4) + 2];
                }

                return result;
            }

            case TextureFormat.ARGB32:
            {
                byte[] result = new byte[count * 4];
                for (int i = 0; i < count; i++)
                {
                    result[i * 4] = _bytes![(i * 4) + 3];
                    result[(i * 4) + 1] = _bytes[i * 4];
                    result[(i * 4) + 2] = _bytes[(i * 4) + 1];
                    result[(i * 4) + 3] = _bytes[(i * 4) + 2];
                }

                return result;
            }

            case TextureFormat.RGBAHalf:
            {
                byte[] result = new byte[count * 8];
                for (int i = 0; i < count * 4; i++)
                {
                    System.Buffers.Binary.BinaryPrimitives.WriteHalfLittleEndian(result.AsSpan(i * 2), (Half)_floats![i]);
                }

                return result;
            }

            case TextureFormat.RGBAFloat:
            {
                byte[] result = new byte[count * 16];
                Buffer.BlockCopy(_floats!, 0, result, 0, result.Length);
                return result;
            }

            default:
                return (byte[])_bytes!.Clone();
        }
    }

    /// <summary>The pixels as RGBA bytes, bottom row first (float formats clamp and round).</summary>
    internal byte[] GetRgba32Bytes()
    {
        EnsureReadable();
        if (_bytes is not null)
        {
            return (byte[])_bytes.Clone();
        }

        float[] floats = _floats!;
        byte[] result = new byte[floats.Length];
        for (int i = 0; i < floats.Length; i++)
        {
            result[i] = FloatToByte(floats[i]);
        }

        return result;
    }

    /// <summary>The pixels as RGBA floats, bottom row first.</summary>
    internal float[] GetPixelFloats()
    {
        EnsureReadable();
        if (_floats is not null)
        {
            return (float[])_floats.Clone();
        }

        byte[] bytes = _bytes!;
        float[] result = new float[bytes.Length];
        for (int i = 0; i < bytes.Length; i++)
        {
            result[i] = bytes[i] / 255f;
        }

        return result;
    }

    /// <summary>Replaces all pixels from RGBA bytes, bottom row first; the format's channel rules apply.</summary>
    internal void SetRgba32Bytes(ReadOnlySpan<byte> rgba)
    {
        EnsureReadable();
        if (rgba.Length != _width * _height * 4)
        {
            throw new ArgumentException("Expected " + (_width * _height) + " pixels.", nameof(rgba));
        }

        for (int i = 0; i < _width * _height; i++)
        {
            WriteBytePixel(i, rgba[i * 4], rgba[(i * 4) + 1], rgba[(i * 4) + 2], rgba[(i * 4) + 3]);
        }
    }

    internal void WriteBytePixel(int index, byte r, byte g, byte b, byte a)
    {
        if (_bytes is not null)
        {
            int o = index * 4;
            switch (_format)
            {
                case TextureFormat.Alpha8:
                    _bytes[o] = 255;
                    _bytes[o + 1] = 255;
                    _bytes[o + 2] = 255;
                    _bytes[o + 3] = a;
                    break;
                case TextureFormat.RGB24:
                    _bytes[o] = r;
                    _bytes[o + 1] = g;
                    _bytes[o + 2] = b;
                    _bytes[o + 3] = 255;
                    break;
                default:
                    _bytes[o] = r;
                    _bytes[o + 1] = g;
                    _bytes[o + 2] = b;
                    _bytes[o + 3] = a;
                    break;
            }
        }
        else
        {
            WriteFloatPixel(index, r / 255f, g / 255f, b / 255f, a / 255f);
        }
    }

    internal void WriteFloatPixel(int index, float r, float g, float b, float a)
    {
        if (_floats is not null)
        {
            int o = index * 4;
            bool half = _format == TextureFormat.RGBAHalf;
            _floats[o] = half ? (float)(Half)r : r;
            _floats[o + 1] = half ? (float)(Half)g : g;
            _floats[o + 2] = half ? (float)(Half)b : b;
            _floats[o + 3] = half ? (float)(Half)a : a;
        }
        else
        {
            WriteBytePixel(index, FloatToByte(r), FloatToByte(g), FloatToByte(b), FloatToByte(a));
        }
    }

    internal void ReadBytePixel(int index, out byte r, out byte g, out byte b, out byte a)
    {
        int o = index * 4;
        if (_bytes is not null)
        {
            r = _bytes[o];
            g = _bytes[o + 1];
            b = _bytes[o + 2];
            a = _bytes[o + 3];
        }
        else
        {
            float[] f = _floats!;
            r = FloatToByte(f[o]);
            g = FloatToByte(f[o + 1]);
            b = FloatToByte(f[o + 2]);
            a = FloatToByte(f[o + 3]);
        }
    }

    internal void ReadFloatPixel(int index, out float r, out float g, out float b, out float a)
    {
        int o = index * 4;
        if (_floats is not null)
        {
            r = _floats[o];
            g = _floats[o + 1];
            b = _floats[o + 2];
            a = _floats[o + 3];
        }
        else
        {
            byte[] bytes = _bytes!;
            r = bytes[o] / 255f;
            g = bytes[o + 1] / 255f;
            b = bytes[o + 2] / 255f;
            a = bytes[o + 3] / 255f;
        }
    }

    /// <summary>Index of pixel (x, y), or -1 outside the texture.</summary>
    internal int PixelIndex(int x, int y) => (uint)x < (uint)_width && (uint)y < (uint)_height ? (y * _width) + x : -1;

    /// <summary>Clamp to 0..1, times 255, round half to even (the engine's colour-to-byte rule).</summary>
    internal static byte FloatToByte(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }

        return (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.ToEven);
    }

    private int Wrap(int value, int size)
    {
        switch (WrapMode)
        {
            case TextureWrapMode.Repeat:
                value %= size;
                return value < 0 ? value + size : value;
            case TextureWrapMode.Mirror:
            {
                int period = size * 2;
                int m = value % period;
                if (m < 0)
                {
                    m += period;
                }

                return m < size ? m : period - 1 - m;
            }

            case TextureWrapMode.MirrorOnce:
                value = value < 0 ? -value - 1 : value;
                return Math.Min(value, size - 1);
            default:
                return Math.Clamp(value, 0, size - 1);
        }
    }

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > _width || y + blockHeight > _height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), "The block (" + x + ", " + y + ", " + blockWidth + " x " + blockHeight + ") is not inside the " + _width + " x " + _height + " texture.");
        }
    }
}
