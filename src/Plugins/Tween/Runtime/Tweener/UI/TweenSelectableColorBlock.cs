using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// One colour of a selectable control's colour block. A write copies the whole block, replaces that
/// one colour and assigns the block back, so the other colours, the multiplier and the fade duration
/// keep their values. An entry outside the enumeration reads the normal colour and writes nothing.
/// <see cref="Property"/> is not reset: a pooled tweener keeps it until a builder sets it again.
/// </summary>
[Serializable]
[Tweener("Color Block", "UI", 0)]
public class TweenSelectableColorBlock : TweenValueColor<Selectable>
{
    public ColorBlockPropertyType Property;

    public Color Normal
    {
        get => Target!.Colors.NormalColor;
        set => Write(ColorBlockPropertyType.Normal, value);
    }

    public Color Highlighted
    {
        get => Target!.Colors.HighlightedColor;
        set => Write(ColorBlockPropertyType.Highlighted, value);
    }

    public Color Pressed
    {
        get => Target!.Colors.PressedColor;
        set => Write(ColorBlockPropertyType.Pressed, value);
    }

    public Color Selected
    {
        get => Target!.Colors.SelectedColor;
        set => Write(ColorBlockPropertyType.Selected, value);
    }

    public Color Disabled
    {
        get => Target!.Colors.DisabledColor;
        set => Write(ColorBlockPropertyType.Disabled, value);
    }

    public override Color Value
    {
        get => Property switch
        {
            ColorBlockPropertyType.Highlighted => Highlighted,
            ColorBlockPropertyType.Pressed => Pressed,
            ColorBlockPropertyType.Selected => Selected,
            ColorBlockPropertyType.Disabled => Disabled,
            _ => Normal,
        };

        set => Write(Property, value);
    }

    public TweenSelectableColorBlock SetColorBlock(ColorBlockPropertyType colorBlockPropertyType)
    {
        Property = colorBlockPropertyType;
        return this;
    }

    private void Write(ColorBlockPropertyType entry, Color color)
    {
        Selectable target = Target!;
        ColorBlock block = target.Colors;
        switch (entry)
        {
            case ColorBlockPropertyType.Normal:
                block.NormalColor = color;
                break;
            case ColorBlockPropertyType.Highlighted:
                block.HighlightedColor = color;
                break;
            case ColorBlockPropertyType.Pressed:
                block.PressedColor = color;
                break;
            case ColorBlockPropertyType.Selected:
                block.SelectedColor = color;
                break;
            case ColorBlockPropertyType.Disabled:
                block.DisabledColor = color;
                break;
            default:
                return;
        }

        target.Colors = block;
    }
}
