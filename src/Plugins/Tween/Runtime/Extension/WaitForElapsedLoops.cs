namespace Quv.Glentra;

/// <summary>Releases once the animation has finished the given passes (Loop) or full cycles (PingPong).</summary>
public sealed class WaitForElapsedLoops : TweenYieldInstruction
{
    public readonly int Loop;

    public WaitForElapsedLoops(TweenAnimation animation, int loop)
        : base(animation)
    {
        Loop = loop;
    }

    protected override bool IsWaiting(TweenAnimation animation) => animation.LoopCounter < Loop;
}
