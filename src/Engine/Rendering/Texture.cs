using System.Threading;

namespace Engine.Rendering;

/// <summary>
/// Base of the engine's textures: size, sampling settings and the upload version the desktop
/// renderer compares against what it last sent to the GPU. Nothing here touches a GPU, so textures
/// work the same headless.
/// </summary>
public abstract class Texture : EngineObject
{
    private int _version;

    /// <summary>The width in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>The height in pixels.</summary>
    public abstract int Height { get; }

    /// <summary>
    /// What coordinates outside 0..1 give (repeat by default); also how <c>GetPixel</c> treats coordinates outside the
    /// texture.
    /// </summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>
    /// How the texture is sampled between texel centres (bilinear by default; point for crisp pixel art).
    /// </summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Anisotropic filtering level (1 = off); kept for callers, the desktop renderer ignores it.</summary>
    public int AnisoLevel { get; set; } = 1;

    /// <summary>Bumped whenever the GPU copy must be refreshed (new pixels applied, size or sampling changed).</summary>
    internal int Version => Volatile.Read(ref _version);

    internal void MarkChanged() => Interlocked.Increment(ref _version);
}
