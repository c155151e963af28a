using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the scrollbar; each method calls the builder of the same name without the leading Tween.</summary>
public static class ScrollbarExtension
{
    public static TweenScrollbar TweenValue(this Scrollbar scrollbar, float to, float duration) => Zolmo.Value(scrollbar, to, duration);

    public static TweenScrollbar TweenValue(this Scrollbar scrollbar, float from, float to, float duration) => Zolmo.Value(scrollbar, from, to, duration);
}
