using System.Runtime.CompilerServices;

namespace Quv.Glentra;

/// <summary>
/// The steady steps of the lane: what <see cref="TweenAnimation.Update"/> does for a laned
/// animation in the middle of a pass, in the same single-precision operations in the same order,
/// so every timer, progress, factor and value comes out bit for bit as the full step's.
/// </summary>
internal static class LaneStep
{
    /// <summary>
    /// Steps the laned slots from <paramref name="start"/> on, in order, up to <paramref name="end"/>
    /// or to the first slot that is not laned or whose step would reach the end of its pass (its
    /// record left untouched, for the full step to take): returns that slot's index.
    /// </summary>
    public static int Run(LaneRecord[] lane, LaneWindow[] windows, int start, int end, float scaled, float unscaled, float smoothed)
    {
        int i = start;
        for (; i < end; i++)
        {
            ref LaneRecord record = ref lane[i];
            if (record.Kind == LaneKind.None)
            {
                break;
            }

            float delta = record.Time switch
            {
                0 => scaled,
                1 => unscaled,
                2 => smoothed,
                _ => 0f,
            };

            // Update: dt = SelfScale x delta, then PlayTimer += dt.
            float timer = record.PlayTimer + (record.SelfScale * delta);
            float duration = record.RuntimeDuration;
            if (!(timer < duration))
            {
                break;
            }

            record.PlayTimer = timer;
            record.FrameCounter++;
            float progress = record.Forward ? timer / duration : (duration - timer) / duration;
            record.Progress = progress;

            // GetFactor in single mode: (progress x timeline - window start) / window length. For a
            // whole-pass window the three lengths are the same number and the start is +0.
            float x;
            if (record.Kind == LaneKind.FloatWhole)
            {
                x = ((progress * duration) - 0f) / duration;
            }
            else
            {
                ref LaneWindow window = ref windows[i];
                x = ((progress * window.AnimationDuration) - window.Delay) / window.Duration;
            }

            // Then the ease from 0 to 1 and the float layer's interpolation.
            // (The switch is written here rather than in a helper: a method with a switch is not inlined.)
            float factor;
            switch (record.Ease)
            {
                case EaseType.Linear: factor = EaseKernel.Linear.Ease(0f, 1f, x); break;
                case EaseType.InQuad: factor = EaseKernel.InQuad.Ease(0f, 1f, x); break;
                case EaseType.OutQuad: factor = EaseKernel.OutQuad.Ease(0f, 1f, x); break;
                case EaseType.InOutQuad: factor = EaseKernel.InOutQuad.Ease(0f, 1f, x); break;
                case EaseType.InCubic: factor = EaseKernel.InCubic.Ease(0f, 1f, x); break;
                case EaseType.OutCubic: factor = EaseKernel.OutCubic.Ease(0f, 1f, x); break;
                case EaseType.InOutCubic: factor = EaseKernel.InOutCubic.Ease(0f, 1f, x); break;
                case EaseType.InQuart: factor = EaseKernel.InQuart.Ease(0f, 1f, x); break;
                case EaseType.OutQuart: factor = EaseKernel.OutQuart.Ease(0f, 1f, x); break;
                case EaseType.InOutQuart: factor = EaseKernel.InOutQuart.Ease(0f, 1f, x); break;
                case EaseType.InQuint: factor = EaseKernel.InQuint.Ease(0f, 1f, x); break;
                case EaseType.OutQuint: factor = EaseKernel.OutQuint.Ease(0f, 1f, x); break;
                case EaseType.InOutQuint: factor = EaseKernel.InOutQuint.Ease(0f, 1f, x); break;
                default: factor = ByObject(windows, i, x); break;
            }

            record.Factor = factor;
            record.Value = LerpMath.Lerp(record.From, record.To, factor);
        }

        return i;
    }

    // Out of the loop: the ease object's virtual call is the rare case.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static float ByObject(LaneWindow[] windows, int index, float x)
    {
        ref LaneWindow window = ref windows[index];
        return window.EaseObject!.Ease(0f, 1f, x, window.Strength);
    }
}
