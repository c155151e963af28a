using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Drives the animation of another player as a sub-timeline: each value is that animation's
/// normalised progress, sampled without playing it, so its playback state and timers stay as they
/// were. A player aimed at itself is ignored; a longer chain that leads back is refused and
/// reported (the animation guards its nested samples, this tweener its nested prepares and stops).
/// </summary>
[Serializable]
[Tweener("Sub Animation", "Misc", 0)]
public class TweenSubAnimation : TweenValueFloat<ZolmoPlayer>
{
    [NonSerialized]
    private bool _preparing;

    [NonSerialized]
    private bool _stopping;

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
        if (_preparing)
        {
            // A chain of players that leads back here: preparing again would never end.
            ZolmoCallback.OnException(new InvalidOperationException(
                $"Sub-animation cycle through animation {child.InstanceID} refused while preparing."));
            return;
        }

        _preparing = true;
        try
        {
            child.IsSubAnimation = true;
            child.PreSample();
        }
        finally
        {
            _preparing = false;
        }
    }

    public override void StopSample()
    {
        base.StopSample();
        if (IsOwnPlayer || _stopping)
        {
            return;
        }

        _stopping = true;
        try
        {
            Target!.Animation.StopSample();
        }
        finally
        {
            _stopping = false;
        }
    }
}
