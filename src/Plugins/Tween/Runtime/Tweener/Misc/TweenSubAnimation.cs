using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Drives the animation of another player as a sub-timeline: each value is that animation's
/// normalised progress, sampled without playing it, so its playback state and timers stay as they
/// were. A player aimed at itself is ignored; longer cycles are refused by the animation's own
/// guard against a nested sample.
/// </summary>
[Serializable]
[Tweener("Sub Animation", "Misc", 0)]
public class TweenSubAnimation : TweenValueFloat<ZolmoPlayer>
{
    public override float Value
    {
        get => Target!.Animation.NormalizedProgress;
        set
        {
            if (IsOwnPlayer)
            {
                return;
            }

            TweenAnimation child = Target!.Animation;
            child.NormalizedProgress = value;
            child.Sample(child.NormalizedProgress);
        }
    }

    /// <summary>Aimed at the player of its own animation: preparing, sampling or stopping that would recurse.</summary>
    private bool IsOwnPlayer => Target != null && ReferenceEquals(Target, Animation?.TweenPlayer);

    public override void PrepareSample()
    {
        base.PrepareSample();
        if (IsOwnPlayer)
        {
            return;
        }

        TweenAnimation child = Target!.Animation;
        child.IsSubAnimation = true;
        child.PreSample();
    }

    public override void StopSample()
    {
        base.StopSample();
        if (!IsOwnPlayer)
        {
            Target!.Animation.StopSample();
        }
    }
}
