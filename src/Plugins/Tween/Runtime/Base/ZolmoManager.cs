using System;
using System.Collections;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The one scene component that advances every playing animation. Adoption and removal requests
/// are queued and applied at the start of the next engine step, so the sets being iterated never
/// change during an update. Each adopted animation sits in the bucket of its update mode and is
/// advanced once per step of that bucket with the delta of its time mode. The playing set and the
/// buckets are ordered arrays (<see cref="AnimationSet"/>): a bucket steps its animations in the order
/// they were adopted, without hashing.
/// </summary>
/// <remarks>
/// The sync isolates each request: an error while adopting or removing one animation is reported
/// through <see cref="ZolmoCallback.OnException"/>, that animation is dropped (stopped and given
/// back), and the request sets are always cleared. The bucket is remembered at adoption, so the
/// removal finds the animation even when its update mode was changed meanwhile. Task waits are
/// evaluated here, on the main thread, after each step's updates.
/// </remarks>
public sealed class ZolmoManager : ScriptComponent
{
    private static bool _applicationIsQuitting;

    public static ZolmoManager? Instance;

    public HashSet<TweenAnimation> AddList = new HashSet<TweenAnimation>(ReferenceEqualityComparer.Instance);
    public HashSet<TweenAnimation> RemoveList = new HashSet<TweenAnimation>(ReferenceEqualityComparer.Instance);
    public readonly AnimationSet PlayingList = new AnimationSet(false);
    public readonly AnimationSet FrameList = new AnimationSet(true);
    public readonly AnimationSet LateFrameList = new AnimationSet(true);
    public readonly AnimationSet FixedStepList = new AnimationSet(true);
    public readonly AnimationSet AfterFixedStepList = new AnimationSet(true);
    public readonly AnimationSet EndOfFrameList = new AnimationSet(true);

    private Dictionary<UpdateMode, AnimationSet>? _updateListDic;

    // Spare sets swapped in while a sync walks the requests, so that callbacks run by the sync
    // (stop events, stop hooks, start samples) can queue new requests safely.
    private HashSet<TweenAnimation> _spareAddList = new HashSet<TweenAnimation>(ReferenceEqualityComparer.Instance);
    private HashSet<TweenAnimation> _spareRemoveList = new HashSet<TweenAnimation>(ReferenceEqualityComparer.Instance);
    private readonly List<PendingTaskWait> _taskWaits = new List<PendingTaskWait>();

    /// <summary>
    /// The manager, created on first use while the application plays. Null for the rest of the run
    /// once the manager was destroyed in play mode (application quit).
    /// </summary>
    public static ZolmoManager? Ins
    {
        get
        {
            if (Application.IsPlaying && _applicationIsQuitting)
            {
                return null;
            }

            if (Instance != null && Instance.IsMissing())
            {
                Instance = null;
            }

            if (Instance == null)
            {
                Instance = FindObjectOfType<ZolmoManager>();
            }

            if (Instance == null)
            {
                var sceneObject = new SceneObject(Application.IsPlaying ? "Zolmo" : "Zolmo (Editor)");
                if (!ZolmoSetting.Ins.ShowManagerInHierarchy)
                {
                    sceneObject.HideFlags = HideFlags.HideAndDontSave;
                }

                Instance = sceneObject.AddComponent<ZolmoManager>();
            }

            return Instance;
        }
    }

    /// <summary>The manager when one exists; never creates one.</summary>
    public static ZolmoManager? Current => Instance != null && Instance.IsAlive() ? Instance : null;

    public int Count => PlayingList.Count + AddList.Count + RemoveList.Count;

    public void AddTweenAnimation(TweenAnimation animation)
    {
        if (AddList.Contains(animation))
        {
            return;
        }

        RemoveList.Remove(animation);
        AddList.Add(animation);
        ZolmoCallback.OnAddAnimation(animation);
    }

    public void RemoveTweenAnimation(TweenAnimation animation)
    {
        if (RemoveList.Contains(animation))
        {
            return;
        }

        AddList.Remove(animation);
        RemoveList.Add(animation);
        ZolmoCallback.OnRemoveAnimation(animation);
    }

    public void AddTweener(Tweener tweener)
    {
        if (tweener.Animation != null)
        {
            AddTweenAnimation(tweener.Animation);
        }
    }

    public void RemoveTweener(Tweener tweener)
    {
        if (tweener.Animation != null)
        {
            RemoveTweenAnimation(tweener.Animation);
        }
    }

    public void PerformanceTest(Action action)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        action();
        watch.Stop();
        Log.Info("Time : " + watch.Elapsed.TotalMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The bucket of an update mode; modes without one (SelfRoutine, unknown values) are refused.</summary>
    public AnimationSet GetBucket(UpdateMode updateMode)
    {
        _updateListDic ??= new Dictionary<UpdateMode, AnimationSet>
        {
            { UpdateMode.Frame, FrameList },
            { UpdateMode.LateFrame, LateFrameList },
            { UpdateMode.FixedStep, FixedStepList },
            { UpdateMode.AfterFixedStep, AfterFixedStepList },
            { UpdateMode.EndOfFrame, EndOfFrameList },
        };
        if (!_updateListDic.TryGetValue(updateMode, out AnimationSet? bucket))
        {
            throw new ArgumentOutOfRangeException(nameof(updateMode), updateMode, "The tween manager has no bucket for this update mode.");
        }

        return bucket;
    }

    public void SyncPlayingList()
    {
        if (RemoveList.Count > 0)
        {
            HashSet<TweenAnimation> removing = RemoveList;
            RemoveList = _spareRemoveList;
            _spareRemoveList = removing;
            try
            {
                foreach (TweenAnimation animation in removing)
                {
                    Detach(animation);
                    if (!AddList.Contains(animation))
                    {
                        EndAndDeSpawn(animation);
                    }
                }
            }
            finally
            {
                removing.Clear();
                CompactSets();
            }
        }

        if (AddList.Count > 0)
        {
            HashSet<TweenAnimation> adding = AddList;
            AddList = _spareAddList;
            _spareAddList = adding;
            try
            {
                foreach (TweenAnimation animation in adding)
                {
                    Adopt(animation);
                }
            }
            finally
            {
                adding.Clear();
            }
        }
    }

    /// <summary>
    /// Steps every animation of the bucket once, in the order of adoption. The slots are read again at
    /// each step, so the walk stays within the array even if a caller syncs from inside an update.
    /// </summary>
    /// <remarks>
    /// A slot whose animation is in the lane (see <see cref="LaneStore"/>) takes its steady step
    /// from the record alone, without touching the animation; every other step, and the step that
    /// ends a pass, is the animation's full <see cref="TweenAnimation.Update"/>, in its place in the
    /// order, after which the animation is offered the lane again.
    /// </remarks>
    public void UpdateImpl(AnimationSet bucket, float scaled, float unscaled, float smoothed)
    {
        // The playing set, walked as a bucket by a caller, has no lane: every step is a full one.
        LaneStore? lane = bucket.Lane;
        for (int i = 0; i < bucket.End; i++)
        {
            // The lane's walk is entered only at a laned slot, so a slot that is not laned (most
            // tweens that are not free floats) pays one byte test for it. A run of laned slots
            // touches nothing but the lane's arrays, which stay the same array objects for the run:
            // nothing in a laned step can sync, grow or squeeze the set.
            if (lane is not null && (lane.Flags[i] & LaneStore.Float) != 0)
            {
                int end = bucket.End;
                i = LaneStep.Run(lane, i, end, scaled, unscaled, smoothed);
                if (i >= end)
                {
                    break;
                }
            }

            // A full step follows a chain of references (the animation, its tweener, the target)
            // that a walk meets one miss after another; asked for a few slots ahead, the animation
            // and then its tweener arrive while the steps before them run.
            TweenAnimation?[] items = bucket.Items;
            if (i + 4 < items.Length)
            {
                LaneStep.PrefetchObject(items[i + 4], 5);
                if (items[i + 2] is { } soon)
                {
                    LaneStep.PrefetchObject(soon.CacheSingleTweener, 4);
                }
            }

            TweenAnimation? animation = items[i];
            if (animation is null)
            {
                continue;
            }

            // A record that reached the end of its pass hands its state back before the full step.
            animation.LeaveLane();
            float delta = animation.TimeMode switch
            {
                TimeMode.Normal => scaled,
                TimeMode.UnScaled => unscaled,
                TimeMode.Smooth => smoothed,
                _ => 0f,
            };
            try
            {
                animation.Update(delta);
            }
            catch (Exception exception)
            {
                ZolmoCallback.OnException(exception);
                RemoveTweenAnimation(animation);
                continue;
            }

            animation.TryEnterLane(bucket);
        }
    }

    /// <summary>Completes the task when the condition stops asking to wait; asked once per manager step on the main thread.</summary>
    internal Task AddTaskWait(Func<bool> keepWaiting)
    {
        var pending = new PendingTaskWait(keepWaiting);
        _taskWaits.Add(pending);
        return pending.Completion.Task;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Instance == null || Instance.IsMissing())
        {
            Instance = this;
        }

        if (Application.IsPlaying)
        {
            SceneObject.KeepAcrossLoads();
            StartRoutine(AfterFixedStepRoutine());
            StartRoutine(EndOfFrameRoutine());
        }
    }

    protected override void OnDestroyed()
    {
        if (Application.IsPlaying)
        {
            _applicationIsQuitting = true;
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }

        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        RunPhase(FrameList, Time.DeltaTime, Time.UnscaledDeltaTime, Time.SmoothDeltaTime);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        RunPhase(LateFrameList, Time.DeltaTime, Time.UnscaledDeltaTime, Time.SmoothDeltaTime);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        RunPhase(FixedStepList, Time.FixedDeltaTime, Time.FixedUnscaledDeltaTime, Time.SmoothDeltaTime);
    }

    /// <summary>Forgets the manager and the quitting flag between tests.</summary>
    public static void ResetForTests()
    {
        Instance = null;
        _applicationIsQuitting = false;
    }

    // The phases the manager's own callbacks drive: adopt what started since the last phase, step
    // that phase's bucket, then let the waits of async callers see the result in the same phase.
    private void RunPhase(AnimationSet bucket, float scaled, float unscaled, float smoothed)
    {
        SyncPlayingList();
        if (bucket.Count > 0)
        {
            UpdateImpl(bucket, scaled, unscaled, smoothed);
        }

        EvaluateTaskWaits();
    }

    private IEnumerator AfterFixedStepRoutine()
    {
        while (true)
        {
            yield return Waits.AfterFixedStep;
            if (AfterFixedStepList.Count == 0)
            {
                yield return null;
            }

            UpdateImpl(AfterFixedStepList, Time.FixedDeltaTime, Time.FixedUnscaledDeltaTime, Time.FixedDeltaTime);
        }
    }

    private IEnumerator EndOfFrameRoutine()
    {
        while (true)
        {
            yield return Waits.EndOfFrame;
            if (EndOfFrameList.Count == 0)
            {
                yield return null;
            }

            UpdateImpl(EndOfFrameList, Time.DeltaTime, Time.UnscaledDeltaTime, Time.SmoothDeltaTime);
        }
    }

    private void Adopt(TweenAnimation animation)
    {
        try
        {
            AnimationSet bucket = GetBucket(animation.UpdateMode);
            PlayingList.Add(animation);
            bucket.Add(animation);
            animation.AdoptedBucket = bucket;
            animation.AfterAddToManager();
        }
        catch (Exception exception)
        {
            ZolmoCallback.OnException(exception);
            Detach(animation);
            EndAndDeSpawn(animation);
        }
    }

    private void Detach(TweenAnimation animation)
    {
        PlayingList.Remove(animation);
        AnimationSet? bucket = animation.AdoptedBucket;
        if (bucket is not null)
        {
            animation.AdoptedBucket = null;
            bucket.Remove(animation);
        }
    }

    // Removals leave gaps; they are squeezed out once per sync, before anything is adopted or walked.
    private void CompactSets()
    {
        PlayingList.Compact();
        FrameList.Compact();
        LateFrameList.Compact();
        FixedStepList.Compact();
        AfterFixedStepList.Compact();
        EndOfFrameList.Compact();
    }

    private void EndAndDeSpawn(TweenAnimation animation)
    {
        try
        {
            // Only an animation dropped after an error is still in progress here.
            animation.StopAfterDrop();
        }
        catch (Exception exception)
        {
            ZolmoCallback.OnException(exception);
        }

        if (AddList.Contains(animation))
        {
            // Its stop listener played it again: it is adopted at the next sync instead.
            return;
        }

        try
        {
            animation.DeSpawn();
        }
        catch (Exception exception)
        {
            ZolmoCallback.OnException(exception);
            if (animation.ControlMode == TweenControlMode.TweenManager)
            {
                // The stop hooks failed part-way: still give the objects back so nothing leaks.
                for (int i = 0; i < animation.TweenerList.Count; i++)
                {
                    ZolmoPool.DeSpawn(animation.TweenerList[i]);
                }

                animation.TweenerList.Clear();
                ZolmoPool.DeSpawn(animation);
            }
        }
    }

    private void EvaluateTaskWaits()
    {
        for (int i = _taskWaits.Count - 1; i >= 0; i--)
        {
            PendingTaskWait pending = _taskWaits[i];
            bool done;
            try
            {
                done = !pending.KeepWaiting();
            }
            catch (Exception exception)
            {
                _taskWaits.RemoveAt(i);
                pending.Completion.TrySetException(exception);
                continue;
            }

            if (done)
            {
                _taskWaits.RemoveAt(i);
                pending.Completion.TrySetResult();
            }
        }
    }

    private sealed class PendingTaskWait
    {
        public PendingTaskWait(Func<bool> keepWaiting)
        {
            KeepWaiting = keepWaiting;
            Completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }

        public Func<bool> KeepWaiting { get; }

        public TaskCompletionSource Completion { get; }
    }
}
