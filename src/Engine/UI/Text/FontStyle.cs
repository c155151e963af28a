namespace Engine.UI;

/// <summary>Text style. Bold and italic are drawn from the regular face (wider and slanted glyphs).</summary>
public enum FontStyle
{
    /// <summary>The regular face.</summary>
    Normal = 0,
    /// <summary>Drawn wider from the regular face.</summary>
    Bold = 1,
    /// <summary>Drawn slanted from the regular face.</summary>
    Italic = 2,
    /// <summary>Drawn wider and slanted from the regular face.</summary>
    BoldAndItalic = 3,
}
