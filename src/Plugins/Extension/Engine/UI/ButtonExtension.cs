/*
 * Recolours one state of a button at a time: each setter reads the colour block into a local,
 * changes one entry, assigns the block back and returns the same button, so calls can be chained.
 */
using Engine;
using Engine.UI;

namespace Quv.Extension;

/// <summary>One colour of a button's colour block replaced, the block written back whole.</summary>
public static class ButtonExtension
{
    public static Button SetNormalColor(this Button button, Color color)
    {
        ColorBlock block = button.Colors;
        block.NormalColor = color;
        // This assignment hands the change to the button through its Colors setter; the other
        // colours go back as they were read.
        button.Colors = block;
        return button;
    }

    public static Button SetHighLightedColor(this Button button, Color color)
    {
        ColorBlock block = button.Colors;
        block.HighlightedColor = color;
        button.Colors = block;
        return button;
    }

    public static Button SetPressedColor(this Button button, Color color)
    {
        ColorBlock block = button.Colors;
        block.PressedColor = color;
        button.Colors = block;
        return button;
    }

    public static Button SetDisabledColor(this Button button, Color color)
    {
        ColorBlock block = button.Colors;
        block.DisabledColor = color;
        button.Colors = block;
        return button;
    }
}
