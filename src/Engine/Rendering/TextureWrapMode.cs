namespace Engine.Rendering;

/// <summary>What a texture answers for coordinates outside 0..1.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
    MirrorOnce,
}
