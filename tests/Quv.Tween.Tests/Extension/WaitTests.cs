using System.Collections;
using System.Threading.Tasks;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Extension;

public class WaitTests : TweenTestBase
{
    private int _resumedAtFrame = -1;

    private IEnumerator WaitThenMark(CustomWait wait)
    {
        yield return wait;
        _resumedAtFrame = Time.FrameCount;
    }

    private void Run(CustomWait wait) => FrameProbe.Create().Run(WaitThenMark(wait));

    [Fact]
    public void WaitForComplete_ResumesInTheFrameTheTweenCompletes()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.SetDuration(4 * Frame).Play();
        Run(tweener.WaitForComplete());
        StepFrames(3);
        Assert.Equal(-1, _resumedAtFrame);
        StepFrames(1);
        Assert.Equal(Time.FrameCount, _resumedAtFrame);
    }

    [Fact]
    public void WaitForComplete_AlsoReleasesWhenTheTweenIsStopped()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.Play();
        Run(tweener.WaitForComplete());
        StepFrames(2);
        tweener.Stop();
        StepFrames(1);
        Assert.NotEqual(-1, _resumedAtFrame);
    }

    [Fact]
    public void WaitForComplete_ReleasesWhenThePooledAnimationIsReused()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.Play();
        var wait = new WaitForComplete(tweener.Animation!);
        tweener.Stop();
        StepFrames(1);
        var next = Zolmo.Create<ProbeTweener>();
        Assert.Same(wait.Animation, next.Animation);
        next.Play();
        Assert.False(wait.KeepWaiting);
    }

    [Fact]
    public void WaitForComplete_MadeBeforeThePlayWaitsForIt()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        var wait = new WaitForComplete(tweener.Animation!);
        Assert.True(wait.KeepWaiting);
        tweener.SetDuration(Frame).Play();
        Assert.True(wait.KeepWaiting);
        StepFrames(1);
        Assert.False(wait.KeepWaiting);
    }

    [Fact]
    public void Rules_OfTheOtherWaits()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        TweenAnimation animation = tweener.Animation!.SetDuration(2f).SetDelay(2 * Frame);
        Assert.Equal(2f, new WaitForDuration(animation, 5f).Duration);
        Assert.Equal(0f, new WaitForNormalizedDuration(animation, -0.5f).NormalizedDuration);
        Assert.Equal(1f, new WaitForNormalizedDuration(animation, 1.7f).NormalizedDuration);
        Assert.False(new WaitForElapsedLoops(animation, 0).KeepWaiting);
        Assert.False(new WaitForElapsedLoops(animation, -2).KeepWaiting);

        animation.Play(true);
        var start = new WaitForStart(animation);
        var playing = new WaitForPlaying(animation);
        Assert.False(playing.KeepWaiting);
        StepFrames(1);
        Assert.True(start.KeepWaiting);
        StepFrames(2);
        Assert.False(start.KeepWaiting);
        animation.Pause();
        Assert.True(new WaitForPlaying(animation).KeepWaiting);
    }

    [Fact]
    public void WaitForElapsedLoops_CountsFullPingPongCycles()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        TweenAnimation animation = tweener.SetDuration(Frame).Animation!.SetPingPongCount(2);
        animation.Play(true);
        var wait = new WaitForElapsedLoops(animation, 1);
        StepFrames(1);
        Assert.True(wait.KeepWaiting);
        StepFrames(1);
        Assert.False(wait.KeepWaiting);
    }

    [Fact]
    public void WaitForElapsedLoopsOnAOnceTween_ReleasesWhenItEnds()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.SetDuration(Frame).Play();
        var wait = new WaitForElapsedLoops(tweener.Animation!, 3);
        Assert.True(wait.KeepWaiting);
        StepFrames(1);
        Assert.False(wait.KeepWaiting);
    }

    [Fact]
    public void WaitOnANullAnimation_FailsAtItsFirstAsk()
    {
        var tweener = Zolmo.CreateWithoutAnimation<ProbeTweener>();
        CustomWait wait = tweener.WaitForComplete();
        Assert.Throws<System.NullReferenceException>(() => wait.KeepWaiting);
    }

    [Fact]
    public void TaskWaits_CompleteOnTheMainThreadStepAfterCompletionOrStop()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.SetDuration(2 * Frame).Play();
        Task complete = tweener.AsyncWaitForComplete();
        Task duration = tweener.Animation!.AsyncWaitForDuration(Frame);
        Assert.False(complete.IsCompleted);
        StepFrames(1);
        Assert.True(duration.IsCompleted);
        Assert.False(complete.IsCompleted);
        StepFrames(1);
        Assert.True(complete.IsCompletedSuccessfully);

        var stopped = Zolmo.Create<ProbeTweener>();
        stopped.Play();
        Task wait = stopped.AsyncWaitForComplete();
        StepFrames(1);
        stopped.Stop();
        StepFrames(1);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void TaskWaits_FailWithTheConditionsError()
    {
        var tweener = Zolmo.CreateWithoutAnimation<ProbeTweener>();
        Task wait = tweener.AsyncWaitForComplete();
        StepFrames(1);
        Assert.True(wait.IsFaulted);
        Assert.IsType<System.NullReferenceException>(wait.Exception!.InnerException);

        bool keepWaiting = true;
        Task custom = TaskExtension.WaitTask(() => keepWaiting);
        StepFrames(2);
        Assert.False(custom.IsCompleted);
        keepWaiting = false;
        StepFrames(1);
        Assert.True(custom.IsCompletedSuccessfully);
    }
}
