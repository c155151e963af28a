namespace Engine.Rendering;

/// <summary>The values of a material that drawing reads for every graphic, taken together (see <see cref="Material.DrawState"/>).</summary>
internal readonly struct MaterialDrawState
{
    public MaterialDrawState(bool hasColor, Color color, Texture? mainTexture, BlendFactor srcBlend, BlendFactor dstBlend)
    {
        HasColor = hasColor;
        Color = color;
        MainTexture = mainTexture;
        SrcBlend = srcBlend;
        DstBlend = dstBlend;
    }

    /// <summary>Whether "_Color" is set.</summary>
    public bool HasColor { get; }

    /// <summary>"_Color".</summary>
    public Color Color { get; }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture { get; }

    public BlendFactor SrcBlend { get; }

    public BlendFactor DstBlend { get; }
}
