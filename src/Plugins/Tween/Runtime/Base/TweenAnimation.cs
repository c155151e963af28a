using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The played unit: an ordered list of tweeners on one timeline with a delay, a play mode, a play
/// count, intervals, a time source, a speed factor and nine events. Code-built animations come from
/// the tween pool and go back to it when they stop; a player's animation stays with its player.
/// </summary>
/// <remarks>
/// Decisions where the contract left a choice: an animation started part-way
/// (<see cref="Play(float, bool)"/> with a progress above 0) counts its start delay as elapsed;
/// initialising a play never changes the state, so a play paused before its first step stays
/// paused; an animation dropped by the
/// update manager after an error is stopped (its <see cref="OnStop"/> fires) before it leaves the
/// manager; every stop condition added is asked, and any one answering true stops the animation.
/// </remarks>
[Serializable]
public partial class TweenAnimation
{
    [NonSerialized]
    public int InstanceID;
    public bool EnableIdentifier;

    [NonSerialized]
    public object? Owner;

    public string? Identifier;
    public float Delay;
    public bool Backward;
    public PlayMode PlayMode;
    public int PlayCount;
    public AutoPlayMode AutoPlay;
    public UpdateMode UpdateMode;
    public float Interval;
    public float Interval2;
    public PrepareSampleMode PrepareSampleMode;
    public bool AutoKill;
    public bool SpeedBased;
    public List<Tweener> TweenerList = new List<Tweener>();


    public OnStartEvent OnStart = new OnStartEvent();
    public OnPlayEvent OnPlay = new OnPlayEvent();
    public OnLoopStartEvent OnLoopStart = new OnLoopStartEvent();
    public OnLoopEndEvent OnLoopEnd = new OnLoopEndEvent();
    public OnPauseEvent OnPause = new OnPauseEvent();
    public OnResumeEvent OnResume = new OnResumeEvent();
    public OnStopEvent OnStop = new OnStopEvent();
    public OnCompleteEvent OnComplete = new OnCompleteEvent();

    public bool FoldOut;
    public bool FoldOutCallback;
    public CallbackType CallbackType;

    [NonSerialized]
    public ZolmoPlayer? TweenPlayer;

    [NonSerialized]
    public TweenControlMode ControlMode;



    [NonSerialized]
    public bool StartForward;

    [NonSerialized]
    public int LoopCounter;




    [NonSerialized]
    public float CurrentInterval;

    [NonSerialized]
    public bool IsSubAnimation;




    [NonSerialized]
    public float InitNormalizedProgress;

    [NonSerialized]
    public bool CacheApplicationIsPlaying;


    [NonSerialized]
    public int CacheTweenerListCount;

    [NonSerialized]
    public bool CacheSupportGizmos;


    [NonSerialized]
    public float DelayTimer;


    [NonSerialized]
    public float IntervalTimer;



    /// <summary>
    /// Counts the plays started on this object (pooled objects are reused), so that a wait can tell
    /// the play it was made for from a later one.
    /// </summary>
    [NonSerialized]
    public int PlayGeneration;

    [NonSerialized]
    private bool _isSampling;

    /// <summary>The manager's bucket that holds this animation since its adoption (null when not adopted).</summary>
    [NonSerialized]
    internal AnimationSet? AdoptedBucket;

    /// <summary>One-based slot in the manager's playing set (0: not in it); kept by <see cref="AnimationSet"/>.</summary>
    [NonSerialized]
    internal int PlayingPosition;

    /// <summary>One-based slot in the manager's bucket (0: not in one); kept by <see cref="AnimationSet"/>.</summary>
    [NonSerialized]
    internal int BucketPosition;

    // The settings and state below are properties over private storage so that an animation in
    // the manager's lane (see LaneStore) sees every change: the timers and the progress read and
    // write through to its record, and any other write takes the animation out of the lane first.
    [Serialized]
    private float _duration;

    [Serialized]
    private TimeMode _timeMode;

    [Serialized]
    private float _selfScale;

    [Serialized]
    private OnUpdateEvent _onUpdate = new OnUpdateEvent();

    [NonSerialized]
    private Func<bool>? _stopCondition;

    [NonSerialized]
    private PlayState _state;

    [NonSerialized]
    private bool _forward;

    [NonSerialized]
    private int _frameCounter;

    [NonSerialized]
    private bool _isDelaying;

    [NonSerialized]
    private bool _isInterval;

    [NonSerialized]
    private bool _isInitialized;

    [NonSerialized]
    private bool _isStateCached;

    [NonSerialized]
    private bool _isPreSample;

    [NonSerialized]
    private bool _cacheSingleMode;

    [NonSerialized]
    private Tweener? _cacheSingleTweener;

    /// <summary>The single tweener when the lane can compute its samples (null for any other), kept with it.</summary>
    [NonSerialized]
    private ILaneFloatTweener? _cacheLaneTweener;

    [NonSerialized]
    private float _playTimer;

    [NonSerialized]
    private float _runtimeDuration;

    [NonSerialized]
    private float _runtimeNormalizedProgress;

    /// <summary>The bucket whose lane holds this animation's steady state (null: not laned).</summary>
    [NonSerialized]
    internal AnimationSet? LaneBucket;

    /// <summary>The tweener whose factor and value the lane holds, while laned.</summary>
    [NonSerialized]
    private ILaneFloatTweener? _laneTweener;

    [NonSerialized]
    private Func<bool>? _cachedStopCondition;

    [NonSerialized]
    private Delegate[]? _stopConditions;

    public TweenAnimation()
    {
        FoldOut = true;
        CallbackType = CallbackType.OnStart;
        InstanceID = Zolmo.InstanceIDCounter;
        Zolmo.InstanceIDCounter++;
    }

    /// <summary>Length of the timeline in seconds.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            LeaveLane();
            _duration = value;
        }
    }

    /// <summary>Which delta advances the animation.</summary>
    public TimeMode TimeMode
    {
        get => _timeMode;
        set
        {
            LeaveLane();
            _timeMode = value;
        }
    }

    /// <summary>Factor on every delta.</summary>
    public float SelfScale
    {
        get => _selfScale;
        set
        {
            LeaveLane();
            _selfScale = value;
        }
    }

    /// <summary>Polled at every step; true stops the animation.</summary>
    public Func<bool>? StopCondition
    {
        get => _stopCondition;
        set
        {
            LeaveLane();
            _stopCondition = value;
        }
    }

    public OnUpdateEvent OnUpdate
    {
        get => _onUpdate;
        set
        {
            LeaveLane();
            _onUpdate = value;
        }
    }

    public PlayState State
    {
        get => _state;
        set
        {
            LeaveLane();
            _state = value;
        }
    }

    public bool Forward
    {
        get => _forward;
        set
        {
            LeaveLane();
            _forward = value;
        }
    }

    /// <summary>Playing steps advanced since the play began.</summary>
    public int FrameCounter
    {
        get => LaneBucket is null ? _frameCounter : LaneStore.FrameCounter[LaneIndex];
        set
        {
            // A count set back to 0 makes the next step a first one, which the lane does not take.
            LeaveLane();
            _frameCounter = value;
        }
    }

    public bool IsDelaying
    {
        get => _isDelaying;
        set
        {
            LeaveLane();
            _isDelaying = value;
        }
    }

    public bool IsInterval
    {
        get => _isInterval;
        set
        {
            LeaveLane();
            _isInterval = value;
        }
    }

    public bool IsInitialized
    {
        get => _isInitialized;
        set
        {
            LeaveLane();
            _isInitialized = value;
        }
    }

    public bool IsStateCached
    {
        get => _isStateCached;
        set
        {
            LeaveLane();
            _isStateCached = value;
        }
    }

    public bool IsPreSample
    {
        get => _isPreSample;
        set
        {
            LeaveLane();
            _isPreSample = value;
        }
    }

    public bool CacheSingleMode
    {
        get => _cacheSingleMode;
        set
        {
            LeaveLane();
            _cacheSingleMode = value;
        }
    }

    public Tweener? CacheSingleTweener
    {
        get => _cacheSingleTweener;
        set
        {
            LeaveLane();
            _cacheSingleTweener = value;

            // Asked here once, not at every step: an animation of any other tweener is never
            // offered the lane, so its full step pays no type test for it.
            _cacheLaneTweener = value as ILaneFloatTweener;
        }
    }

    /// <summary>Seconds spent in the current pass.</summary>
    public float PlayTimer
    {
        get => LaneBucket is null ? _playTimer : LaneStore.PlayTimer[LaneIndex];
        set
        {
            if (LaneBucket is null)
            {
                _playTimer = value;
            }
            else
            {
                // The progress and factor sampled last stay as they were until the next step.
                LaneStore.Materialize(LaneIndex);
                LaneStore.PlayTimer[LaneIndex] = value;
            }
        }
    }

    /// <summary>Length of a pass for this play.</summary>
    public float RuntimeDuration
    {
        get => _runtimeDuration;
        set
        {
            LeaveLane();
            _runtimeDuration = value;
        }
    }

    /// <summary>The progress last sampled by <see cref="Update"/> (0 after a stop).</summary>
    public float RuntimeNormalizedProgress
    {
        get => LaneBucket is null ? _runtimeNormalizedProgress : LaneStore.ProgressOf(LaneIndex);
        set
        {
            if (LaneBucket is null)
            {
                _runtimeNormalizedProgress = value;
            }
            else
            {
                LaneStore.Materialize(LaneIndex);
                LaneStore.Progress[LaneIndex] = value;
            }
        }
    }

    public bool SingleMode => TweenerList.Count == 1;

    public Tweener? Tweener => FirstTweener;

    public Tweener? FirstTweener => TweenerList.Count > 0 ? TweenerList[0] : null;

    public Tweener? LastTweener => TweenerList.Count > 0 ? TweenerList[TweenerList.Count - 1] : null;

    public bool IsPlaying => State == PlayState.Playing;

    public bool IsCompleted => State == PlayState.Completed;

    public bool IsInProgress => State == PlayState.Playing || State == PlayState.Paused;

    public float Progress
    {
        get => PlayTimer / Duration;
        set => PlayTimer = Math.Clamp(value, 0f, 1f) * Duration;
    }

    public float NormalizedProgress
    {
        get => Application.IsPlaying ? RuntimeNormalizedProgress : 0f;
        set
        {
            if (Application.IsPlaying)
            {
                RuntimeNormalizedProgress = value;
            }
        }
    }

    public TweenAnimation Play(bool forward) => Play(0f, forward);

    public TweenAnimation PlayForward() => Play(0f, true);

    public TweenAnimation PlayBackward() => Play(0f, false);

    /// <summary>
    /// Starts a new play, or continues a paused one (firing <see cref="OnPlay"/>, not
    /// <see cref="OnResume"/>). A playing animation ignores the call. The manager adopts a new play
    /// at its next step.
    /// </summary>
    public TweenAnimation Play(float initNormalizedProgress, bool forward)
    {
        if (State == PlayState.Playing)
        {
            return this;
        }

        if (State != PlayState.Paused)
        {
            IsInitialized = false;
            IsStateCached = false;
            InitNormalizedProgress = initNormalizedProgress;
            StartForward = forward && !Backward;
            for (int i = 0; i < TweenerList.Count; i++)
            {
                TweenerList[i].IsPrepared = false;
            }

            PlayGeneration++;
            if (Application.IsPlaying)
            {
                ZolmoManager.Ins?.AddTweenAnimation(this);
            }
        }

        State = PlayState.Playing;
        OnPlay.Invoke();
        return this;
    }

    public TweenAnimation Pause()
    {
        if (State == PlayState.Playing)
        {
            State = PlayState.Paused;
            OnPause.Invoke();
        }

        return this;
    }

    public TweenAnimation Resume()
    {
        if (State == PlayState.Paused)
        {
            State = PlayState.Playing;
            OnResume.Invoke();
        }

        return this;
    }

    /// <summary>Stops without sampling: targets keep their last values. A completed play stays completed.</summary>
    public TweenAnimation Stop()
    {
        if (State != PlayState.Completed)
        {
            State = PlayState.Stopped;
        }

        RuntimeNormalizedProgress = 0f;
        OnStop.Invoke();
        if (Application.IsPlaying)
        {
            ZolmoManager.Current?.RemoveTweenAnimation(this);
        }

        return this;
    }

    public void Complete()
    {
        State = PlayState.Completed;
        OnComplete.Invoke();
    }

    public void AddTweener(Tweener tweener)
    {
        ArgumentNullException.ThrowIfNull(tweener);
        if (TweenerList.Contains(tweener))
        {
            return;
        }

        if (tweener.Animation != null && !ReferenceEquals(tweener.Animation, this))
        {
            tweener.Animation.RemoveTweener(tweener);
        }

        TweenerList.Add(tweener);
        tweener.Animation = this;
    }

    public void RemoveTweener(Tweener tweener)
    {
        if (TweenerList.Remove(tweener))
        {
            tweener.Animation = null;
        }
    }

    public void Reset()
    {
        Owner = null;
        IsInitialized = false;
        IsStateCached = false;
        IsPreSample = false;
        Backward = false;
        Interval = 0f;
        Interval2 = 0f;
        AutoPlay = AutoPlayMode.None;
        UpdateMode = UpdateMode.Frame;
        TimeMode = TimeMode.Normal;
        SelfScale = 1f;
        PrepareSampleMode = PrepareSampleMode.OnActivated;
        Duration = 1f;
        Delay = 0f;
        PlayMode = PlayMode.Once;
        PlayCount = 1;
        AutoKill = false;
        SpeedBased = false;
        for (int i = 0; i < TweenerList.Count; i++)
        {
            TweenerList[i].Reset();
        }

        ResetCallback();
    }

    public virtual void ResetCallback()
    {
        StopCondition = null;
        OnPlay.Reset();
        OnLoopStart.Reset();
        OnLoopEnd.Reset();
        OnUpdate.Reset();
        OnPause.Reset();
        OnResume.Reset();
        OnStop.Reset();
        OnComplete.Reset();
    }

    /// <summary>Run by the manager when it removes a stopped animation.</summary>
    public void DeSpawn()
    {
        StopSample();
        if (ControlMode == TweenControlMode.TweenManager)
        {
            for (int i = 0; i < TweenerList.Count; i++)
            {
                ZolmoPool.DeSpawn(TweenerList[i]);
            }

            TweenerList.Clear();
            ZolmoPool.DeSpawn(this);
        }
        else if (ControlMode == TweenControlMode.Component)
        {
            if (Application.IsPlaying && AutoKill && TweenPlayer != null && TweenPlayer.IsAlive())
            {
                EngineObject.Destroy(TweenPlayer.SceneObject);
            }
        }
    }

    /// <summary>
    /// Ends a play that the manager dropped after an error: the state becomes Stopped and
    /// <see cref="OnStop"/> fires, so waits and callers see the end instead of a play that never moves.
    /// </summary>
    internal void StopAfterDrop()
    {
        if (!IsInProgress)
        {
            return;
        }

        State = PlayState.Stopped;
        RuntimeNormalizedProgress = 0f;
        OnStop.Invoke();
    }
}
