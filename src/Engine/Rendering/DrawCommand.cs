namespace Engine.Rendering;

/// <summary>
/// One entry of the draw list. Which fields mean something depends on <see cref="Kind"/>: the target
/// and viewport for <see cref="DrawCommandKind.SetTarget"/>, the clear flags and colour for
/// <see cref="DrawCommandKind.Clear"/>, and the render state plus index range for a draw batch.
/// </summary>
public struct DrawCommand
{
    /// <summary>Whether this entry sets the target, clears it or draws a batch.</summary>
    public DrawCommandKind Kind;

    /// <summary>Render texture drawn into; null for the screen (the logical frame).</summary>
    public RenderTexture? Target;

    /// <summary>The part of the target drawn into, in target pixels from the bottom left (set-target entries).</summary>
    public PixelRect Viewport;

    /// <summary>Whether a clear entry clears colour.</summary>
    public bool ClearColor;

    /// <summary>Whether a clear entry clears depth.</summary>
    public bool ClearDepth;

    /// <summary>Red of the clear colour, 0..1.</summary>
    public float ClearR;

    /// <summary>Green of the clear colour, 0..1.</summary>
    public float ClearG;

    /// <summary>Blue of the clear colour, 0..1.</summary>
    public float ClearB;

    /// <summary>Alpha of the clear colour, 0..1.</summary>
    public float ClearA;

    /// <summary>Material the batch came from (several materials never share a batch); its shader picks the GPU program.</summary>
    public Material? Material;

    /// <summary>Texture sampled; null draws with plain white.</summary>
    public Texture? Texture;

    /// <summary>The built-in GPU program the batch draws with, chosen from the material's shader.</summary>
    public ShaderProgram Program;

    /// <summary>The factor of the colour being drawn in blending.</summary>
    public BlendFactor SrcBlend;

    /// <summary>
    /// The factor of the colour already in the target in blending; with <see cref="BlendFactor.One"/> and
    /// <see cref="BlendFactor.Zero"/> the batch is opaque.
    /// </summary>
    public BlendFactor DstBlend;

    /// <summary>
    /// Whether fragments are tested against the depth buffer (3D renderers); false for UI and sprites drawn in order.
    /// </summary>
    public bool DepthTest;

    /// <summary>Whether fragments write the depth buffer (opaque 3D materials).</summary>
    public bool DepthWrite;

    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool HasClip;

    /// <summary>Pixels outside this rectangle are not drawn (UI masks).</summary>
    public PixelRect Clip;

    /// <summary>Red of the fog colour, 0..1; the vertices' fog factor blends towards it.</summary>
    public float FogR;

    /// <summary>Green of the fog colour, 0..1.</summary>
    public float FogG;

    /// <summary>Blue of the fog colour, 0..1.</summary>
    public float FogB;

    /// <summary>Fragments whose alpha is below this are discarded (alpha-tested materials); 0 keeps all.</summary>
    public float AlphaCutoff;

    /// <summary>The batch's first entry in <see cref="DrawList.Indices"/>.</summary>
    public int FirstIndex;

    /// <summary>How many indices the batch draws: three per triangle.</summary>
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
