using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the verticallayoutgroup; each method calls the builder of the same name without the leading Tween.</summary>
public static class VerticalLayoutGroupExtension
{
    public static TweenVerticalLayoutGroupSpacing TweenSpacing(this VerticalLayoutGroup verticalLayoutGroup, float to, float duration) => Zolmo.Spacing(verticalLayoutGroup, to, duration);

    public static TweenVerticalLayoutGroupSpacing TweenSpacing(this VerticalLayoutGroup verticalLayoutGroup, float from, float to, float duration) => Zolmo.Spacing(verticalLayoutGroup, from, to, duration);
}
