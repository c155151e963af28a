using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the canvasgroup; each method calls the builder of the same name without the leading Tween.</summary>
public static class CanvasGroupExtension
{
    public static TweenCanvasGroupAlpha TweenAlpha(this CanvasGroup canvasGroup, float to, float duration) => Zolmo.Alpha(canvasGroup, to, duration);

    public static TweenCanvasGroupAlpha TweenAlpha(this CanvasGroup canvasGroup, float from, float to, float duration) => Zolmo.Alpha(canvasGroup, from, to, duration);
}
