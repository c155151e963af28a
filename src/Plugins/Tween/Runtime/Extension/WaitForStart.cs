namespace Quv.Glentra;

/// <summary>Releases once the animation plays and its start delay is over.</summary>
public sealed class WaitForStart : TweenYieldInstruction
{
    public WaitForStart(TweenAnimation animation)
        : base(animation)
    {
    }

    protected override bool IsWaiting(TweenAnimation animation) => animation.State != PlayState.Playing || animation.IsDelaying;
}
