using System;

namespace Quv.Glentra;

/// <summary>
/// The state a steady step of a laned animation reads and writes, one slot per bucket slot and one
/// plain array per quantity, so that a frame walks each quantity in order (eight tweens at a time
/// where the processor can) without touching the animation, its tweener or their events. While an
/// animation is laned, its timers, its progress, the tweener's factor and the sampled value live
/// here (the public members read and write through to it); the settings copied from the two
/// objects are only read, and a write to one of them through its public member takes the
/// animation out of the lane first.
/// </summary>
/// <remarks>
/// A walk is bound by the memory it moves, so a step writes only what it cannot derive again: the
/// timer, the step count and the value. The progress and the factor of a slot that the lane has
/// stepped (<see cref="Derived"/>) are functions of its timer and settings, computed again when
/// read, by the same operations, to the same bits (<see cref="ProgressOf"/>, <see cref="FactorOf"/>);
/// until then they are the stored ones the slot entered with. Main thread only, like the bucket
/// that owns it; the bucket moves a slot with its animation.
/// </remarks>
internal sealed class LaneStore
{
    // The bits of Flags.
    public const byte Empty = 0;

    /// <summary>A laned float tween.</summary>
    public const byte Float = 1;

    /// <summary>A window other than the whole pass: the step reads the timeline, window start and length arrays.</summary>
    public const byte Window = 2;

    /// <summary>The pass runs backward.</summary>
    public const byte Backward = 4;

    /// <summary>Two bits from <see cref="TimeShift"/> on: the <see cref="TimeMode"/> (3 for any other value, which advances by 0).</summary>
    public const byte TimeBits = 0x18;

    public const int TimeShift = 3;

    /// <summary>The lane has stepped the slot: its progress and factor are derived, not stored.</summary>
    public const byte Derived = 0x20;

    /// <summary>Entries of <see cref="Touch"/> per party of a slot (the animation, the tweener).</summary>
    public const int TouchPerPart = 4;

    /// <summary>Entries of <see cref="Touch"/> per slot: the animation's, then the tweener's.</summary>
    public const int TouchPerSlot = 2 * TouchPerPart;

    /// <summary>Where a slot's <see cref="Touch"/> entries of the animation start (the animation itself first).</summary>
    public const int AnimationTouch = 0;

    /// <summary>Where a slot's <see cref="Touch"/> entries of the tweener start (the tweener itself first).</summary>
    public const int TweenerTouch = TouchPerPart;

    // Written at every steady step.
    public float[] PlayTimer = [];
    public int[] FrameCounter = [];
    public float[] Progress = [];
    public float[] Factor = [];
    public float[] Value = [];

    // Copied at entry.
    public float[] SelfScale = [];
    public float[] RuntimeDuration = [];
    public float[] AnimationDuration = [];
    public float[] Delay = [];
    public float[] Duration = [];
    public float[] From = [];
    public float[] To = [];
    public float[] Strength = [];

    /// <summary><see cref="Float"/> and the other bits above for a laned slot, <see cref="Empty"/> for one whose animation takes the full step.</summary>
    public byte[] Flags = [];

    /// <summary>The ease's id when <see cref="EaseKernel"/> computes it in place, else <see cref="EaseKernel.ByObject"/>.</summary>
    public byte[] Ease = [];

    /// <summary>The tweener's cached ease object, called when the ease is not computed in place.</summary>
    public EaseFunction?[] EaseObject = [];

    /// <summary>
    /// Per slot, the objects the full step of its animation reads at the end of a pass (the
    /// animation, its tweener and their lists, holders and events), so that the walk can ask for
    /// all of their memory at once before it gets there, instead of meeting one miss after another
    /// down the chain of references (see <see cref="LaneStep.PrefetchPassEnds"/>).
    /// </summary>
    public object?[] Touch = [];

    public int Capacity => Flags.Length;

    public void Resize(int capacity)
    {
        Array.Resize(ref PlayTimer, capacity);
        Array.Resize(ref FrameCounter, capacity);
        Array.Resize(ref Progress, capacity);
        Array.Resize(ref Factor, capacity);
        Array.Resize(ref Value, capacity);
        Array.Resize(ref SelfScale, capacity);
        Array.Resize(ref RuntimeDuration, capacity);
        Array.Resize(ref AnimationDuration, capacity);
        Array.Resize(ref Delay, capacity);
        Array.Resize(ref Duration, capacity);
        Array.Resize(ref From, capacity);
        Array.Resize(ref To, capacity);
        Array.Resize(ref Strength, capacity);
        Array.Resize(ref Flags, capacity);
        Array.Resize(ref Ease, capacity);
        Array.Resize(ref EaseObject, capacity);
        Array.Resize(ref Touch, capacity * TouchPerSlot);
    }

    /// <summary>Moves a slot's content to a lower slot (the bucket squeezing out a gap).</summary>
    public void Move(int from, int to)
    {
        PlayTimer[to] = PlayTimer[from];
        FrameCounter[to] = FrameCounter[from];
        Progress[to] = Progress[from];
        Factor[to] = Factor[from];
        Value[to] = Value[from];
        SelfScale[to] = SelfScale[from];
        RuntimeDuration[to] = RuntimeDuration[from];
        AnimationDuration[to] = AnimationDuration[from];
        Delay[to] = Delay[from];
        Duration[to] = Duration[from];
        From[to] = From[from];
        To[to] = To[from];
        Strength[to] = Strength[from];
        Flags[to] = Flags[from];
        Ease[to] = Ease[from];
        EaseObject[to] = EaseObject[from];
        Array.Copy(Touch, from * TouchPerSlot, Touch, to * TouchPerSlot, TouchPerSlot);
    }

    /// <summary>
    /// Puts one party's four objects into a slot's <see cref="Touch"/> entries from
    /// <paramref name="part"/> on (<see cref="AnimationTouch"/> or <see cref="TweenerTouch"/>),
    /// writing only when one of them changed: a pass end leaves and re-enters the lane with the same objects.
    /// </summary>
    public void SetTouch(int slot, int part, object self, object second, object third, object fourth)
    {
        object?[] touch = Touch;
        int first = (slot * TouchPerSlot) + part;
        if (ReferenceEquals(touch[first], self) && ReferenceEquals(touch[first + 1], second)
            && ReferenceEquals(touch[first + 2], third) && ReferenceEquals(touch[first + 3], fourth))
        {
            return;
        }

        touch[first] = self;
        touch[first + 1] = second;
        touch[first + 2] = third;
        touch[first + 3] = fourth;
    }

    /// <summary>Marks a slot as not laned (its animation keeps the slot); the rest is rewritten at the next entry.</summary>
    public void Leave(int slot) => Flags[slot] = Empty;

    /// <summary>Empties slots that no animation holds any more, letting go of their objects.</summary>
    public void Clear(int start, int count)
    {
        Array.Clear(Flags, start, count);
        Array.Clear(EaseObject, start, count);
        Array.Clear(Touch, start * TouchPerSlot, count * TouchPerSlot);
    }

    /// <summary>The slot's progress: derived from its timer once the lane has stepped it, else the stored one.</summary>
    public float ProgressOf(int slot)
    {
        byte flags = Flags[slot];
        return (flags & Derived) == 0 ? Progress[slot] : LaneStep.ProgressOf(flags, PlayTimer[slot], RuntimeDuration[slot]);
    }

    /// <summary>The slot's factor: derived from its timer once the lane has stepped it, else the stored one.</summary>
    public float FactorOf(int slot)
    {
        byte flags = Flags[slot];
        if ((flags & Derived) == 0)
        {
            return Factor[slot];
        }

        float progress = LaneStep.ProgressOf(flags, PlayTimer[slot], RuntimeDuration[slot]);
        return LaneStep.FactorOf(this, slot, progress);
    }

    /// <summary>Stores the derived progress and factor, so that a write of one of them, or of the timer, leaves the other as it was.</summary>
    public void Materialize(int slot)
    {
        if ((Flags[slot] & Derived) != 0)
        {
            float progress = ProgressOf(slot);
            float factor = FactorOf(slot);
            Progress[slot] = progress;
            Factor[slot] = factor;
            Flags[slot] &= unchecked((byte)~Derived);
        }
    }
}
