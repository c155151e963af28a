using Engine.Rendering;

namespace Engine.UI;

/// <summary>What the text layout needs from a text component; spacings already in canvas units.</summary>
internal struct TextSettings
{
    public Font Font;
    public float Size;

    /// <summary>Screen pixels per canvas unit: glyphs are rasterised at this density so text stays crisp.</summary>
    public float Scale;
    public FontStyle Style;
    public TextAnchor Alignment;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing;

    /// <summary>Added to every line's height.</summary>
    public float LineSpacingExtra;

    /// <summary>Added to the height of a line that ends with a line break.</summary>
    public float ParagraphSpacing;
    public float CharacterSpacing;
    public float WordSpacing;
    public bool Wrap;
    public bool Truncate;
    public bool RichText;
    public Color32 Color;
}
