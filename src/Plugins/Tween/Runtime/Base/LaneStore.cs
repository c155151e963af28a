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
/// <remarks>Main thread only, like the bucket that owns it; the bucket moves a slot with its animation.</remarks>
internal sealed class LaneStore
{
    public const byte Empty = 0;
    public const byte Float = 1;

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

    /// <summary>All bits set when the pass runs forward, none when backward: a mask for a select.</summary>
    public int[] ForwardMask = [];

    /// <summary><see cref="Float"/> for a laned slot, <see cref="Empty"/> for one whose animation takes the full step.</summary>
    public byte[] Kind = [];

    /// <summary>The ease's id when <see cref="EaseKernel"/> computes it in place, else <see cref="EaseKernel.ByObject"/>.</summary>
    public byte[] Ease = [];

    /// <summary>The <see cref="TimeMode"/> as a byte (3 for any other value, which advances by 0 as the full step does).</summary>
    public byte[] Time = [];

    /// <summary>The tweener's cached ease object, called when the ease is not computed in place.</summary>
    public EaseFunction?[] EaseObject = [];

    public int Capacity => Kind.Length;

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
        Array.Resize(ref ForwardMask, capacity);
        Array.Resize(ref Kind, capacity);
        Array.Resize(ref Ease, capacity);
        Array.Resize(ref Time, capacity);
        Array.Resize(ref EaseObject, capacity);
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
        ForwardMask[to] = ForwardMask[from];
        Kind[to] = Kind[from];
        Ease[to] = Ease[from];
        Time[to] = Time[from];
        EaseObject[to] = EaseObject[from];
    }

    /// <summary>Marks slots as not laned; the rest of their content is rewritten at the next entry.</summary>
    public void Clear(int start, int count)
    {
        Array.Clear(Kind, start, count);
        Array.Clear(EaseObject, start, count);
    }
}
