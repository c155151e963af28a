namespace Engine.Rendering;

/// <summary>What a texture answers for coordinates outside 0..1.</summary>
public enum TextureWrapMode
{
    /// <summary>The texture repeats (tiles) outside 0..1; the default.</summary>
    Repeat,
    /// <summary>The edge texels stretch outward.</summary>
    Clamp,
    /// <summary>The texture repeats, every other copy mirrored.</summary>
    Mirror,
    /// <summary>Mirrored once about 0, then the edge texels stretch outward.</summary>
    MirrorOnce,
}
