using System.Collections.Generic;
using Engine.Hosting;
using Quv.Glentra;

namespace Quv.Tween.Tests;

/// <summary>
/// Runs each test on a fresh headless host with frames of 1/16 s (exact in binary, so progress
/// values compare exactly) and the tween engine's statics reset.
/// </summary>
public abstract class TweenTestBase : EngineTestBase
{
    public const float Frame = 0.0625f;

    protected TweenTestBase()
    {
        TweenStatics.ResetForTests();
    }

    protected override void Dispose(bool disposing)
    {
        TweenStatics.ResetForTests();
        base.Dispose(disposing);
    }

    protected void StepFrames(int frames) => Host.Step(frames, Frame);

    protected static ProbeTweener Build(List<string>? log, float duration)
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        var tweener = log == null ? new ProbeTweener() : new ProbeTweener(log);
        tweener.Reset();
        animation.AddTweener(tweener);
        tweener.SetDuration(duration);
        return tweener;
    }
}
