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

    public abstract int Width { get; }

    public abstract int Height { get; }

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Anisotropic filtering level (1 = off); kept for callers, the desktop renderer ignores it.</summary>
    public int AnisoLevel { get; set; } = 1;

    /// <summary>Bumped whenever the GPU copy must be refreshed (new pixels applied, size or sampling changed).</summary>
    internal int Version => Volatile.Read(ref _version);

    internal void MarkChanged() => Interlocked.Increment(ref _version);
}
