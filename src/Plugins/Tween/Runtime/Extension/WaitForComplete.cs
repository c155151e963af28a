namespace Quv.Glentra;

/// <summary>Releases once the animation has completed (or its play ended otherwise).</summary>
public sealed class WaitForComplete : TweenYieldInstruction
{
    public WaitForComplete(TweenAnimation animation)
        : base(animation)
    {
    }

    protected override bool IsWaiting(TweenAnimation animation) => animation.State != PlayState.Completed;
}
