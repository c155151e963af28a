namespace Quv.Glentra;

/// <summary>One entry of a selectable control's colour block. There is no member 4.</summary>
public enum ColorBlockPropertyType
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 5,
}
