using Engine;

namespace Quv.Glentra;

/// <summary>
/// Base of the waits a frame-driven routine yields on an animation. Besides its own rule, a wait
/// also releases when the play it was made for ends without meeting the rule (the animation is
/// stopped, dropped after an error, or taken from the pool for another play), so that no routine
/// hangs on a play that can no longer get there. A wait made before its animation plays binds to
/// the first play it sees.
/// </summary>
public abstract class TweenYieldInstruction : CustomWait
{
    public readonly TweenAnimation Animation;

    private bool _bound;
    private int _generation;

    protected TweenYieldInstruction(TweenAnimation animation)
    {
        Animation = animation;
        if (animation != null && animation.IsInProgress)
        {
            _bound = true;
            _generation = animation.PlayGeneration;
        }
    }

    public override bool KeepWaiting
    {
        get
        {
            TweenAnimation animation = Animation;
            if (!IsWaiting(animation))
            {
                return false;
            }

            return !PlayEnded(animation);
        }
    }

    /// <summary>The wait's own rule, read from the animation's current fields.</summary>
    protected abstract bool IsWaiting(TweenAnimation animation);

    private bool PlayEnded(TweenAnimation animation)
    {
        if (!_bound)
        {
            if (animation.IsInProgress)
            {
                _bound = true;
                _generation = animation.PlayGeneration;
            }

            return false;
        }

        return animation.PlayGeneration != _generation
            || animation.State == PlayState.Stopped
            || animation.State == PlayState.Completed;
    }
}
