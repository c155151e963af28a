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
public sealed partial class Texture2D : Texture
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

    /// <summary>
    /// Makes an RGBA32 texture with a mip chain, every pixel transparent black; a size of 0 or less throws
    /// <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public Texture2D(int width, int height)
        : this(width, height, TextureFormat.RGBA32, true)
    {
    }

    /// <summary>
    /// Makes a texture of <paramref name="format"/>, every pixel transparent black, with or without a mip chain; a size
    /// of 0 or less or an unknown format throws <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        Allocate(width, height, format, mipChain);
    }

    /// <summary>A shared 4 x 4 opaque white texture (what untextured images sample).</summary>
    public static Texture2D WhiteTexture => s_white ??= Solid("White", 255, 255, 255, 255);

    /// <summary>A shared 4 x 4 opaque black texture.</summary>
    public static Texture2D BlackTexture => s_black ??= Solid("Black", 0, 0, 0, 255);

    /// <summary>The width in pixels.</summary>
    public override int Width => _width;

    /// <summary>The height in pixels.</summary>
    public override int Height => _height;

    /// <summary>How the pixels are stored.</summary>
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

    /// <summary>
    /// Gives the texture a new size, format and mip setting; the pixels become transparent black and become readable
    /// again. Call <see cref="Apply(bool, bool)"/> to upload. Always returns true.
    /// </summary>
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

    /// <summary>Same as <see cref="Reinitialize(int, int, TextureFormat, bool)"/>.</summary>
    public bool Resize(int width, int height, TextureFormat format, bool hasMipMap) => Reinitialize(width, height, format, hasMipMap);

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
}
