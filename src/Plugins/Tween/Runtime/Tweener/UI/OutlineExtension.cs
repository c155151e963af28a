/*
 * Lets alpha, colour and distance tweens be started on an outline by forwarding the arguments in
 * order to Zolmo and returning its tweener. The forms without a from pass only the end, leaving
 * the start to the builder.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the outline; each method calls the builder of the same name without the leading Tween.</summary>
public static class OutlineExtension
{
    public static TweenOutlineAlpha TweenAlpha(this Outline outline, float to, float duration) => Zolmo.Alpha(outline, to, duration);

    public static TweenOutlineAlpha TweenAlpha(this Outline outline, float from, float to, float duration) => Zolmo.Alpha(outline, from, to, duration);

    /// <summary>
    /// Takes a whole Color, alpha included, where TweenAlpha takes only a float.
    /// </summary>
    public static TweenOutlineColor TweenColor(this Outline outline, Color to, float duration) => Zolmo.Color(outline, to, duration);

    public static TweenOutlineColor TweenColor(this Outline outline, Color from, Color to, float duration) => Zolmo.Color(outline, from, to, duration);

    public static TweenOutlineColor TweenColor(this Outline outline, Gradient gradient, float duration) => Zolmo.Color(outline, gradient, duration);

    public static TweenOutlineDistance TweenDistance(this Outline outline, Vector2 to, float duration) => Zolmo.Distance(outline, to, duration);

    /// <summary>
    /// Both ends are Vector2 values, so swapping from and to still compiles but exchanges the start
    /// and the end.
    /// </summary>
    public static TweenOutlineDistance TweenDistance(this Outline outline, Vector2 from, Vector2 to, float duration) => Zolmo.Distance(outline, from, to, duration);
}
