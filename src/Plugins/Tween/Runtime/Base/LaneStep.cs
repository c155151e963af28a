using System;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quv.Glentra;

/// <summary>
/// The steady steps of the lane: what <see cref="TweenAnimation.Update"/> does for a laned float
/// tween in the middle of a pass, in the same single-precision operations in the same order, so
/// every timer, progress, factor and value comes out bit for bit as the full step's.
/// </summary>
/// <remarks>
/// Eight slots in a row that are all laned, share a time mode and stay inside their pass take one
/// step together in the processor's eight-wide registers: each lane of an eight-wide add, multiply
/// or divide is the same IEEE operation as the single one, so the values are the same, and the two
/// dependent divisions of eight tweens then cost about what one tween's do. Any other slot takes
/// the single step; a slot whose step would end its pass stops the run, for the full step.
/// </remarks>
internal static class LaneStep
{
    private const ulong Ones = 0x0101010101010101UL;

    // How far ahead of the step (in slots) the walk asks for the memory of pass ends: about the
    // time of a miss to main memory at the lane's pace of a nanosecond or two per slot.
    private const int PrefetchDistance = 64;

    /// <summary>
    /// Steps the laned slots from <paramref name="start"/> on, in order, up to <paramref name="end"/>
    /// or to the first slot that is not laned or whose step would reach the end of its pass (left
    /// untouched, for the full step to take): returns that slot's index.
    /// </summary>
    public static int Run(LaneStore lane, int start, int end, float scaled, float unscaled, float smoothed)
    {
        int i = start;
        bool wide = Vector256.IsHardwareAccelerated;
        bool prefetch = wide && Sse.IsSupported;
        while (i < end)
        {
            if (wide && end - i >= 8 && StepEight(lane, i, scaled, unscaled, smoothed))
            {
                if (prefetch && end - i >= PrefetchDistance + 8)
                {
                    PrefetchPassEnds(lane, i + PrefetchDistance, scaled);
                }

                i += 8;
                continue;
            }

            if (!StepOne(lane, i, scaled, unscaled, smoothed))
            {
                break;
            }

            i++;
        }

        return i;
    }

    /// <summary>The progress of a step: the timer over the pass length forward, what is left of the pass over it backward.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ProgressOf(byte flags, float timer, float duration) =>
        (flags & LaneStore.Backward) == 0 ? timer / duration : (duration - timer) / duration;

    /// <summary>GetFactor in single mode at a progress, then the ease from 0 to 1.</summary>
    public static float FactorOf(LaneStore lane, int i, float progress)
    {
        float x = ((progress * lane.AnimationDuration[i]) - lane.Delay[i]) / lane.Duration[i];
        return Ease(lane, i, x);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float DeltaOf(int time, float scaled, float unscaled, float smoothed) => time switch
    {
        0 => scaled,
        1 => unscaled,
        2 => smoothed,
        _ => 0f,
    };

    private static bool StepOne(LaneStore lane, int i, float scaled, float unscaled, float smoothed)
    {
        byte flags = lane.Flags[i];
        if ((flags & LaneStore.Float) == 0)
        {
            return false;
        }

        // Update: dt = SelfScale x delta, then PlayTimer += dt.
        float delta = DeltaOf((flags & LaneStore.TimeBits) >> LaneStore.TimeShift, scaled, unscaled, smoothed);
        float timer = lane.PlayTimer[i] + (lane.SelfScale[i] * delta);
        float duration = lane.RuntimeDuration[i];
        if (!(timer < duration))
        {
            return false;
        }

        lane.PlayTimer[i] = timer;
        lane.FrameCounter[i]++;
        lane.Flags[i] = (byte)(flags | LaneStore.Derived);

        // Then the sample: the factor at the progress, and the float layer's interpolation.
        float factor = FactorOf(lane, i, ProgressOf(flags, timer, duration));
        lane.Value[i] = LerpMath.Lerp(lane.From[i], lane.To[i], factor);
        return true;
    }

    private static bool StepEight(LaneStore lane, int i, float scaled, float unscaled, float smoothed)
    {
        // Eight laned slots of one time mode, their flags read as one word.
        ulong flags = Unsafe.ReadUnaligned<ulong>(ref lane.Flags[i]);
        if ((flags & (Ones * LaneStore.Float)) != Ones * LaneStore.Float)
        {
            return false;
        }

        ulong times = flags & (Ones * LaneStore.TimeBits);
        if (times != (times & 0xFF) * Ones)
        {
            return false;
        }

        Vector256<float> delta = Vector256.Create(DeltaOf((int)(times & 0xFF) >> LaneStore.TimeShift, scaled, unscaled, smoothed));
        Vector256<float> timer = Load(lane.PlayTimer, i) + (Load(lane.SelfScale, i) * delta);
        Vector256<float> duration = Load(lane.RuntimeDuration, i);
        if (!Vector256.LessThanAll(timer, duration))
        {
            // One of them ends its pass (or is not a number): the single steps find which.
            return false;
        }

        Vector256<float> progress;
        ulong backward = flags & (Ones * LaneStore.Backward);
        if (backward == 0)
        {
            progress = timer / duration;
        }
        else
        {
            // The flag bytes widened to one lane each: forward where the bit is clear.
            Vector128<ushort> bytes = Vector128.WidenLower(Vector128.CreateScalar(backward).AsByte());
            Vector256<uint> bits = Vector256.Create(Vector128.WidenLower(bytes), Vector128.WidenUpper(bytes));
            Vector256<float> forward = Vector256.Equals(bits, Vector256<uint>.Zero).AsSingle();
            progress = Vector256.ConditionalSelect(forward, timer, duration - timer) / duration;
        }

        // GetFactor in single mode. For a whole-pass window the timeline and window lengths are the
        // pass length and the start is +0, so the general form's numbers are these.
        Vector256<float> x = (flags & (Ones * LaneStore.Window)) == 0
            ? ((progress * duration) - Vector256<float>.Zero) / duration
            : ((progress * Load(lane.AnimationDuration, i)) - Load(lane.Delay, i)) / Load(lane.Duration, i);
        Vector256<float> factor;
        ulong eases = Unsafe.ReadUnaligned<ulong>(ref lane.Ease[i]);
        if (eases != (eases & 0xFF) * Ones || !EaseKernel.TryEaseEight((byte)eases, x, out factor))
        {
            // Eases that differ, or one without an eight-wide form: each one on its own.
            Span<float> each = stackalloc float[8];
            x.CopyTo(each);
            for (int k = 0; k < 8; k++)
            {
                each[k] = Ease(lane, i + k, each[k]);
            }

            factor = Vector256.Create<float>(each);
        }

        Vector256<float> from = Load(lane.From, i);
        Vector256<float> value = from + ((Load(lane.To, i) - from) * factor);
        timer.StoreUnsafe(ref lane.PlayTimer[i]);
        (Vector256.LoadUnsafe(ref lane.FrameCounter[i]) + Vector256<int>.One).StoreUnsafe(ref lane.FrameCounter[i]);
        value.StoreUnsafe(ref lane.Value[i]);
        ulong derived = Ones * LaneStore.Derived;
        if ((flags & derived) != derived)
        {
            Unsafe.WriteUnaligned(ref lane.Flags[i], flags | derived);
        }

        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Load(float[] values, int index) => Vector256.LoadUnsafe(ref values[index]);

    // (The switch is written out here rather than in a helper: a method with a switch is not inlined.)
    private static float Ease(LaneStore lane, int i, float x)
    {
        switch (lane.Ease[i])
        {
            case EaseType.Linear: return EaseKernel.Linear.Ease(0f, 1f, x);
            case EaseType.InQuad: return EaseKernel.InQuad.Ease(0f, 1f, x);
            case EaseType.OutQuad: return EaseKernel.OutQuad.Ease(0f, 1f, x);
            case EaseType.InOutQuad: return EaseKernel.InOutQuad.Ease(0f, 1f, x);
            case EaseType.InCubic: return EaseKernel.InCubic.Ease(0f, 1f, x);
            case EaseType.OutCubic: return EaseKernel.OutCubic.Ease(0f, 1f, x);
            case EaseType.InOutCubic: return EaseKernel.InOutCubic.Ease(0f, 1f, x);
            case EaseType.InQuart: return EaseKernel.InQuart.Ease(0f, 1f, x);
            case EaseType.OutQuart: return EaseKernel.OutQuart.Ease(0f, 1f, x);
            case EaseType.InOutQuart: return EaseKernel.InOutQuart.Ease(0f, 1f, x);
            case EaseType.InQuint: return EaseKernel.InQuint.Ease(0f, 1f, x);
            case EaseType.OutQuint: return EaseKernel.OutQuint.Ease(0f, 1f, x);
            case EaseType.InOutQuint: return EaseKernel.InOutQuint.Ease(0f, 1f, x);
            default: return lane.EaseObject[i]!.Ease(0f, 1f, x, lane.Strength[i]);
        }
    }

    /// <summary>
    /// Asks for the memory of every object the full step will read for those of the eight laned
    /// slots from <paramref name="first"/> on whose step is likely to hand over at the end of a
    /// pass. Those objects have not been touched since the slot entered the lane, and the full step
    /// reaches them one reference after another, so without this each pass end waits for a dozen
    /// misses in a row; asked for together a little ahead of the walk, they arrive while the lane
    /// steps the slots before them.
    /// </summary>
    /// <remarks>
    /// Only a hint: the test uses the scaled delta for every slot and reads slots that may not be
    /// laned, and a prefetch never faults, so a wrong guess costs a little bandwidth and nothing else.
    /// </remarks>
    private static void PrefetchPassEnds(LaneStore lane, int first, float scaled)
    {
        ulong flags = Unsafe.ReadUnaligned<ulong>(ref lane.Flags[first]);
        if ((flags & (Ones * LaneStore.Float)) == 0)
        {
            return;
        }

        Vector256<float> timer = Load(lane.PlayTimer, first) + (Load(lane.SelfScale, first) * Vector256.Create(scaled));
        uint ends = Vector256.GreaterThanOrEqual(timer, Load(lane.RuntimeDuration, first)).ExtractMostSignificantBits();
        while (ends != 0)
        {
            PrefetchSlot(lane, first + System.Numerics.BitOperations.TrailingZeroCount(ends));
            ends &= ends - 1;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PrefetchSlot(LaneStore lane, int slot)
    {
        if ((lane.Flags[slot] & LaneStore.Float) == 0)
        {
            return;
        }

        object?[] touch = lane.Touch;
        int first = slot * LaneStore.TouchPerSlot;

        // The animation and the tweener span several lines; the rest are small objects.
        Prefetch(touch[first + LaneStore.AnimationTouch], 6);
        Prefetch(touch[first + LaneStore.TweenerTouch], 4);
        for (int k = 1; k < LaneStore.TouchPerPart; k++)
        {
            Prefetch(touch[first + LaneStore.AnimationTouch + k], 1);
            Prefetch(touch[first + LaneStore.TweenerTouch + k], 1);
        }
    }

    /// <summary>
    /// Asks for the first <paramref name="lines"/> cache lines of an object (nothing for null, or
    /// where the processor has no prefetch): only a hint, which never faults and changes nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PrefetchObject(object? target, int lines)
    {
        if (Sse.IsSupported)
        {
            Prefetch(target, lines);
        }
    }

    private static unsafe void Prefetch(object? target, int lines)
    {
        if (target is null)
        {
            return;
        }

        // The object's address, only as a hint to the processor: nothing is read through it here.
        byte* address = (byte*)Unsafe.As<object, nint>(ref target);
        for (int line = 0; line < lines; line++)
        {
            Sse.Prefetch0(address + (line * 64));
        }
    }
}
