using System;
using System.IO;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Rendering;

/// <summary>
/// A 2D texture with its pixels kept on the CPU. Pixel (0, 0) is the bottom-left one and rows run
/// bottom-up; the codecs flip at their edge, since image files store rows top-down.
/// <para>
/// The pixel arrays may be written from a worker thread. <see cref="Apply(bool, bool)"/> takes a
/// snapshot under a lock and the renderer uploads that snapshot on the main thread at its next draw,
/// so a worker never races the upload.
/// </para>
/// </summary>
public sealed class Texture2D : Texture
{
    private static Texture2D? s_white;
    private static Texture2D? s_black;
    private readonly object _uploadGate = new();
    private int _width;
    private int _height;
    private TextureFormat _format;
    private bool _mipChain;

    // 8-bit formats keep RGBA bytes, the float formats keep RGBA floats; exactly one is non-null.
    private byte[]? _bytes;
    private float[]? _floats;

    private byte[]? _pendingBytes;
    private float[]? _pendingFloats;
    private bool _uploadPending;

    public Texture2D(int width, int height)
        : this(width, height, TextureFormat.RGBA32, true)
    {
    }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        Allocate(width, height, format, mipChain);
    }

    /// <summary>A shared 4 x 4 opaque white texture (what untextured images sample).</summary>
    public static Texture2D WhiteTexture => s_white ??= Solid("White", 255, 255, 255, 255);

    /// <summary>A shared 4 x 4 opaque black texture.</summary>
    public static Texture2D BlackTexture => s_black ??= Solid("Black", 0, 0, 0, 255);

    public override int Width => _width;

    public override int Height => _height;

    public TextureFormat Format => _format;

    /// <summary>Number of mip levels the GPU copy has: the full chain, or 1 without mipmaps.</summary>
    public int MipmapCount => _mipChain ? FullMipCount(_width, _height) : 1;

    /// <summary>Whether the CPU pixels are still there (false after Apply with makeNoLongerReadable).</summary>
    public bool IsReadable { get; private set; } = true;

    internal bool HasFloatStorage => _floats is not null;

    /// <summary>
    /// Marks the pixels for upload. The GPU copy changes at the renderer's next draw on the main
    /// thread; mipmaps are rebuilt there when the texture has them and <paramref name="updateMipmaps"/> is set.
    /// </summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        EnsureReadable();
        lock (_uploadGate)
        {
            if (_bytes is not null)
            {
                if (_pendingBytes is null || _pendingBytes.Length != _bytes.Length)
                {
                    _pendingBytes = new byte[_bytes.Length];
                }

                Buffer.BlockCopy(_bytes, 0, _pendingBytes, 0, _bytes.Length);
                _pendingFloats = null;
            }
            else
            {
                float[] floats = _floats!;
                if (_pendingFloats is null || _pendingFloats.Length != floats.Length)
                {
                    _pendingFloats = new float[floats.Length];
                }

                Buffer.BlockCopy(floats, 0, _pendingFloats, 0, floats.Length * sizeof(float));
                _pendingBytes = null;
            }

            _uploadPending = true;
            PendingMipmaps = updateMipmaps && _mipChain;
        }

        if (makeNoLongerReadable)
        {
            IsReadable = false;
        }

        MarkChanged();
    }

    /// <summary>Whether the pending upload asks for mipmaps to be generated.</summary>
    internal bool PendingMipmaps { get; private set; }

    /// <summary>
    /// Hands the last applied snapshot to the renderer (main thread). Returns false when nothing was
    /// applied since the last take. Exactly one of the arrays is set on success.
    /// </summary>
    internal bool TryTakeUpload(out byte[]? bytes, out float[]? floats, out int width, out int height, out bool mipmaps)
    {
        lock (_uploadGate)
        {
            bytes = _pendingBytes;
            floats = _pendingFloats;
            width = _width;
            height = _height;
            mipmaps = PendingMipmaps;
            if (!_uploadPending)
            {
                return false;
            }

            _uploadPending = false;
            return true;
        }
    }

    /// <summary>
    /// Gives the texture a new size (and optionally format); the pixels become transparent black.
    /// Call <see cref="Apply(bool, bool)"/> to upload.
    /// </summary>
    public bool Reinitialize(int width, int height) => Reinitialize(width, height, _format, _mipChain);

    public bool Reinitialize(int width, int height, TextureFormat format, bool hasMipMap)
    {
        lock (_uploadGate)
        {
            Allocate(width, height, format, hasMipMap);
            _uploadPending = false;
            _pendingBytes = null;
            _pendingFloats = null;
        }

        IsReadable = true;
        MarkChanged();
        return true;
    }

    /// <summary>Same as <see cref="Reinitialize(int, int)"/>.</summary>
    public bool Resize(int width, int height) => Reinitialize(width, height);

    public bool Resize(int width, int height, TextureFormat format, bool hasMipMap) => Reinitialize(width, height, format, hasMipMap);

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

    public void SetPixel(int x, int y, Color32 color)
    {
        EnsureReadable();
        int index = PixelIndex(x, y);
        if (index >= 0)
        {
            WriteBytePixel(index, color.R, color.G, color.B, color.A);
        }
    }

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

    internal void EnsureReadable()
    {
        if (!IsReadable)
        {
            throw new InvalidOperationException("Texture '" + Name + "' is not readable: its pixels were released by Apply.");
        }
    }

    internal static void ResetShared()
    {
        s_white = null;
        s_black = null;
    }

    private static Texture2D Solid(string name, byte r, byte g, byte b, byte a)
    {
        var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false) { Name = name };
        for (int i = 0; i < 16; i++)
        {
            texture.WriteBytePixel(i, r, g, b, a);
        }

        texture.Apply(false);
        return texture;
    }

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

    private static int FullMipCount(int width, int height)
    {
        int size = Math.Max(width, height);
        int count = 1;
        while (size > 1)
        {
            size >>= 1;
            count++;
        }

        return count;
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

    private void Allocate(int width, int height, TextureFormat format, bool mipChain)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive width and height, not " + width + " x " + height + ".");
        }

        if (!Enum.IsDefined(format))
        {
            throw new ArgumentOutOfRangeException(nameof(format));
        }

        _width = width;
        _height = height;
        _format = format;
        _mipChain = mipChain;
        long count = (long)width * height * 4;
        if (format is TextureFormat.RGBAFloat or TextureFormat.RGBAHalf)
        {
            _floats = new float[count];
            _bytes = null;
        }
        else
        {
            _bytes = new byte[count];
            _floats = null;
            if (format == TextureFormat.Alpha8)
            {
                // Alpha-only pixels read as white with their alpha, even before anything is written.
                for (long i = 0; i < count; i += 4)
                {
                    _bytes[i] = 255;
                    _bytes[i + 1] = 255;
                    _bytes[i + 2] = 255;
                }
            }
            else if (format == TextureFormat.RGB24)
            {
                for (long i = 3; i < count; i += 4)
                {
                    _bytes[i] = 255;
                }
            }
        }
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
