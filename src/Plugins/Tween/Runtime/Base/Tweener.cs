using System;
using System.Runtime.CompilerServices;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// One animated property of one target over a window of its animation's timeline. The owning
/// <see cref="TweenAnimation"/> drives every tweener through the virtual operations below; nothing
/// else calls them during play. Code-built tweeners are pooled: they are reset when taken, never
/// when given back.
/// </summary>
/// <remarks>
/// Concrete tweeners (and value holders) are marked <see cref="SerializableAttribute"/>: a player
/// copied with its scene object then gets its own tweeners, aimed at the copy's objects, instead of
/// sharing the template's. The process-unique <see cref="InstanceID"/> is never copied.
/// </remarks>
public abstract class Tweener
{
    private static readonly Keyframe DefaultStartKey = new Keyframe(0f, 0f, 1f, 1f);
    private static readonly Keyframe DefaultEndKey = new Keyframe(1f, 1f, 1f, 1f);

    /// <summary>The straight line from (0, 0) to (1, 1) that every reset curve gets (a fresh copy per read).</summary>
    public static Keyframe[] DefaultKeyFrames => new[] { DefaultStartKey, DefaultEndKey };

    [NonSerialized]
    public int InstanceID;
    public bool HoldStart;
    public bool HoldEnd;
    public EaseCurveMode CurveMode;
    public AnimationCurve? EditCurve;
    public AnimationCurve? Curve;
    public SpaceMode Space;
    public bool FoldOut;
    public DurationMode DurationMode;

    // The settings a laned animation copied (see LaneStore) are properties over private storage:
    // a write takes the animation out of the lane first. The factor reads and writes through.
    [Serialized]
    private bool _active;

    [Serialized]
    private float _duration;

    [Serialized]
    private float _delay;

    [Serialized]
    private int _ease;

    [Serialized]
    private float _strength;

    [NonSerialized]
    private TweenAnimation? _animation;

    [NonSerialized]
    private float _factor;

    /// <summary>The animation whose lane slot holds this tweener's factor and value (null: not laned).</summary>
    [NonSerialized]
    internal TweenAnimation? LaneAnimation;

    /// <summary>
    /// Stores a setting the lane copied into its slots, taking the tweener out of the lane first so
    /// that the next pass reads the new value; every such setter goes through here so none forgets.
    /// </summary>
    private protected void SetAndLeaveLane<T>(ref T field, T value)
    {
        LaneAnimation?.LeaveLane();
        field = value;
    }

    private bool _isPrepared;

    [NonSerialized]
    private EaseFunction? _cacheEaseFunction;

    protected Tweener()
    {
        FoldOut = true;
        InstanceID = Zolmo.InstanceIDCounter;
        Zolmo.InstanceIDCounter++;
    }

    /// <summary>Inactive tweeners are skipped by every animation pass.</summary>
    public bool Active
    {
        get => _active;
        set => SetAndLeaveLane(ref _active, value);
    }

    /// <summary>Length of the window in seconds of the animation timeline.</summary>
    public float Duration
    {
        get => _duration;
        set => SetAndLeaveLane(ref _duration, value);
    }

    /// <summary>Start of the window, seconds from the animation's start.</summary>
    public float Delay
    {
        get => _delay;
        set => SetAndLeaveLane(ref _delay, value);
    }

    /// <summary>Ease id; a negative id selects <see cref="Curve"/>.</summary>
    public int Ease
    {
        get => _ease;
        set => SetAndLeaveLane(ref _ease, value);
    }

    /// <summary>Strength passed to the ease.</summary>
    public float Strength
    {
        get => _strength;
        set => SetAndLeaveLane(ref _strength, value);
    }

    /// <summary>The owning animation.</summary>
    public TweenAnimation? Animation
    {
        get => _animation;
        set => SetAndLeaveLane(ref _animation, value);
    }

    /// <summary>The last value computed by <see cref="GetFactor"/>.</summary>
    public float Factor
    {
        get => LaneAnimation is null ? _factor : LaneAnimation.LaneStore.FactorOf(LaneAnimation.LaneIndex);
        set
        {
            // Kept this small so that GetFactor, which sets it at every sample, stays small enough
            // to be inlined into the animation's sample.
            if (LaneAnimation is null)
            {
                _factor = value;
            }
            else
            {
                SetLaneFactor(value);
            }
        }
    }

    /// <summary>The ease object cached at the last prepare (or first sample), as <see cref="GetFactor"/> uses it.</summary>
    internal EaseFunction? CachedEase => _cacheEaseFunction;

    public virtual bool SupportTarget => true;

    public virtual bool SupportFromTo => true;

    public virtual bool SupportSpace => false;

    public virtual bool SupportSpeedBased => false;

    public virtual bool SupportSetCurrentValue => true;

    public virtual bool SupportGizmos => false;

    public virtual bool SupportIndependentAxis => false;

    public virtual int AxisCount => 1;

    public bool IsPrepared
    {
        get => _isPrepared;
        set => _isPrepared = value;
    }

    /// <summary>True when the tweener is the only one of its animation; single mode skips the hold rules.</summary>
    public bool SingleMode => Animation != null && Animation.TweenerList.Count == 1;

    public float TotalDuration => Delay + Duration;

    public float DurationFrom
    {
        get => Delay;
        set => Delay = value <= 0f ? 0f : value;
    }

    public float DurationTo
    {
        get => Delay + Duration;
        set
        {
            if (value > Delay)
            {
                Duration = value - Delay;
            }
            else
            {
                Delay = value <= 0f ? 0f : value;
                Duration = 0f;
            }
        }
    }

    public float DurationFromNormalized
    {
        get => DurationFrom / Animation!.Duration;
        set => DurationFrom = value * Animation!.Duration;
    }

    public float DurationToNormalized
    {
        get => DurationTo / Animation!.Duration;
        set => DurationTo = value * Animation!.Duration;
    }

    /// <summary>The ease object of <see cref="Ease"/>, looked up again only when the id changed.</summary>
    public EaseFunction CacheEaseFunction
    {
        get
        {
            if (_cacheEaseFunction != null && _cacheEaseFunction.Type == Ease)
            {
                return _cacheEaseFunction;
            }

            _cacheEaseFunction = EaseType.FunctionDic[Ease];
            return _cacheEaseFunction;
        }
    }

    public bool IsCustomCurve => Ease < 0;

    public virtual void PrepareSample()
    {
        LaneAnimation?.LeaveLane();
        IsPrepared = true;
        _ = CacheEaseFunction;
    }

    public virtual void StopSample()
    {
    }

    public virtual void LoopStart()
    {
    }

    public virtual void LoopEnd()
    {
    }

    public virtual float GetSpeedBasedDuration() => Duration;

    /// <summary>
    /// The eased factor at a normalized progress of the animation. Outside the window the hold
    /// rules decide whether the tweener is sampled at all (both window ends are inside). A
    /// zero-length window jumps: 0 before its start, 1 from its start on, never 0/0.
    /// </summary>
    public virtual float GetFactor(float normalizedProgress, out bool valid)
    {
        // The settings are read from their fields (the same values their properties give): this
        // runs at every sample of every tweener, and is inlined into the animation's sample only
        // while it stays this small.
        TweenAnimation animation = _animation!;
        float duration = _duration;
        float delay = _delay;
        float time = normalizedProgress * animation.Duration;
        float x;
        if (animation.CacheSingleMode)
        {
            x = duration > 0f ? (time - delay) / duration : (time < delay ? 0f : 1f);
        }
        else
        {
            bool hold;
            if (time < delay)
            {
                x = 0f;
                hold = HoldStart;
            }
            else if (time > delay + duration)
            {
                x = 1f;
                hold = HoldEnd;
            }
            else
            {
                x = duration > 0f ? (time - delay) / duration : 1f;
                hold = true;
            }

            if (!hold)
            {
                Factor = x;
                valid = false;
                return x;
            }
        }

        // Only a missing cache is refilled here: a change between two ids waits for the next
        // prepare, while a switch to or from the custom curve acts at once.
        _cacheEaseFunction ??= CacheEaseFunction;
        float factor = _ease < 0 ? Curve!.Evaluate(x) : _cacheEaseFunction.Ease(0f, 1f, x, _strength);
        Factor = factor;
        valid = true;
        return factor;
    }

    public abstract void Sample(float factor);

    public virtual void SetDirty()
    {
    }

    public virtual void RecordObject()
    {
    }

    public virtual void RestoreObject()
    {
    }

    public virtual void OnAdded()
    {
    }

    public virtual void OnRemoved()
    {
    }

    public virtual void Reset()
    {
        ResetCallback();
        IsPrepared = false;
        Active = true;
        Duration = 1f;
        Delay = 0f;
        HoldStart = true;
        HoldEnd = false;
        Ease = 0;
        Strength = 1f;
        Curve = ResetCurve(Curve);
        EditCurve = ResetCurve(EditCurve);
        CurveMode = EaseCurveMode.TimePosition;
        Space = SpaceMode.World;
        if (Animation != null)
        {
            if (Animation.ControlMode == TweenControlMode.Component)
            {
                Duration = Animation.Duration;
            }
            else
            {
                // A pooled tweener still points at the animation it was last used with.
                Animation = null;
            }
        }
    }

    public virtual void ResetCallback()
    {
    }

    public virtual void ReverseFromTo()
    {
    }

    public virtual void OnDrawGizmos()
    {
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SetLaneFactor(float factor)
    {
        TweenAnimation animation = LaneAnimation!;
        animation.LaneStore.Materialize(animation.LaneIndex);
        animation.LaneStore.Factor[animation.LaneIndex] = factor;
    }

    private static AnimationCurve ResetCurve(AnimationCurve? curve)
    {
        if (curve == null)
        {
            return new AnimationCurve(DefaultKeyFrames);
        }

        // A pooled tweener usually still has the default line: keep it, so a reset allocates nothing.
        if (curve.Length == 2 && curve[0].Equals(DefaultStartKey) && curve[1].Equals(DefaultEndKey))
        {
            return curve;
        }

        curve.Keys = DefaultKeyFrames;
        return curve;
    }
}
