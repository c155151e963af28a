using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the horizontallayoutgroup; each method calls the builder of the same name without the leading Tween.</summary>
public static class HorizontalLayoutGroupExtension
{
    public static TweenHorizontalLayoutGroupSpacing TweenSpacing(this HorizontalLayoutGroup horizontalLayoutGroup, float to, float duration) => Zolmo.Spacing(horizontalLayoutGroup, to, duration);

    public static TweenHorizontalLayoutGroupSpacing TweenSpacing(this HorizontalLayoutGroup horizontalLayoutGroup, float from, float to, float duration) => Zolmo.Spacing(horizontalLayoutGroup, from, to, duration);
}
