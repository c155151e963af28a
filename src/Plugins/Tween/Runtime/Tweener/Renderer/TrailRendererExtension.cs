/*
 * Starts width and time tweens from a TrailRenderer by passing the call on to Zolmo. The
 * StartWidth and EndWidth names also serve line renderers, so the type of the first argument
 * decides which builder runs.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts tweens from a trail renderer; each method calls the builder of the same name without the leading Tween.</summary>
public static class TrailRendererExtension
{
    public static TweenTrailRendererStartWidth TweenStartWidth(this TrailRenderer trailRenderer, float to, float duration) => Zolmo.StartWidth(trailRenderer, to, duration);

    public static TweenTrailRendererStartWidth TweenStartWidth(this TrailRenderer trailRenderer, float from, float to, float duration) => Zolmo.StartWidth(trailRenderer, from, to, duration);

    public static TweenTrailRendererEndWidth TweenEndWidth(this TrailRenderer trailRenderer, float to, float duration) => Zolmo.EndWidth(trailRenderer, to, duration);

    public static TweenTrailRendererEndWidth TweenEndWidth(this TrailRenderer trailRenderer, float from, float to, float duration) => Zolmo.EndWidth(trailRenderer, from, to, duration);

    public static TweenTrailRendererTime TweenTime(this TrailRenderer trailRenderer, float to, float duration) => Zolmo.Time(trailRenderer, to, duration);

    /// <summary>
    /// Keep the two kinds of time apart: from and to are the tweened values, duration is the
    /// tween's own length, so (2, 0, 0.5) goes from 2 to 0 with duration 0.5.
    /// </summary>
    public static TweenTrailRendererTime TweenTime(this TrailRenderer trailRenderer, float from, float to, float duration) => Zolmo.Time(trailRenderer, from, to, duration);
}
