using System.Runtime.InteropServices;

namespace Quv.Glentra;

/// <summary>
/// The state a steady step of a laned animation reads and writes, one record per bucket slot, kept
/// beside the bucket's animations so that a frame walks it in order without touching the animation,
/// its tweener or their events. While an animation is laned, its timers, its progress, the
/// tweener's factor and the sampled value live here (the public members read and write through to
/// it); the settings it copied from the two objects are only read, and any write to one of them
/// through its public member takes the animation out of the lane first.
/// </summary>
/// <remarks>
/// Forty bytes, so that ten thousand laned tweens fit a core's own cache. What only some tweens
/// need (a window other than the whole timeline, an ease called through its object) sits in the
/// slot's <see cref="LaneWindow"/>, read only by those.
/// </remarks>
[StructLayout(LayoutKind.Sequential)]
internal struct LaneRecord
{
    // Written at every steady step.
    public float PlayTimer;
    public int FrameCounter;
    public float Progress;
    public float Factor;
    public float Value;

    // Copied at entry; a change through a public member leaves the lane.
    public float SelfScale;
    public float RuntimeDuration;
    public float From;
    public float To;

    /// <summary>The ease as one of <see cref="EaseKernel"/>'s inlined ids, or <see cref="EaseKernel.ByObject"/>.</summary>
    public byte Ease;

    /// <summary><see cref="LaneKind.None"/> while the slot's animation takes the full step.</summary>
    public LaneKind Kind;

    public bool Forward;

    /// <summary>The <see cref="TimeMode"/> as a byte (3 for any other value, which advances by 0 as the full step does).</summary>
    public byte Time;
}
