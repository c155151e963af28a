/*
 * Lets a Shadow start tweens of its alpha, colour and distance by forwarding each call, arguments
 * unchanged, to a Zolmo builder. The Shadow argument selects the builder overload, since Zolmo
 * uses names such as Alpha and Color for other targets too. The returned tweener is the builder's
 * own.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the shadow; each method calls the builder of the same name without the leading Tween.</summary>
public static class ShadowExtension
{
    public static TweenShadowAlpha TweenAlpha(this Shadow shadow, float to, float duration) => Zolmo.Alpha(shadow, to, duration);

    public static TweenShadowAlpha TweenAlpha(this Shadow shadow, float from, float to, float duration) => Zolmo.Alpha(shadow, from, to, duration);

    public static TweenShadowColor TweenColor(this Shadow shadow, Color to, float duration) => Zolmo.Color(shadow, to, duration);

    public static TweenShadowColor TweenColor(this Shadow shadow, Color from, Color to, float duration) => Zolmo.Color(shadow, from, to, duration);

    /// <summary>
    /// The gradient stands in for both end colours, so this form takes neither from nor to.
    /// </summary>
    public static TweenShadowColor TweenColor(this Shadow shadow, Gradient gradient, float duration) => Zolmo.Color(shadow, gradient, duration);

    public static TweenShadowDistance TweenDistance(this Shadow shadow, Vector2 to, float duration) => Zolmo.Distance(shadow, to, duration);

    public static TweenShadowDistance TweenDistance(this Shadow shadow, Vector2 from, Vector2 to, float duration) => Zolmo.Distance(shadow, from, to, duration);
}
