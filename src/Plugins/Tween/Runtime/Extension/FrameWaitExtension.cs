/*
 * Turns an animation, or the animation a tweener holds, into a new wait object on each call. The
 * methods come in pairs that differ only in the receiver: the animation form passes it straight to
 * the constructor, the tweener form reads Animation first. Thresholds such as duration or loop are
 * handed on unchecked.
 */
using Engine;

namespace Quv.Glentra;

/// <summary>Waits on animations for frame-driven routines; the tweener forms wait on the tweener's animation as it is at the call.</summary>
public static class FrameWaitExtension
{
    public static CustomWait WaitForPlaying(this TweenAnimation animation) => new WaitForPlaying(animation);

    /// <summary>
    /// The ! only silences the compiler: a tweener without an animation hands null to the
    /// constructor, here and in the other tweener forms, so call these once the tweener has its
    /// animation.
    /// </summary>
    public static CustomWait WaitForPlaying(this Tweener tweener) => new WaitForPlaying(tweener.Animation!);

    public static CustomWait WaitForStart(this TweenAnimation animation) => new WaitForStart(animation);

    public static CustomWait WaitForStart(this Tweener tweener) => new WaitForStart(tweener.Animation!);

    public static CustomWait WaitForComplete(this TweenAnimation animation) => new WaitForComplete(animation);

    public static CustomWait WaitForComplete(this Tweener tweener) => new WaitForComplete(tweener.Animation!);

    public static CustomWait WaitForDuration(this TweenAnimation animation, float duration) => new WaitForDuration(animation, duration);

    public static CustomWait WaitForDuration(this Tweener tweener, float duration) => new WaitForDuration(tweener.Animation!, duration);

    public static CustomWait WaitForNormalizedDuration(this TweenAnimation animation, float normalizedDuration) => new WaitForNormalizedDuration(animation, normalizedDuration);

    public static CustomWait WaitForNormalizedDuration(this Tweener tweener, float normalizedDuration) => new WaitForNormalizedDuration(tweener.Animation!, normalizedDuration);

    public static CustomWait WaitForElapsedLoops(this TweenAnimation animation, int loop) => new WaitForElapsedLoops(animation, loop);

    public static CustomWait WaitForElapsedLoops(this Tweener tweener, int loop) => new WaitForElapsedLoops(tweener.Animation!, loop);
}
