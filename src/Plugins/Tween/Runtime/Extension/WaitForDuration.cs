/*
 * Keeps waiting while the play timer is below a threshold fixed at construction.
 */
namespace Quv.Glentra;

/// <summary>Releases once the current pass has played the given seconds.</summary>
public sealed class WaitForDuration : TweenYieldInstruction
{
    public readonly float Duration;

    public WaitForDuration(TweenAnimation animation, float duration)
        : this(animation, duration, true)
    {
    }

    internal WaitForDuration(TweenAnimation animation, float duration, bool lowerToAnimation)
        : base(animation)
    {
        // Asking 5 of an animation whose Duration is 2 stores 2; with a null animation the 5
        // stays.
        Duration = lowerToAnimation && animation != null && animation.Duration < duration ? animation.Duration : duration;
    }

    protected override bool IsWaiting(TweenAnimation animation) => animation.PlayTimer < Duration;
}
