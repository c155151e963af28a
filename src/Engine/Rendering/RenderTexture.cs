using System;

namespace Engine.Rendering;

/// <summary>
/// A GPU-side drawing target a camera can render into. Its pixels live only on the GPU; read them
/// with <see cref="Texture2D.ReadPixels"/> while it is <see cref="Active"/>. Headless there is no GPU,
/// so reads give transparent black.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int _width;
    private int _height;

    /// <summary>
    /// Makes a target of <paramref name="width"/> by <paramref name="height"/> pixels with <paramref name="depth"/> bits
    /// of depth buffer; a size of 0 or less throws <see cref="ArgumentOutOfRangeException"/>. The GPU side is made at
    /// first use.
    /// </summary>
    public RenderTexture(int width, int height, int depth = 24)
    {
        SetSize(width, height);
        Depth = depth;
    }

    /// <summary>The target <see cref="Texture2D.ReadPixels"/> reads from; null is the screen.</summary>
    public static RenderTexture? Active { get; set; }

    /// <summary>The width in pixels.</summary>
    public override int Width => _width;

    /// <summary>The height in pixels.</summary>
    public override int Height => _height;

    /// <summary>Depth buffer bits: 0 for none, else 16 or more.</summary>
    public int Depth { get; }

    /// <summary>Whether the GPU side has been made (by <see cref="Create"/> or by first use).</summary>
    public bool IsCreated { get; private set; }

    /// <summary>Marks the GPU side as made (the host makes it at first draw); always succeeds and returns true.</summary>
    public bool Create()
    {
        IsCreated = true;
        return true;
    }

    /// <summary>Frees the GPU side; it is made again when next drawn into.</summary>
    public void Release()
    {
        IsCreated = false;
        MarkChanged();
    }

    /// <summary>Changes the size; the GPU side is remade at the next draw.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        MarkChanged();
    }

    internal static void ResetForTests() => Active = null;

    private void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive width and height.");
        }

        _width = width;
        _height = height;
    }
}
