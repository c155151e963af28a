using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the selectable; each method calls the builder of the same name without the leading Tween.</summary>
public static class SelectableExtension
{
    public static TweenSelectableColorBlock TweenColorBlock(this Selectable selectable, ColorBlockPropertyType propertyType, Color to, float duration) => Zolmo.ColorBlock(selectable, propertyType, to, duration);

    public static TweenSelectableColorBlock TweenColorBlock(this Selectable selectable, ColorBlockPropertyType propertyType, Color from, Color to, float duration) => Zolmo.ColorBlock(selectable, propertyType, from, to, duration);
}
