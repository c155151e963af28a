/*
 * Configures a TweenAnimation through chained calls that write its fields at once, clamping some
 * values on the way, and builds its timeline from tweeners. Append places a tweener at the current
 * end and lengthens the animation, while Insert and Join place it at a given time and let
 * AdaptDuration recompute the length from the tweeners. The progress setters initialise the
 * animation if needed, write the play timer and run a zero-delta update. Mode and count depend on
 * each other, so the order of those calls matters. The tweener lookups end a chain, as they return
 * tweeners instead of the animation.
 */
using System;
using System.Collections.Generic;

namespace Quv.Glentra;

/// <summary>
/// Chained settings and controls of an animation; every method returns the animation.
/// </summary>
public static class TweenAnimationExtension
{
    public static TweenAnimation SetOwner(this TweenAnimation animation, object? owner)
    {
        animation.Owner = owner;
        return animation;
    }

    public static TweenAnimation SetIdentifier(this TweenAnimation animation, string? identifier)
    {
        animation.Identifier = identifier;
        return animation;
    }

    /// <summary>
    /// Values below 1e-6, including zero and negatives, become 1e-6, so the duration can serve as a
    /// divisor. Tweener windows are not rescaled to the new length.
    /// </summary>
    public static TweenAnimation SetDuration(this TweenAnimation animation, float duration)
    {
        animation.Duration = duration < 1e-6f ? 1e-6f : duration;
        return animation;
    }

    /// <summary>
    /// A negative delay counts as none: -2 is stored as 0.
    /// </summary>
    public static TweenAnimation SetDelay(this TweenAnimation animation, float delay)
    {
        animation.Delay = delay <= 0f ? 0f : delay;
        return animation;
    }

    public static TweenAnimation SetBackward(this TweenAnimation animation, bool backward)
    {
        animation.Backward = backward;
        return animation;
    }

    /// <summary>
    /// Call this before SetPlayCount. Once forces the count to 1, and leaving Once does not bring
    /// an earlier count back: going from Once to Loop still plays with a count of 1 until a count
    /// is set.
    /// </summary>
    public static TweenAnimation SetPlayMode(this TweenAnimation animation, PlayMode playMode)
    {
        animation.PlayMode = playMode;
        if (playMode == PlayMode.Once)
        {
            animation.PlayCount = 1;
        }

        return animation;
    }

    /// <summary>
    /// The result depends on the mode already set. Under Once any argument gives 1; otherwise
    /// negatives become 0, so -1 cannot be passed here to mean unlimited. Use SetLoopUnlimited or
    /// SetPingPongUnlimited for that.
    /// </summary>
    public static TweenAnimation SetPlayCount(this TweenAnimation animation, int playCount)
    {
        animation.PlayCount = animation.PlayMode == PlayMode.Once ? 1 : (playCount < 0 ? 0 : playCount);
        return animation;
    }

    public static TweenAnimation SetPlayOnce(this TweenAnimation animation)
    {
        animation.PlayMode = PlayMode.Once;
        animation.PlayCount = 1;
        return animation;
    }

    /// <summary>
    /// Sets mode and count together, so no call order has to be kept. The count is stored
    /// unchanged, which lets the -1 of SetLoopUnlimited through.
    /// </summary>
    public static TweenAnimation SetLoopCount(this TweenAnimation animation, int playCount)
    {
        animation.PlayMode = PlayMode.Loop;
        animation.PlayCount = playCount;
        return animation;
    }

    public static TweenAnimation SetLoopUnlimited(this TweenAnimation animation) => animation.SetLoopCount(-1);

    /// <summary>
    /// Like SetLoopCount, this skips the clamping of SetPlayCount so that -1 arrives as given.
    /// </summary>
    public static TweenAnimation SetPingPongCount(this TweenAnimation animation, int playCount)
    {
        animation.PlayMode = PlayMode.PingPong;
        animation.PlayCount = playCount;
        return animation;
    }

    public static TweenAnimation SetPingPongUnlimited(this TweenAnimation animation) => animation.SetPingPongCount(-1);

    public static TweenAnimation SetAutoPlay(this TweenAnimation animation, AutoPlayMode autoPlay)
    {
        animation.AutoPlay = autoPlay;
        return animation;
    }

    /// <summary>
    /// Sets the manager bucket; set it before playing. Modes without a bucket (SelfRoutine and
    /// values outside Frame to EndOfFrame) are refused with an argument error, so no animation is
    /// queued that the manager could never adopt.
    /// </summary>
    public static TweenAnimation SetUpdateMode(this TweenAnimation animation, UpdateMode updateMode)
    {
        // The comparison relies on the numeric order of the enum: the modes with a bucket must
        // stay contiguous from Frame to EndOfFrame. It runs before the assignment, so a refused
        // mode leaves the animation unchanged.
        if (updateMode < UpdateMode.Frame || updateMode > UpdateMode.EndOfFrame)
        {
            throw new ArgumentOutOfRangeException(nameof(updateMode), updateMode, "Only Frame, LateFrame, FixedStep, AfterFixedStep and EndOfFrame have a manager bucket.");
        }

        animation.UpdateMode = updateMode;
        return animation;
    }

    /// <summary>
    /// Changes the first interval alone; an Interval2 set earlier by the other overload stays in
    /// force.
    /// </summary>
    public static TweenAnimation SetInterval(this TweenAnimation animation, float interval)
    {
        animation.Interval = interval <= 0f ? 0f : interval;
        return animation;
    }

    public static TweenAnimation SetInterval(this TweenAnimation animation, float interval, float interval2)
    {
        animation.Interval = interval <= 0f ? 0f : interval;
        animation.Interval2 = interval2 <= 0f ? 0f : interval2;
        return animation;
    }

    public static TweenAnimation SetTimeMode(this TweenAnimation animation, TimeMode timeMode)
    {
        animation.TimeMode = timeMode;
        return animation;
    }

    /// <summary>
    /// Zero and negative scales are raised to 1e-6, so a scale of 0 slows the animation to almost
    /// nothing but is not stored as a true zero. Use Pause to hold it.
    /// </summary>
    public static TweenAnimation SetSelfScale(this TweenAnimation animation, float selfScale)
    {
        animation.SelfScale = selfScale < 1e-6f ? 1e-6f : selfScale;
        return animation;
    }

    public static TweenAnimation SetAutoKill(this TweenAnimation animation, bool autoKill)
    {
        animation.AutoKill = autoKill;
        return animation;
    }

    public static TweenAnimation SetPrepareSample(this TweenAnimation animation, PrepareSampleMode prepareSampleMode)
    {
        animation.PrepareSampleMode = prepareSampleMode;
        return animation;
    }

    public static TweenAnimation SetSpeedBased(this TweenAnimation animation, bool speedBased)
    {
        animation.SpeedBased = speedBased;
        return animation;
    }

    /// <summary>
    /// Replaces the whole condition, including those joined by AddStopCondition; null removes them
    /// all.
    /// </summary>
    public static TweenAnimation SetStopCondition(this TweenAnimation animation, Func<bool>? condition)
    {
        animation.StopCondition = condition;
        return animation;
    }

    /// <summary>Adds a condition; the animation stops as soon as any of its conditions answers true.</summary>
    public static TweenAnimation AddStopCondition(this TweenAnimation animation, Func<bool>? condition)
    {
        // Joins the delegates into one multicast delegate; adding null changes nothing. Plainly
        // invoking such a delegate returns only the last answer, so code that evaluates
        // StopCondition must walk its invocation list for any single condition to count.
        animation.StopCondition += condition;
        return animation;
    }

    public static TweenAnimation SetOnPlay(this TweenAnimation animation, Action? action)
    {
        animation.OnPlay.SetListener(action);
        return animation;
    }

    public static TweenAnimation AddOnPlay(this TweenAnimation animation, Action? action)
    {
        animation.OnPlay.AddListener(action);
        return animation;
    }

    public static TweenAnimation SetOnUpdate(this TweenAnimation animation, Action? action)
    {
        animation.OnUpdate.SetListener(action);
        return animation;
    }

    public static TweenAnimation AddOnUpdate(this TweenAnimation animation, Action? action)
    {
        animation.OnUpdate.AddListener(action);
        return animation;
    }

    public static TweenAnimation SetOnLoopStart(this TweenAnimation animation, Action? action)
    {
        animation.OnLoopStart.SetListener(action);
        return animation;
    }

    public static TweenAnimation AddOnLoopStart(this TweenAnimation animation, Action? action)
    {
        animation.OnLoopStart.AddListener(action);
        return animation;
    }

    public static TweenAnimation SetOnLoopEnd(this TweenAnimation animation, Action? action)
    {
        animation.OnLoopEnd.SetListener(action);
        return animation;
    }

    public static TweenAnimation AddOnLoopEnd(this TweenAnimation animation, Action? action)
    {
        animation.OnLoopEnd.AddListener(action);
        return animation;
    }

    public static TweenAnimation SetOnPause(this TweenAnimation animation, Action? action)
    {
        animation.OnPause.SetListener(action);
        return animation;
    }

    public static TweenAnimation AddOnPause(this TweenAnimation animation, Action? action)
    {
        animation.OnPause.AddListener(action);
        return animation;
    }

    public static TweenAnimation SetOnResume(this TweenAnimation animation, Action? action)
    {
        animation.OnResume.SetListener(action);
        return animation;
    }

    public static TweenAnimation AddOnResume(this TweenAnimation animation, Action? action)
    {
        animation.OnResume.AddListener(action);
        return animation;
    }

    public static TweenAnimation SetOnStop(this TweenAnimation animation, Action? action)
    {
        animation.OnStop.SetListener(action);
        return animation;
    }

    public static TweenAnimation AddOnStop(this TweenAnimation animation, Action? action)
    {
        animation.OnStop.AddListener(action);
        return animation;
    }

    public static TweenAnimation SetOnComplete(this TweenAnimation animation, Action? action)
    {
        animation.OnComplete.SetListener(action);
        return animation;
    }

    public static TweenAnimation AddOnComplete(this TweenAnimation animation, Action? action)
    {
        animation.OnComplete.AddListener(action);
        return animation;
    }

    /// <summary>
    /// Moves the play position (seconds, not clamped) and applies it with a zero-delta step. A play
    /// not yet initialised is initialised first, so the position is kept.
    /// </summary>
    public static TweenAnimation SetProgress(this TweenAnimation animation, float progress)
    {
        EnsureInitialized(animation);
        animation.PlayTimer = progress;
        animation.Update(0f);
        return animation;
    }

    /// <summary>
    /// Takes a share of the runtime duration instead of seconds and, unlike SetProgress, clamps it
    /// to 0 to 1. With a RuntimeDuration of 4, 0.25 puts the timer at 1 and 1.5 puts it at 4.
    /// </summary>
    public static TweenAnimation SetNormalizedProgress(this TweenAnimation animation, float normalizedProgress)
    {
        // Has to come before the next line, which reads RuntimeDuration and writes the timer.
        EnsureInitialized(animation);
        animation.PlayTimer = Math.Clamp(normalizedProgress, 0f, 1f) * animation.RuntimeDuration;
        animation.Update(0f);
        return animation;
    }

    public static TweenAnimation Append(this TweenAnimation animation, Tweener tweener)
    {
        // The old duration is the start of the new window, so it must be read before the next line
        // extends it. With a duration of 2 and a tweener of length 1, the tweener gets delay 2 and
        // the animation ends at 3. Any delay the tweener had before is overwritten.
        tweener.Delay = animation.Duration;
        animation.Duration += tweener.Duration;
        animation.AddTweener(tweener);
        return animation;
    }

    /// <summary>
    /// Adds empty time at the end, so the next Append starts after the gap: a duration of 3 plus
    /// 0.5 puts it at 3.5. No tweener stands for the gap, so a later Insert, Join or AdaptDuration
    /// drops it unless a tweener reaches that far.
    /// </summary>
    public static TweenAnimation AppendInterval(this TweenAnimation animation, float interval)
    {
        animation.Duration += interval;
        return animation;
    }

    /// <summary>
    /// Overwrites the tweener's own delay. The tweener must be in the list before AdaptDuration
    /// runs, or its end would not be counted.
    /// </summary>
    public static TweenAnimation Insert(this TweenAnimation animation, float delay, Tweener tweener)
    {
        tweener.Delay = delay;
        animation.AddTweener(tweener);
        return animation.AdaptDuration();
    }

    public static TweenAnimation Join(this TweenAnimation animation, Tweener tweener) => animation.Insert(0f, tweener);

    /// <summary>
    /// The length becomes the latest end among the tweeners, so it can shrink as well as grow.
    /// Windows of 0 + 1.5 and 1 + 2 give 3. Without tweeners, or when no end lies above zero, the
    /// 1e-6 floor applies.
    /// </summary>
    public static TweenAnimation AdaptDuration(this TweenAnimation animation)
    {
        float duration = 0f;
        List<Tweener> tweeners = animation.TweenerList;
        for (int i = 0; i < tweeners.Count; i++)
        {
            duration = MathF.Max(duration, tweeners[i].Delay + tweeners[i].Duration);
        }

        animation.Duration = duration < 1e-6f ? 1e-6f : duration;
        return animation;
    }

    /// <summary>
    /// Searches in list order and stops at the first match, so the predicate is not called for
    /// later tweeners. Null means nothing matched.
    /// </summary>
    public static T? GetTweener<T>(this TweenAnimation animation, Predicate<T>? predicate = null) where T : Tweener
    {
        List<Tweener> tweeners = animation.TweenerList;
        for (int i = 0; i < tweeners.Count; i++)
        {
            if (tweeners[i] is T typed && (predicate == null || predicate(typed)))
            {
                return typed;
            }
        }

        return null;
    }

    /// <summary>
    /// Builds a new list on each call, in timeline list order, and returns it empty when nothing
    /// matches. Changing it does not add or remove tweeners of the animation.
    /// </summary>
    public static List<T> GetTweeners<T>(this TweenAnimation animation, Predicate<T>? predicate = null) where T : Tweener
    {
        var result = new List<T>();
        List<Tweener> tweeners = animation.TweenerList;
        for (int i = 0; i < tweeners.Count; i++)
        {
            if (tweeners[i] is T typed && (predicate == null || predicate(typed)))
            {
                result.Add(typed);
            }
        }

        return result;
    }

    /// <summary>
    /// Gives one target to each tweener whose class derives from exactly Tweener&lt;T&gt;. Class
    /// type arguments are invariant, so T has to be the tweener's declared target type: a variable
    /// typed as a derived class infers a T that matches no base-typed tweener. Others are passed
    /// over silently.
    /// </summary>
    public static TweenAnimation SetTarget<T>(this TweenAnimation animation, T target)
    {
        List<Tweener> tweeners = animation.TweenerList;
        for (int i = 0; i < tweeners.Count; i++)
        {
            if (tweeners[i] is Tweener<T> typed)
            {
                typed.SetTarget(target);
            }
        }

        return animation;
    }

    /// <summary>
    /// Hands out targets in list order, one per matching tweener. If the first and third tweeners
    /// match, they get targets 0 and 1, because next moves only on a match. Surplus targets are
    /// ignored, and tweeners left over keep the target they had.
    /// </summary>
    public static TweenAnimation SetTarget<T>(this TweenAnimation animation, T[] targets)
    {
        List<Tweener> tweeners = animation.TweenerList;
        int next = 0;
        for (int i = 0; i < tweeners.Count && next < targets.Length; i++)
        {
            if (tweeners[i] is Tweener<T> typed)
            {
                typed.SetTarget(targets[next]);
                next++;
            }
        }

        return animation;
    }

    /// <summary>
    /// The index counts all tweeners in the list, not just the matching ones. One outside the list
    /// throws, while a tweener of another target type is left alone.
    /// </summary>
    public static TweenAnimation SetTarget<T>(this TweenAnimation animation, int index, T target)
    {
        if (animation.TweenerList[index] is Tweener<T> typed)
        {
            typed.SetTarget(target);
        }

        return animation;
    }

    /// <summary>
    /// Both progress setters call this first. Once the animation is initialised it does nothing, so
    /// moving the position repeatedly does not initialise it again.
    /// </summary>
    private static void EnsureInitialized(TweenAnimation animation)
    {
        if (!animation.IsInitialized)
        {
            animation.Initialize(false);
        }
    }
}
