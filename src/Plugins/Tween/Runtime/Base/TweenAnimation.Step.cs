using System;
using Engine;

namespace Quv.Glentra;

// What the manager drives each step, and what previews call: initialising a play, preparing and
// sampling the tweeners, and the step that advances the timers and ends passes and plays.
public partial class TweenAnimation
{
    /// <summary>Called by the manager when it adopts the animation: a play without delay shows its start state at once.</summary>
    public void AfterAddToManager()
    {
        if (Delay < 1e-6f)
        {
            if (!IsInitialized)
            {
                Initialize(false);
            }

            Sample(StartForward ? 0f : 1f);
        }
    }

    public void Initialize(bool isPreview)
    {
        if (IsInitialized)
        {
            return;
        }

        CacheState(false);
        FrameCounter = 0;
        RuntimeDuration = TweenerList.Count == 1 && SpeedBased ? TweenerList[0].GetSpeedBasedDuration() : Duration;
        bool startsPartWay = InitNormalizedProgress > 0f;
        if (startsPartWay)
        {
            PlayTimer = InitNormalizedProgress * RuntimeDuration;
            DelayTimer = Delay;
        }
        else
        {
            PlayTimer = 0f;
            DelayTimer = 0f;
        }

        IsDelaying = false;
        IsInterval = false;
        IntervalTimer = 0f;
        Forward = StartForward;
        LoopCounter = 0;
        PreSample();
        if (!isPreview)
        {
            // A play that starts part-way counts its delay as elapsed, so it keeps its start position.
            IsDelaying = Delay > 0f && !startsPartWay;

            // The state is left as it is: a play paused before its first step (Play then Pause in
            // one frame) stays paused, and a progress set on an animation that is not playing does
            // not turn it into a play the manager never adopted.
        }

        IsInitialized = true;
    }

    public void CacheState(bool forceCache)
    {
        if (IsStateCached && !forceCache)
        {
            return;
        }

        CacheApplicationIsPlaying = Application.IsPlaying;
        CacheTweenerListCount = TweenerList.Count;
        CacheSingleMode = CacheTweenerListCount == 1;
        CacheSingleTweener = CacheSingleMode ? TweenerList[0] : null;
        CacheSupportGizmos = false;
        for (int i = 0; i < TweenerList.Count; i++)
        {
            if (TweenerList[i].SupportGizmos)
            {
                CacheSupportGizmos = true;
                break;
            }
        }

        IsStateCached = true;
    }

    /// <summary>Prepares the tweeners once per reset: a replay keeps the first play's resolved values.</summary>
    public void PreSample()
    {
        if (IsPreSample)
        {
            return;
        }

        for (int i = 0; i < TweenerList.Count; i++)
        {
            TweenerList[i].Animation = this;
        }

        for (int i = 0; i < TweenerList.Count; i++)
        {
            Tweener tweener = TweenerList[i];
            if (tweener.Active)
            {
                tweener.PrepareSample();
            }
        }

        IsPreSample = true;
    }

    /// <summary>
    /// Applies the timeline at a normalized progress without touching state or timers. An error of
    /// a tweener is reported and drops the animation; a nested sample of an animation that is
    /// already sampling (a sub-animation cycle) is refused and reported instead of recursing.
    /// </summary>
    public void Sample(float normalizedProgress)
    {
        if (_isSampling)
        {
            ZolmoCallback.OnException(new InvalidOperationException(
                $"Tween animation {InstanceID} is already being sampled; a sub-animation cycle was refused."));
            return;
        }

        _isSampling = true;
        try
        {
            if (!IsStateCached)
            {
                CacheState(false);
            }

            if (!IsPreSample)
            {
                PreSample();
            }

            if (CacheSingleMode)
            {
                Tweener tweener = CacheSingleTweener!;
                tweener.Animation ??= this;
                if (tweener.Active)
                {
                    float factor = tweener.GetFactor(normalizedProgress, out bool valid);
                    if (valid)
                    {
                        tweener.Sample(factor);
                    }
                }
            }
            else
            {
                for (int i = 0; i < CacheTweenerListCount; i++)
                {
                    Tweener tweener = TweenerList[i];
                    if (!tweener.Active)
                    {
                        continue;
                    }

                    tweener.Animation ??= this;
                    float factor = tweener.GetFactor(normalizedProgress, out bool valid);
                    if (valid)
                    {
                        tweener.Sample(factor);
                    }
                }
            }
        }
        catch (Exception exception)
        {
            ZolmoCallback.OnException(exception);
            if (Application.IsPlaying)
            {
                ZolmoManager.Current?.RemoveTweenAnimation(this);
            }
        }
        finally
        {
            _isSampling = false;
        }
    }

    /// <summary>One step of the animation's bucket, with the delta of its time mode.</summary>
    public void Update(float delta)
    {
        if (!IsInitialized)
        {
            Initialize(false);
        }

        if (StopCondition != null && AnyStopCondition())
        {
            Stop();
            return;
        }

        // Fires at every step until the first playing step, the start delay included.
        if (FrameCounter == 0)
        {
            OnStart.Invoke();
            if (PlayMode != PlayMode.Once)
            {
                LoopStart();
                OnLoopStart.Invoke();
            }
        }

        float dt = SelfScale * delta;
        if (IsDelaying)
        {
            PlayTimer = 0f;
            DelayTimer += dt;
            if (DelayTimer >= Delay)
            {
                IsDelaying = false;
            }

            return;
        }

        if (IsInterval)
        {
            IntervalTimer += dt;
            if (IntervalTimer >= CurrentInterval)
            {
                IsInterval = false;
                LoopStart();
                OnLoopStart.Invoke();
            }

            return;
        }

        // The steady part works on the fields: nothing in it calls out before the sample, so once
        // a laned animation (stepped here only by a caller of its own) has handed its state back,
        // nothing can put it in the lane again before the sample, and the properties' lane tests
        // would only repeat this one.
        LeaveLane();
        if (_state == PlayState.Playing)
        {
            _playTimer += dt;
            _frameCounter++;
        }

        float playTimer = _playTimer;
        float runtimeDuration = _runtimeDuration;
        if (playTimer < runtimeDuration)
        {
            float progress = _forward ? playTimer / runtimeDuration : (runtimeDuration - playTimer) / runtimeDuration;
            _runtimeNormalizedProgress = progress;
            Sample(progress);
            OnUpdate.Invoke();
            return;
        }

        // The pass has ended; the overshoot is dropped and the exact end is sampled.
        switch (PlayMode)
        {
            case PlayMode.Once:
                SampleEnd();
                Complete();
                Stop();
                break;
            case PlayMode.Loop:
                PlayTimer = 0f;
                LoopCounter++;
                SampleEnd();
                if (LoopCounter < PlayCount || PlayCount <= 0)
                {
                    CurrentInterval = Interval;
                    if (Interval > 0f)
                    {
                        BeginInterval();
                    }
                    else
                    {
                        LoopStart();
                        OnLoopStart.Invoke();
                    }
                }
                else
                {
                    FinalEnd();
                }

                break;
            case PlayMode.PingPong:
                PlayTimer = 0f;
                SampleEnd();
                Forward = !Forward;
                bool fullCycle = Forward == StartForward;
                if (fullCycle)
                {
                    LoopCounter++;
                }

                if (LoopCounter < PlayCount || PlayCount <= 0)
                {
                    CurrentInterval = fullCycle ? Interval : Interval2;
                    if (CurrentInterval > 0f)
                    {
                        BeginInterval();
                    }
                    else if (fullCycle)
                    {
                        LoopStart();
                        OnLoopStart.Invoke();
                    }
                }
                else
                {
                    FinalEnd();
                }

                break;
        }
    }

    public void LoopStart()
    {
        for (int i = 0; i < TweenerList.Count; i++)
        {
            Tweener tweener = TweenerList[i];
            if (tweener.Active)
            {
                tweener.LoopStart();
            }
        }
    }

    public void LoopEnd()
    {
        for (int i = 0; i < TweenerList.Count; i++)
        {
            Tweener tweener = TweenerList[i];
            if (tweener.Active)
            {
                tweener.LoopEnd();
            }
        }
    }

    public void StopSample()
    {
        for (int i = 0; i < TweenerList.Count; i++)
        {
            Tweener tweener = TweenerList[i];
            if (tweener.Active)
            {
                tweener.StopSample();
            }
        }
    }

    private void SampleEnd()
    {
        RuntimeNormalizedProgress = Forward ? 1f : 0f;
        Sample(RuntimeNormalizedProgress);
    }

    private void BeginInterval()
    {
        IsInterval = true;
        IntervalTimer = 0f;
    }

    private void FinalEnd()
    {
        LoopEnd();
        OnLoopEnd.Invoke();
        Complete();
        Stop();
    }

    private bool AnyStopCondition()
    {
        Func<bool> condition = StopCondition!;
        if (!ReferenceEquals(condition, _cachedStopCondition))
        {
            // Cached per delegate so that the steady path does not allocate an invocation list.
            _stopConditions = condition.GetInvocationList();
            _cachedStopCondition = condition;
        }

        Delegate[] conditions = _stopConditions!;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (((Func<bool>)conditions[i])())
            {
                return true;
            }
        }

        return false;
    }
}
