using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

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
    private const ulong AllFloat = 0x0101010101010101UL * LaneStore.Float;

    /// <summary>
    /// Steps the laned slots from <paramref name="start"/> on, in order, up to <paramref name="end"/>
    /// or to the first slot that is not laned or whose step would reach the end of its pass (left
    /// untouched, for the full step to take): returns that slot's index.
    /// </summary>
    public static int Run(LaneStore lane, int start, int end, float scaled, float unscaled, float smoothed)
    {
        int i = start;
        bool wide = Vector256.IsHardwareAccelerated;
        while (i < end)
        {
            if (wide && end - i >= 8 && StepEight(lane, i, scaled, unscaled, smoothed))
            {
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float DeltaOf(byte time, float scaled, float unscaled, float smoothed) => time switch
    {
        0 => scaled,
        1 => unscaled,
        2 => smoothed,
        _ => 0f,
    };

    private static bool StepOne(LaneStore lane, int i, float scaled, float unscaled, float smoothed)
    {
        if (lane.Kind[i] != LaneStore.Float)
        {
            return false;
        }

        // Update: dt = SelfScale x delta, then PlayTimer += dt.
        float delta = DeltaOf(lane.Time[i], scaled, unscaled, smoothed);
        float timer = lane.PlayTimer[i] + (lane.SelfScale[i] * delta);
        float duration = lane.RuntimeDuration[i];
        if (!(timer < duration))
        {
            return false;
        }

        lane.PlayTimer[i] = timer;
        lane.FrameCounter[i]++;
        float progress = lane.ForwardMask[i] != 0 ? timer / duration : (duration - timer) / duration;
        lane.Progress[i] = progress;

        // GetFactor in single mode, then the ease from 0 to 1 and the float layer's interpolation.
        float x = ((progress * lane.AnimationDuration[i]) - lane.Delay[i]) / lane.Duration[i];
        float factor = Ease(lane, i, x);
        lane.Factor[i] = factor;
        lane.Value[i] = LerpMath.Lerp(lane.From[i], lane.To[i], factor);
        return true;
    }

    private static bool StepEight(LaneStore lane, int i, float scaled, float unscaled, float smoothed)
    {
        // Eight laned slots of one time mode, read as one word each.
        if (Unsafe.ReadUnaligned<ulong>(ref lane.Kind[i]) != AllFloat)
        {
            return false;
        }

        ulong times = Unsafe.ReadUnaligned<ulong>(ref lane.Time[i]);
        if (times != (times & 0xFF) * 0x0101010101010101UL)
        {
            return false;
        }

        Vector256<float> delta = Vector256.Create(DeltaOf((byte)times, scaled, unscaled, smoothed));
        Vector256<float> timer = Load(lane.PlayTimer, i) + (Load(lane.SelfScale, i) * delta);
        Vector256<float> duration = Load(lane.RuntimeDuration, i);
        if (!Vector256.LessThanAll(timer, duration))
        {
            // One of them ends its pass (or is not a number): the single steps find which.
            return false;
        }

        Vector256<float> forward = Vector256.LoadUnsafe(ref lane.ForwardMask[i]).AsSingle();
        Vector256<float> progress = Vector256.ConditionalSelect(forward, timer, duration - timer) / duration;
        Vector256<float> x = ((progress * Load(lane.AnimationDuration, i)) - Load(lane.Delay, i)) / Load(lane.Duration, i);
        Vector256<float> factor;
        ulong eases = Unsafe.ReadUnaligned<ulong>(ref lane.Ease[i]);
        if (eases != (eases & 0xFF) * 0x0101010101010101UL || !EaseKernel.TryEaseEight((byte)eases, x, out factor))
        {
            // Eases that differ, or one without an eight-wide form: each one on its own.
            x.StoreUnsafe(ref lane.Factor[i]);
            for (int k = i; k < i + 8; k++)
            {
                lane.Factor[k] = Ease(lane, k, lane.Factor[k]);
            }

            factor = Load(lane.Factor, i);
        }

        Vector256<float> from = Load(lane.From, i);
        Vector256<float> value = from + ((Load(lane.To, i) - from) * factor);
        timer.StoreUnsafe(ref lane.PlayTimer[i]);
        (Vector256.LoadUnsafe(ref lane.FrameCounter[i]) + Vector256<int>.One).StoreUnsafe(ref lane.FrameCounter[i]);
        progress.StoreUnsafe(ref lane.Progress[i]);
        factor.StoreUnsafe(ref lane.Factor[i]);
        value.StoreUnsafe(ref lane.Value[i]);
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
}
