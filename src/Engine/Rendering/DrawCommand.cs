namespace Engine.Rendering;

/// <summary>
/// One entry of the draw list. Which fields mean something depends on <see cref="Kind"/>: the target
/// and viewport for <see cref="DrawCommandKind.SetTarget"/>, the clear flags and colour for
/// <see cref="DrawCommandKind.Clear"/>, and the render state plus index range for a draw batch.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Render texture drawn into; null for the screen (the logical frame).</summary>
    public RenderTexture? Target;

    public PixelRect Viewport;

    public bool ClearColor;

    public bool ClearDepth;

    public float ClearR;

    public float ClearG;

    public float ClearB;

    public float ClearA;

    /// <summary>Material the batch came from (several materials never share a batch); its shader picks the GPU program.</summary>
    public Material? Material;

    /// <summary>Texture sampled; null draws with plain white.</summary>
    public Texture? Texture;

    public ShaderProgram Program;

    public BlendFactor SrcBlend;

    public BlendFactor DstBlend;

    public bool DepthTest;

    public bool DepthWrite;

    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool HasClip;

    /// <summary>Pixels outside this rectangle are not drawn (UI masks).</summary>
    public PixelRect Clip;

    public float FogR;

    public float FogG;

    public float FogB;

    /// <summary>Fragments whose alpha is below this are discarded (alpha-tested materials); 0 keeps all.</summary>
    public float AlphaCutoff;

    public int FirstIndex;

    public int IndexCount;

    /// <summary>Whether this batch can take triangles drawn with <paramref name="other"/>'s render state.</summary>
    internal readonly bool SameState(in DrawCommand other) =>
        Kind == DrawCommandKind.Draw
        && ReferenceEquals(Material, other.Material) && ReferenceEquals(Texture, other.Texture)
        && Program == other.Program && SrcBlend == other.SrcBlend && DstBlend == other.DstBlend
        && DepthTest == other.DepthTest && DepthWrite == other.DepthWrite
        && HasClip == other.HasClip && (!HasClip || Clip == other.Clip)
        && FogR == other.FogR && FogG == other.FogG && FogB == other.FogB && AlphaCutoff == other.AlphaCutoff;
}
