/*
 * Checks the object pool that tweeners and animations are drawn from. An object is either active
 * or idle: `Spawn` takes an idle one or creates one, and `DeSpawn` puts it back. The exact counts
 * in these tests hold just when the pool starts out empty. The later tests go through `Zolmo` and
 * check that a recycled object carries nothing over from its last use.
 */
using Quv.Glentra;

namespace Quv.Tween.Tests.Base;

public class ZolmoPoolTests : TweenTestBase
{
    [Fact]
    public void Spawn_CreatesThenReusesWhatWasGivenBack()
    {
        var first = ZolmoPool.Spawn<ProbeTweener>();
        var second = ZolmoPool.Spawn<ProbeTweener>();
        Assert.NotSame(first, second);
        Assert.Equal(2, ZolmoPool.ActiveCount);
        ZolmoPool.DeSpawn(first);
        Assert.Equal(1, ZolmoPool.DeActiveCount);
        Assert.Same(first, ZolmoPool.Spawn<ProbeTweener>());
        // `Count` covers active and idle objects together; the third spawn reused `first`, so it
        // is still 2.
        Assert.Equal(2, ZolmoPool.Count);
    }

    /// <summary>
    /// An object of a pooled type that was made with `new` is not adopted, and null is accepted
    /// without effect.
    /// </summary>
    [Fact]
    public void DeSpawn_IgnoresObjectsThePoolDidNotHandOut()
    {
        ZolmoPool.Spawn<ProbeTweener>();
        var foreign = new ProbeTweener();
        ZolmoPool.DeSpawn(foreign);
        ZolmoPool.DeSpawn(null);
        Assert.Equal(1, ZolmoPool.Count);
        Assert.Equal(1, ZolmoPool.ActiveCount);
        Assert.False(ZolmoPool.Contains<ProbeTweener>(foreign));
    }

    [Fact]
    public void PreLoad_FillsTheIdleSetsUnused()
    {
        Zolmo.PreLoad<ProbeTweener>();
        // One idle tweener and one idle animation. `Create` below needs one of both, which empties
        // the idle side.
        Assert.Equal(2, ZolmoPool.DeActiveCount);
        Assert.Equal(0, ZolmoPool.ActiveCount);
        var tweener = Zolmo.Create<ProbeTweener>();
        Assert.Equal(0, ZolmoPool.DeActiveCount);
        Assert.Equal(1f, tweener.Duration);
    }

    /// <summary>
    /// Animations and tweeners draw from one counter, so ids do not repeat across the two types.
    /// The reset is needed because objects created earlier would have moved the counter on.
    /// </summary>
    [Fact]
    public void InstanceIds_StartAtOneAndAreShared()
    {
        Zolmo.ResetForTests();
        Assert.Equal(1, new TweenAnimation().InstanceID);
        Assert.Equal(2, new ProbeTweener().InstanceID);
        Assert.Equal(3, new TweenAnimation().InstanceID);
    }

    [Fact]
    public void FinishedTween_ReturnsBothObjectsAndTheNextBuildGetsThemReset()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        TweenAnimation animation = tweener.Animation!;
        int id = tweener.InstanceID;
        // Sets values that differ from the defaults, so that a setting which survives recycling
        // shows up in the checks below.
        tweener.SetDuration(Frame).SetEase(EaseType.InQuad).SetHoldEnd(true).SetPlayMode(PlayMode.Once);
        animation.SetOwner(this).SetTimeMode(TimeMode.UnScaled).AddOnComplete(() => { });
        tweener.Play();
        // The tween lasts one frame; the further frames let the finished animation be handed back.
        StepFrames(3);
        Assert.Empty(animation.TweenerList);
        Assert.Contains(tweener, ZolmoPool.GetPoolList<ProbeTweener>().DeSpawnList);

        var reused = Zolmo.Create<ProbeTweener>();
        Assert.Same(tweener, reused);
        Assert.Same(animation, reused.Animation);
        // The id belongs to the object and survives recycling, so it cannot tell one use of a
        // pooled tweener from the next.
        Assert.Equal(id, reused.InstanceID);
        Assert.Equal(1f, reused.Duration);
        Assert.Equal(EaseType.Linear, reused.Ease);
        Assert.False(reused.HoldEnd);
        Assert.Null(animation.Owner);
        Assert.Equal(TimeMode.Normal, animation.TimeMode);
        Assert.Equal(PlayState.None, animation.State);
        Assert.Null(animation.OnComplete.Action);
    }

    /// <summary>
    /// Goes to the pool directly and returns an animation still marked as playing.
    /// `CreateTweenAnimation` has to clear that state before the animation is queued again.
    /// </summary>
    [Fact]
    public void CreateTweenAnimation_ForcesStateNoneSoAStaleAnimationCanPlay()
    {
        var animation = ZolmoPool.Spawn<TweenAnimation>();
        animation.State = PlayState.Playing;
        ZolmoPool.DeSpawn(animation);
        TweenAnimation reused = Zolmo.CreateTweenAnimation();
        Assert.Same(animation, reused);
        Assert.Equal(PlayState.None, reused.State);
        reused.Play(true);
        Assert.Contains(reused, ZolmoManager.Ins!.AddList);
    }
}
