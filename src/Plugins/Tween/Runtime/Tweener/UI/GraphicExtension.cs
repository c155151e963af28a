using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the graphic; each method calls the builder of the same name without the leading Tween.</summary>
public static class GraphicExtension
{
    public static TweenGraphicAlpha TweenAlpha(this Graphic graphic, float to, float duration) => Zolmo.Alpha(graphic, to, duration);

    public static TweenGraphicAlpha TweenAlpha(this Graphic graphic, float from, float to, float duration) => Zolmo.Alpha(graphic, from, to, duration);

    public static TweenGraphicColor TweenColor(this Graphic graphic, Color to, float duration) => Zolmo.Color(graphic, to, duration);

    public static TweenGraphicColor TweenColor(this Graphic graphic, Color from, Color to, float duration) => Zolmo.Color(graphic, from, to, duration);

    public static TweenGraphicColor TweenColor(this Graphic graphic, Gradient gradient, float duration) => Zolmo.Color(graphic, gradient, duration);
}
