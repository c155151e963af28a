/*
 * Starts colour and width tweens for either end of a line from the LineRenderer itself. Calls go
 * unchanged to the Zolmo builders, and the tweeners that come back write the renderer's
 * StartColor, EndColor, StartWidth or EndWidth. The two ends have separate tweeners, so changing
 * the whole line takes two calls.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts tweens from a line renderer; each method calls the builder of the same name without the leading Tween.</summary>
public static class LineRendererExtension
{
    public static TweenLineRendererStartColor TweenStartColor(this LineRenderer lineRenderer, Color to, float duration) => Zolmo.StartColor(lineRenderer, to, duration);

    public static TweenLineRendererStartColor TweenStartColor(this LineRenderer lineRenderer, Color from, Color to, float duration) => Zolmo.StartColor(lineRenderer, from, to, duration);

    /// <summary>
    /// The gradient takes the place of the start and end colours; the argument type selects this
    /// overload, and the tweener type returned is the same.
    /// </summary>
    public static TweenLineRendererStartColor TweenStartColor(this LineRenderer lineRenderer, Gradient gradient, float duration) => Zolmo.StartColor(lineRenderer, gradient, duration);

    public static TweenLineRendererEndColor TweenEndColor(this LineRenderer lineRenderer, Color to, float duration) => Zolmo.EndColor(lineRenderer, to, duration);

    public static TweenLineRendererEndColor TweenEndColor(this LineRenderer lineRenderer, Color from, Color to, float duration) => Zolmo.EndColor(lineRenderer, from, to, duration);

    public static TweenLineRendererEndColor TweenEndColor(this LineRenderer lineRenderer, Gradient gradient, float duration) => Zolmo.EndColor(lineRenderer, gradient, duration);

    public static TweenLineRendererStartWidth TweenStartWidth(this LineRenderer lineRenderer, float to, float duration) => Zolmo.StartWidth(lineRenderer, to, duration);

    public static TweenLineRendererStartWidth TweenStartWidth(this LineRenderer lineRenderer, float from, float to, float duration) => Zolmo.StartWidth(lineRenderer, from, to, duration);

    public static TweenLineRendererEndWidth TweenEndWidth(this LineRenderer lineRenderer, float to, float duration) => Zolmo.EndWidth(lineRenderer, to, duration);

    /// <summary>
    /// The order is start value, end value, duration: (1, 0, 2) narrows the line's end from 1 to 0
    /// with duration 2.
    /// </summary>
    public static TweenLineRendererEndWidth TweenEndWidth(this LineRenderer lineRenderer, float from, float to, float duration) => Zolmo.EndWidth(lineRenderer, from, to, duration);
}
