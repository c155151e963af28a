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
    /// One step of a laned float tween. False, with the record untouched, when the step would reach
    /// the end of the pass: the full step then takes it, with its end sample and loop rules.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Float(ref LaneRecord record, ref LaneWindow window, float scaled, float unscaled, float smoothed)
    {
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
            return false;
        }

        record.PlayTimer = timer;
        record.FrameCounter++;
        float progress = record.Forward ? timer / duration : (duration - timer) / duration;
        record.Progress = progress;

        // GetFactor in single mode: (progress x timeline - window start) / window length. For a
        // whole-pass window the three lengths are the same number and the start is +0.
        float x = record.Kind == LaneKind.FloatWhole
            ? ((progress * duration) - 0f) / duration
            : ((progress * window.AnimationDuration) - window.Delay) / window.Duration;

        // Then the ease from 0 to 1 and the float layer's interpolation.
        float factor = record.Ease != EaseKernel.ByObject
            ? EaseKernel.Inlined(record.Ease, x)
            : window.EaseObject!.Ease(0f, 1f, x, window.Strength);
        record.Factor = factor;
        record.Value = LerpMath.Lerp(record.From, record.To, factor);
        return true;
    }
}
