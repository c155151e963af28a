using System;
using System.Collections.Generic;

namespace Engine.ImmediateGui;

/// <summary>
/// The styles controls use unless given one, and the font size styles fall back to. The default skin
/// is flat and dark: light text on translucent grey panels, a brighter fill under the pointer.
/// Styles are found by name without regard to case ("Box", "box").
/// </summary>
public sealed class GuiSkin
{
    private readonly Dictionary<string, GuiStyle> _custom = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Makes the default flat dark skin: every built-in style, font size 14.</summary>
    public GuiSkin()
    {
        var text = new Color(0.93f, 0.94f, 0.96f, 1f);
        Label = Make("Label", new GuiStyleState(text, Color.Clear), padding: new RectOffset(2, 2, 2, 2));
        Label.WordWrap = true;
        Button = Make("Button", new GuiStyleState(text, new Color(0.28f, 0.3f, 0.36f, 0.95f)), new RectOffset(6, 6, 4, 4), GuiAlignment.MiddleCenter, stretch: true);
        Button.Hover.Background = new Color(0.38f, 0.41f, 0.5f, 0.95f);
        Button.Active.Background = new Color(0.2f, 0.22f, 0.27f, 1f);
        Toggle = Make("Toggle", new GuiStyleState(text, Color.Clear), new RectOffset(22, 4, 3, 3));
        Toggle.Hover.Background = new Color(1f, 1f, 1f, 0.06f);
        Toggle.OnNormal.TextColor = text;
        TextField = Make("TextField", new GuiStyleState(text, new Color(0.08f, 0.09f, 0.11f, 0.95f)), new RectOffset(5, 5, 4, 4), stretch: true);
        TextField.Hover.Background = new Color(0.12f, 0.13f, 0.16f, 0.95f);
        TextField.Active.Background = new Color(0.05f, 0.06f, 0.08f, 1f);
        Box = Make("Box", new GuiStyleState(text, new Color(0.1f, 0.11f, 0.14f, 0.75f)), new RectOffset(5, 5, 5, 5), GuiAlignment.UpperCenter, stretch: true);
        Window = Make("Window", new GuiStyleState(text, new Color(0.15f, 0.16f, 0.2f, 0.97f)), new RectOffset(6, 6, 24, 6), GuiAlignment.UpperCenter);
        Window.OnNormal.Background = new Color(0.09f, 0.1f, 0.13f, 1f);
        HorizontalSlider = Make("HorizontalSlider", new GuiStyleState(text, new Color(0.08f, 0.09f, 0.11f, 0.95f)), new RectOffset(0, 0, 0, 0), stretch: true);
        HorizontalSlider.FixedHeight = 12f;
        HorizontalSliderThumb = Make("HorizontalSliderThumb", new GuiStyleState(text, new Color(0.62f, 0.66f, 0.78f, 1f)), new RectOffset(0, 0, 0, 0));
        HorizontalSliderThumb.Hover.Background = new Color(0.78f, 0.82f, 0.92f, 1f);
        HorizontalSliderThumb.Active.Background = new Color(0.9f, 0.92f, 1f, 1f);
        HorizontalSliderThumb.FixedWidth = 12f;
        ScrollView = Make("ScrollView", new GuiStyleState(text, Color.Clear), new RectOffset(0, 0, 0, 0), stretch: true);
        VerticalScrollbar = Make("VerticalScrollbar", new GuiStyleState(text, new Color(0.06f, 0.07f, 0.09f, 0.8f)), new RectOffset(0, 0, 0, 0));
        VerticalScrollbar.FixedWidth = 10f;
        VerticalScrollbarThumb = Make("VerticalScrollbarThumb", new GuiStyleState(text, new Color(0.45f, 0.48f, 0.58f, 1f)), new RectOffset(0, 0, 0, 0));
        VerticalScrollbarThumb.Hover.Background = new Color(0.6f, 0.64f, 0.74f, 1f);
    }

    /// <summary>The font size of styles that give none, in GUI units.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>Plain text, word-wrapped, on no background.</summary>
    public GuiStyle Label { get; set; }

    /// <summary>
    /// Buttons: centred text on a grey panel, lighter under the pointer, darker while pressed; stretches in rows.
    /// </summary>
    public GuiStyle Button { get; set; }

    /// <summary>Toggles: text right of a check box, lit under the pointer.</summary>
    public GuiStyle Toggle { get; set; }

    /// <summary>Text fields: text on a near-black panel; stretches in rows.</summary>
    public GuiStyle TextField { get; set; }

    /// <summary>
    /// Panels (boxes and styled groups): text at the top, on a translucent dark panel; stretches in rows.
    /// </summary>
    public GuiStyle Box { get; set; }

    /// <summary>Windows: the title in a 24-unit strip at the top, on a near-opaque panel.</summary>
    public GuiStyle Window { get; set; }

    /// <summary>Slider tracks: a 12-unit-high dark strip; stretches in rows.</summary>
    public GuiStyle HorizontalSlider { get; set; }

    /// <summary>Slider thumbs: a 12-unit-wide light block.</summary>
    public GuiStyle HorizontalSliderThumb { get; set; }

    /// <summary>Scroll views: no background; stretches in rows.</summary>
    public GuiStyle ScrollView { get; set; }

    /// <summary>The scroll bar of scroll views: a 10-unit-wide dark strip.</summary>
    public GuiStyle VerticalScrollbar { get; set; }

    /// <summary>The thumb of scroll bars: a light block, lighter under the pointer.</summary>
    public GuiStyle VerticalScrollbarThumb { get; set; }

    /// <summary>Adds a style found by its name (replacing one of the same name).</summary>
    public void AddStyle(GuiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        _custom[style.Name] = style;
    }

    /// <summary>The style named <paramref name="name"/>, or null.</summary>
    public GuiStyle? FindStyle(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (_custom.TryGetValue(name, out GuiStyle? custom))
        {
            return custom;
        }

        return Match(Label, name) ?? Match(Button, name) ?? Match(Toggle, name) ?? Match(TextField, name) ?? Match(Box, name)
            ?? Match(Window, name) ?? Match(HorizontalSlider, name) ?? Match(HorizontalSliderThumb, name) ?? Match(ScrollView, name)
            ?? Match(VerticalScrollbar, name) ?? Match(VerticalScrollbarThumb, name);
    }

    private static GuiStyle? Match(GuiStyle style, string name) => string.Equals(style.Name, name, StringComparison.OrdinalIgnoreCase) ? style : null;


    /// <summary>The style named <paramref name="name"/>; an unknown name logs a warning and gives the label style.</summary>
    public GuiStyle GetStyle(string? name)
    {
        GuiStyle? found = FindStyle(name);
        if (found is null)
        {
            Log.Warning("The GUI skin has no style named '" + name + "'; the label style is used.");
            return Label;
        }

        return found;
    }

    private static GuiStyle Make(string name, GuiStyleState normal, RectOffset padding, GuiAlignment alignment = GuiAlignment.MiddleLeft, bool stretch = false)
    {
        return new GuiStyle
        {
            Name = name,
            Normal = normal,
            Hover = normal.Copy(),
            Active = normal.Copy(),
            OnNormal = normal.Copy(),
            Padding = padding,
            Alignment = alignment,
            StretchWidth = stretch,
        };
    }
}
