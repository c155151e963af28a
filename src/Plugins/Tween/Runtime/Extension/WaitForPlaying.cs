/*
 * Looks at the play state alone, so a start delay still running does not hold it.
 */
namespace Quv.Glentra;

/// <summary>Releases once the animation plays.</summary>
public sealed class WaitForPlaying : TweenYieldInstruction
{
    public WaitForPlaying(TweenAnimation animation)
        : base(animation)
    {
    }

    protected override bool IsWaiting(TweenAnimation animation) => animation.State != PlayState.Playing;
}
