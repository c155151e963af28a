namespace Engine.UI;

/// <summary>Text style. Bold and italic are drawn from the regular face (wider and slanted glyphs).</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
