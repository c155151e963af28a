/*
 * Lets alpha, colour and fill tweens be started on an image itself by handing the arguments
 * unchanged to Zolmo and returning the tweener it gives back. Nothing is stored or checked here,
 * so a null image, which an extension call permits, goes straight through to the builder.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the image; each method calls the builder of the same name without the leading Tween.</summary>
public static class ImageExtension
{
    public static TweenImageAlpha TweenAlpha(this Image image, float to, float duration) => Zolmo.Alpha(image, to, duration);

    public static TweenImageAlpha TweenAlpha(this Image image, float from, float to, float duration) => Zolmo.Alpha(image, from, to, duration);

    public static TweenImageColor TweenColor(this Image image, Color to, float duration) => Zolmo.Color(image, to, duration);

    public static TweenImageColor TweenColor(this Image image, Color from, Color to, float duration) => Zolmo.Color(image, from, to, duration);

    /// <summary>
    /// Takes the colours from a gradient instead of two ends, so there is no from or to.
    /// </summary>
    public static TweenImageColor TweenColor(this Image image, Gradient gradient, float duration) => Zolmo.Color(image, gradient, duration);

    public static TweenImageFillAmount TweenFillAmount(this Image image, float to, float duration) => Zolmo.FillAmount(image, to, duration);

    public static TweenImageFillAmount TweenFillAmount(this Image image, float from, float to, float duration) => Zolmo.FillAmount(image, from, to, duration);
}
