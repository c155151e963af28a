using System;
using System.Runtime.CompilerServices;

namespace Quv.Glentra;

// The lane's side of the animation: when its steady steps may be taken from the bucket's lane
// record instead of by Update, and how the state comes back when they may not any more.
public partial class TweenAnimation
{
    /// <summary>Whether the manager puts animations in its lane; off only to compare the two paths.</summary>
    internal static bool LaneEnabled = true;

    /// <summary>The lane of this animation's bucket; only while <see cref="LaneBucket"/> is set.</summary>
    internal LaneStore LaneStore => LaneBucket!.Lane!;

    /// <summary>This animation's slot in <see cref="LaneStore"/>.</summary>
    internal int LaneIndex => BucketPosition - 1;

    /// <summary>
    /// Puts the animation in its bucket's lane when its next steps are steady ones the lane computes
    /// exactly as <see cref="Update"/> would: playing in the middle of a pass after its first step,
    /// no delay or interval running, no stop condition, one free float tweener sampled without
    /// callbacks, and an <see cref="OnUpdate"/> with nothing to call. Asked by the manager after a
    /// full step; the lane hands the animation back for the step that ends a pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void TryEnterLane(AnimationSet bucket)
    {
        // Asked after every full step: an animation whose tweener the lane cannot sample answers
        // with one field test, without a call.
        if (_cacheLaneTweener is not null)
        {
            TryEnterLaneCore(bucket);
        }
    }

    /// <summary>Takes the animation out of the lane: the state the record held goes back to the two objects.</summary>
    internal void LeaveLane()
    {
        if (LaneBucket is not null)
        {
            LeaveLaneCore();
        }
    }

    private static bool BitEquals(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private void TryEnterLaneCore(AnimationSet bucket)
    {
        if (!LaneEnabled || LaneBucket is not null || !ReferenceEquals(AdoptedBucket, bucket) || BucketPosition == 0)
        {
            return;
        }

        if (_state != PlayState.Playing || !_isInitialized || !_isStateCached || !_isPreSample || _stopCondition is not null
            || _frameCounter == 0 || _isDelaying || _isInterval || _isSampling || !_cacheSingleMode)
        {
            return;
        }

        if (_cacheLaneTweener is not { } tweener || _onUpdate is not { IsSilent: true } onUpdate
            || (onUpdate.Watcher is not null && !ReferenceEquals(onUpdate.Watcher, this)))
        {
            return;
        }

        int slot = BucketPosition - 1;
        LaneStore lane = bucket.Lane!;
        if (!tweener.TryEnterLane(this, lane, slot))
        {
            return;
        }

        lane.PlayTimer[slot] = _playTimer;
        lane.FrameCounter[slot] = _frameCounter;
        lane.Progress[slot] = _runtimeNormalizedProgress;
        lane.SelfScale[slot] = _selfScale;
        lane.RuntimeDuration[slot] = _runtimeDuration;
        lane.AnimationDuration[slot] = _duration;
        int time = (uint)_timeMode <= (uint)TimeMode.Smooth ? (int)_timeMode : 3;

        // The window is the whole pass when the three lengths are the same number and the start is
        // +0, compared bit for bit: the general form then gives the same bits from the same numbers.
        bool whole = BitEquals(lane.Delay[slot], 0f) && BitEquals(lane.Duration[slot], _runtimeDuration) && BitEquals(_duration, _runtimeDuration);
        lane.Flags[slot] = (byte)(LaneStore.Float | (whole ? 0 : LaneStore.Window) | (_forward ? 0 : LaneStore.Backward) | (time << LaneStore.TimeShift));
        lane.SetTouch(slot, LaneStore.AnimationTouch, this, TweenerList, OnLoopStart, onUpdate);
        onUpdate.Watcher = this;
        _laneTweener = tweener;
        LaneBucket = bucket;
    }

    private void LeaveLaneCore()
    {
        LaneStore lane = LaneStore;
        int slot = LaneIndex;
        _playTimer = lane.PlayTimer[slot];
        _frameCounter = lane.FrameCounter[slot];
        _runtimeNormalizedProgress = lane.ProgressOf(slot);
        ILaneFloatTweener tweener = _laneTweener!;
        LaneBucket = null;
        _laneTweener = null;
        tweener.LeftLane(lane.FactorOf(slot), lane.Value[slot]);
        if (ReferenceEquals(_onUpdate.Watcher, this))
        {
            _onUpdate.Watcher = null;
        }

        lane.Leave(slot);
    }
}
