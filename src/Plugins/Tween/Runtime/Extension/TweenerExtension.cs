/*
 * Configures a single tweener and, through its Animation reference, the animation that plays it.
 * Window settings such as delay, ease and target are written on the tweener itself, and duration
 * and delay also resize the animation when this is its only tweener. Animation-level settings
 * affect all tweeners sharing that animation and throw when the tweener has none yet. Play creates
 * the missing animation, whereas the other playback controls then do nothing.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Chained settings and controls of a tweener, generic over its class so a chain keeps the
/// concrete type; the animation-level ones forward to the tweener's animation.
/// </summary>
public static class TweenerExtension
{
    public static T SetActive<T>(this T tweener, bool active) where T : Tweener
    {
        tweener.Active = active;
        return tweener;
    }

    /// <summary>
    /// The window length (not clamped). For the only tweener of an animation the animation's
    /// duration follows, with its 1e-6 floor so a zero-length tween never divides by zero.
    /// </summary>
    public static T SetDuration<T>(this T tweener, float duration) where T : Tweener
    {
        tweener.Duration = duration;
        FollowSingleTweener(tweener);
        return tweener;
    }

    /// <summary>
    /// Moves the window within the animation, unlike SetAnimationDelay, which sets the animation's
    /// own delay. For an only tweener the animation grows to keep the window inside: delay 0.5 with
    /// duration 1 gives 1.5.
    /// </summary>
    public static T SetDelay<T>(this T tweener, float delay) where T : Tweener
    {
        tweener.Delay = delay;
        FollowSingleTweener(tweener);
        return tweener;
    }

    public static T SetHoldStart<T>(this T tweener, bool holdStart) where T : Tweener
    {
        tweener.HoldStart = holdStart;
        return tweener;
    }

    public static T SetHoldEnd<T>(this T tweener, bool holdEnd) where T : Tweener
    {
        tweener.HoldEnd = holdEnd;
        return tweener;
    }

    /// <summary>Sets the ease with that ease's default strength; an unregistered id fails before anything changes.</summary>
    public static T SetEase<T>(this T tweener, int easeType) where T : Tweener
    {
        EaseFunction function = EaseType.FunctionDic[easeType];
        tweener.Ease = easeType;
        tweener.Strength = function.DefaultStrength;
        return tweener;
    }

    /// <summary>
    /// Call this after SetEase, which overwrites the strength with the ease's default. Values are
    /// clamped, so 1.4 is stored as 1.
    /// </summary>
    public static T SetStrength<T>(this T tweener, float strength) where T : Tweener
    {
        tweener.Strength = Math.Clamp(strength, 0f, 1f);
        return tweener;
    }

    public static T SetCurve<T>(this T tweener, AnimationCurve curve) where T : Tweener => tweener.SetCurve(curve, EaseCurveMode.TimePosition);

    /// <summary>
    /// Selects the custom ease and keeps two curves: EditCurve holds the keys as given, and Curve
    /// holds the time-position form. The caller's curve object is not stored; its keys are assigned
    /// to the tweener's own curve, which is reused if there is one.
    /// </summary>
    public static T SetCurve<T>(this T tweener, AnimationCurve curve, EaseCurveMode curveMode) where T : Tweener
    {
        tweener.Ease = EaseType.Custom;
        tweener.CurveMode = curveMode;
        AnimationCurve edit = tweener.EditCurve ?? new AnimationCurve();
        edit.Keys = curve.Keys;
        tweener.EditCurve = edit;
        // Acceleration and velocity curves are converted, so Curve is a result of the keys at this
        // moment and later edits to EditCurve need another SetCurve call. In time-position mode
        // both fields refer to the same object, so an edit to one shows in the other.
        switch (curveMode)
        {
            case EaseCurveMode.TimeAcceleration:
                tweener.Curve = AnimationCurveUtil.ConvertTa2Tp(edit);
                break;
            case EaseCurveMode.TimeVelocity:
                tweener.Curve = AnimationCurveUtil.ConvertTv2Tp(edit);
                break;
            case EaseCurveMode.TimePosition:
                tweener.Curve = edit;
                break;
        }

        return tweener;
    }

    /// <summary>
    /// On a tweener without space support the call is ignored without an error, so a shared chain
    /// can be applied to mixed tweeners.
    /// </summary>
    public static T SetSpace<T>(this T tweener, SpaceMode spaceMode) where T : Tweener
    {
        if (tweener.SupportSpace)
        {
            tweener.Space = spaceMode;
        }

        return tweener;
    }

    /// <summary>
    /// Returns the base Tweener&lt;TTarget&gt;, not the concrete class, so put calls that need the
    /// concrete type earlier in the chain. A tweener without target support keeps its Target
    /// unchanged.
    /// </summary>
    public static Tweener<TTarget> SetTarget<TTarget>(this Tweener<TTarget> tweener, TTarget target)
    {
        if (tweener.SupportTarget)
        {
            tweener.Target = target;
        }

        return tweener;
    }

    public static T Play<T>(this T tweener, bool forward = true) where T : Tweener => tweener.Play(0f, forward);

    /// <summary>
    /// The one playback control that works on a tweener without an animation.
    /// </summary>
    public static T Play<T>(this T tweener, float initNormalizedProgress, bool forward) where T : Tweener
    {
        if (tweener.Animation == null)
        {
            // The result is not kept because AddTweener is relied on to set the tweener's
            // Animation, which the next statement dereferences. A later Play reuses that
            // animation.
            Zolmo.CreateTweenAnimation().AddTweener(tweener);
        }

        tweener.Animation!.Play(initNormalizedProgress, forward);
        return tweener;
    }

    /// <summary>
    /// Unlike Play, this and the controls after it do not create an animation; without one they
    /// return the tweener with nothing started.
    /// </summary>
    public static T PlayForward<T>(this T tweener) where T : Tweener
    {
        tweener.Animation?.PlayForward();
        return tweener;
    }

    public static T PlayBackward<T>(this T tweener) where T : Tweener
    {
        tweener.Animation?.PlayBackward();
        return tweener;
    }

    public static T Pause<T>(this T tweener) where T : Tweener
    {
        tweener.Animation?.Pause();
        return tweener;
    }

    public static T Resume<T>(this T tweener) where T : Tweener
    {
        tweener.Animation?.Resume();
        return tweener;
    }

    public static T Stop<T>(this T tweener) where T : Tweener
    {
        tweener.Animation?.Stop();
        return tweener;
    }

    /// <summary>
    /// From here on the animation must already exist: the null-forgiving operator has no effect at
    /// run time, so a tweener without one makes the call throw.
    /// </summary>
    public static T AddTweener<T>(this T tweener, Tweener other) where T : Tweener
    {
        tweener.Animation!.AddTweener(other);
        return tweener;
    }

    public static T RemoveTweener<T>(this T tweener, Tweener other) where T : Tweener
    {
        tweener.Animation!.RemoveTweener(other);
        return tweener;
    }

    /// <summary>
    /// The other tweener goes to the end of the whole animation, not directly behind this one. If
    /// this tweener ends at 1 but the animation at 3, the other starts at 3.
    /// </summary>
    public static T Append<T>(this T tweener, Tweener other) where T : Tweener
    {
        tweener.Animation!.Append(other);
        return tweener;
    }

    public static T AppendInterval<T>(this T tweener, float interval) where T : Tweener
    {
        tweener.Animation!.AppendInterval(interval);
        return tweener;
    }

    /// <summary>
    /// The delay counts from the start of the animation's timeline, not from this tweener's window.
    /// </summary>
    public static T Insert<T>(this T tweener, float delay, Tweener other) where T : Tweener
    {
        tweener.Animation!.Insert(delay, other);
        return tweener;
    }

    /// <summary>
    /// Starts the other tweener at time 0 of the animation, even when this tweener has a delay of
    /// its own.
    /// </summary>
    public static T Join<T>(this T tweener, Tweener other) where T : Tweener
    {
        tweener.Animation!.Join(other);
        return tweener;
    }

    public static T SetAnimationDelay<T>(this T tweener, float delay) where T : Tweener
    {
        tweener.Animation!.SetDelay(delay);
        return tweener;
    }

    /// <summary>
    /// Leaves the tweener's own window as it is. For an only tweener, a later SetDuration or
    /// SetDelay replaces this value: 3 set here becomes 1 after SetDuration(1) with no delay.
    /// </summary>
    public static T SetAnimationDuration<T>(this T tweener, float duration) where T : Tweener
    {
        tweener.Animation!.SetDuration(duration);
        return tweener;
    }

    public static T SetBackward<T>(this T tweener, bool backward) where T : Tweener
    {
        tweener.Animation!.Backward = backward;
        return tweener;
    }

    public static T SetIdentifier<T>(this T tweener, string? identifier) where T : Tweener
    {
        tweener.Animation!.SetIdentifier(identifier);
        return tweener;
    }

    public static T SetOwner<T>(this T tweener, object? owner) where T : Tweener
    {
        tweener.Animation!.SetOwner(owner);
        return tweener;
    }

    /// <summary>
    /// The order rule of the animation's methods holds here too: set the mode first, then the
    /// count, since Once resets the count to 1.
    /// </summary>
    public static T SetPlayMode<T>(this T tweener, PlayMode playMode) where T : Tweener
    {
        tweener.Animation!.SetPlayMode(playMode);
        return tweener;
    }

    public static T SetPlayCount<T>(this T tweener, int playCount) where T : Tweener
    {
        tweener.Animation!.SetPlayCount(playCount);
        return tweener;
    }

    public static T SetPlayOnce<T>(this T tweener) where T : Tweener
    {
        tweener.Animation!.SetPlayOnce();
        return tweener;
    }

    public static T SetLoopCount<T>(this T tweener, int playCount) where T : Tweener
    {
        tweener.Animation!.SetLoopCount(playCount);
        return tweener;
    }

    public static T SetLoopUnlimited<T>(this T tweener) where T : Tweener
    {
        tweener.Animation!.SetLoopUnlimited();
        return tweener;
    }

    public static T SetPingPongCount<T>(this T tweener, int playCount) where T : Tweener
    {
        tweener.Animation!.SetPingPongCount(playCount);
        return tweener;
    }

    public static T SetPingPongUnlimited<T>(this T tweener) where T : Tweener
    {
        tweener.Animation!.SetPingPongUnlimited();
        return tweener;
    }

    public static T SetAutoPlay<T>(this T tweener, AutoPlayMode autoPlay) where T : Tweener
    {
        tweener.Animation!.SetAutoPlay(autoPlay);
        return tweener;
    }

    public static T SetAutoKill<T>(this T tweener, bool autoKill) where T : Tweener
    {
        tweener.Animation!.SetAutoKill(autoKill);
        return tweener;
    }

    /// <summary>
    /// A mode without a manager bucket throws an argument error from the animation's method.
    /// </summary>
    public static T SetUpdateMode<T>(this T tweener, UpdateMode updateMode) where T : Tweener
    {
        tweener.Animation!.SetUpdateMode(updateMode);
        return tweener;
    }

    public static T SetInterval<T>(this T tweener, float interval) where T : Tweener
    {
        tweener.Animation!.SetInterval(interval);
        return tweener;
    }

    public static T SetInterval<T>(this T tweener, float interval, float interval2) where T : Tweener
    {
        tweener.Animation!.SetInterval(interval, interval2);
        return tweener;
    }

    public static T SetTimeMode<T>(this T tweener, TimeMode timeMode) where T : Tweener
    {
        tweener.Animation!.SetTimeMode(timeMode);
        return tweener;
    }

    public static T SetSelfScale<T>(this T tweener, float selfScale) where T : Tweener
    {
        tweener.Animation!.SetSelfScale(selfScale);
        return tweener;
    }

    public static T SetSpeedBased<T>(this T tweener, bool speedBased) where T : Tweener
    {
        tweener.Animation!.SetSpeedBased(speedBased);
        return tweener;
    }

    public static T SetStopCondition<T>(this T tweener, Func<bool>? condition) where T : Tweener
    {
        tweener.Animation!.SetStopCondition(condition);
        return tweener;
    }

    public static T AddStopCondition<T>(this T tweener, Func<bool>? condition) where T : Tweener
    {
        tweener.Animation!.AddStopCondition(condition);
        return tweener;
    }

    public static T SetPreSample<T>(this T tweener, PrepareSampleMode prepareSampleMode) where T : Tweener
    {
        tweener.Animation!.SetPrepareSample(prepareSampleMode);
        return tweener;
    }

    /// <summary>
    /// This and the callback methods below reach the animation's own events, which its tweeners
    /// share. Setting a listener through one tweener therefore acts on the same event as setting it
    /// through a sibling.
    /// </summary>
    public static T SetOnPlay<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnPlay.SetListener(action);
        return tweener;
    }

    public static T AddOnPlay<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnPlay.AddListener(action);
        return tweener;
    }

    public static T SetOnUpdate<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnUpdate.SetListener(action);
        return tweener;
    }

    public static T AddOnUpdate<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnUpdate.AddListener(action);
        return tweener;
    }

    public static T SetOnLoopStart<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnLoopStart.SetListener(action);
        return tweener;
    }

    public static T AddOnLoopStart<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnLoopStart.AddListener(action);
        return tweener;
    }

    public static T SetOnLoopEnd<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnLoopEnd.SetListener(action);
        return tweener;
    }

    public static T AddOnLoopEnd<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnLoopEnd.AddListener(action);
        return tweener;
    }

    public static T SetOnPause<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnPause.SetListener(action);
        return tweener;
    }

    public static T AddOnPause<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnPause.AddListener(action);
        return tweener;
    }

    public static T SetOnResume<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnResume.SetListener(action);
        return tweener;
    }

    public static T AddOnResume<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnResume.AddListener(action);
        return tweener;
    }

    public static T SetOnStop<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnStop.SetListener(action);
        return tweener;
    }

    public static T AddOnStop<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnStop.AddListener(action);
        return tweener;
    }

    public static T SetOnComplete<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnComplete.SetListener(action);
        return tweener;
    }

    public static T AddOnComplete<T>(this T tweener, Action? action) where T : Tweener
    {
        tweener.Animation!.OnComplete.AddListener(action);
        return tweener;
    }

    /// <summary>
    /// Keeps the animation as long as its only tweener, so a lone tween can be resized without
    /// touching the animation. With several tweeners the length is left alone, as one window no
    /// longer defines it; call AdaptDuration after such a change.
    /// </summary>
    private static void FollowSingleTweener(Tweener tweener)
    {
        TweenAnimation? animation = tweener.Animation;
        // The identity check covers a tweener that still refers to an animation whose single entry
        // is a different tweener.
        if (animation != null && animation.TweenerList.Count == 1 && ReferenceEquals(animation.TweenerList[0], tweener))
        {
            animation.SetDuration(tweener.Delay + tweener.Duration);
        }
    }
}
