using System;

namespace Engine.ImmediateGui;

/// <summary>
/// How a control looks and sizes itself: font size (GUI units; 0 takes the skin's), text colour and
/// flat background per state, padding between the edge and the text, text alignment, word wrap, and
/// whether layout stretches it across a row. A style name given where a style is expected ("Box")
/// stands for the current skin's style of that name.
/// </summary>
public sealed class GuiStyle
{
    private RectOffset _padding = new();

    /// <summary>
    /// Makes a blank style: white text, no backgrounds, no padding, middle-left alignment, the skin's font size.
    /// </summary>
    public GuiStyle()
    {
    }

    /// <summary>A copy of <paramref name="other"/>, its states and padding included.</summary>
    public GuiStyle(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Name = other.Name;
        FontSize = other.FontSize;
        Normal = other.Normal.Copy();
        Hover = other.Hover.Copy();
        Active = other.Active.Copy();
        OnNormal = other.OnNormal.Copy();
        _padding = new RectOffset(other.Padding.Left, other.Padding.Right, other.Padding.Top, other.Padding.Bottom);
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        StretchWidth = other.StretchWidth;
        FixedWidth = other.FixedWidth;
        FixedHeight = other.FixedHeight;
    }

    /// <summary>The name the skin finds the style by (without regard to case).</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Text size in GUI units; 0 uses <see cref="GuiSkin.FontSize"/>.</summary>
    public int FontSize { get; set; }

    /// <summary>The look when not under the pointer, not pressed and (for toggles) off.</summary>
    public GuiStyleState Normal { get; set; } = new();

    /// <summary>Under the pointer.</summary>
    public GuiStyleState Hover { get; set; } = new();

    /// <summary>While pressed (or focused, for a text field).</summary>
    public GuiStyleState Active { get; set; } = new();

    /// <summary>A toggle that is on.</summary>
    public GuiStyleState OnNormal { get; set; } = new();

    /// <summary>
    /// The space between the control's edge and its text, in GUI units; setting null stores zero padding.
    /// </summary>
    public RectOffset Padding
    {
        get => _padding;
        set => _padding = value ?? new RectOffset();
    }

    /// <summary>Where the text sits inside the padding (middle left by default).</summary>
    public GuiAlignment Alignment { get; set; } = GuiAlignment.MiddleLeft;

    /// <summary>Breaks text into lines at spaces to fit the width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>In a horizontal layout row the control shares the row's free width instead of taking its text's width.</summary>
    public bool StretchWidth { get; set; }

    /// <summary>Width in GUI units when above 0.</summary>
    public float FixedWidth { get; set; }

    /// <summary>Height in GUI units when above 0.</summary>
    public float FixedHeight { get; set; }

    /// <summary>The font size used (the skin's when this one says 0).</summary>
    public int EffectiveFontSize => FontSize > 0 ? FontSize : Gui.Skin.FontSize;

    /// <summary>The size <paramref name="text"/> needs on one line per line break, padding included.</summary>
    public Vector2 CalcSize(string? text)
    {
        Vector2 inner = GuiText.Measure(text ?? string.Empty, EffectiveFontSize);
        return new Vector2(inner.X + Padding.Horizontal, inner.Y + Padding.Vertical);
    }

    /// <summary>The height <paramref name="text"/> needs at <paramref name="width"/> (wrapped when <see cref="WordWrap"/> is set), padding included.</summary>
    public float CalcHeight(string? text, float width)
    {
        string value = text ?? string.Empty;
        int size = EffectiveFontSize;
        float lines = WordWrap ? GuiText.WrappedLineCount(value, size, Math.Max(1f, width - Padding.Horizontal)) : GuiText.LineCount(value);
        return (lines * GuiText.LineHeight(size)) + Padding.Vertical;
    }

    /// <summary>The style's name.</summary>
    public override string ToString() => Name;

    /// <summary>The current skin's style named <paramref name="name"/> (see <see cref="GuiSkin.GetStyle"/>).</summary>
    public static implicit operator GuiStyle(string name) => Gui.Skin.GetStyle(name);
}
