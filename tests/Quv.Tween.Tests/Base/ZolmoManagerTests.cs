/*
 * Tests how the manager takes in, steps and releases animations. Play and Stop only leave
 * requests; the manager applies them while frames are stepped, moving an animation into the bucket
 * of its update mode and later out of it and back to the pool. The tests therefore call StepFrames
 * between a request and the check of its effect, or leave it out on purpose to look at the state
 * in between. Further cases cover errors during adoption and despawn, the settings asset, the
 * manager's own lifetime, and lookups by owner or target.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Base;

public class ZolmoManagerTests : TweenTestBase
{
    /// <summary>
    /// Pairs each update mode and time mode with the clock it must follow. The clocks are passed as
    /// functions because their values are only right when read inside the step. Note that Smooth
    /// follows the smoothed delta in FixedStep but the fixed delta in AfterFixedStep.
    /// </summary>
    public static IEnumerable<object[]> DeltaCases()
    {
        Func<float> scaled = () => Time.DeltaTime;
        Func<float> unscaled = () => Time.UnscaledDeltaTime;
        Func<float> smooth = () => Time.SmoothDeltaTime;
        Func<float> fixedScaled = () => Time.FixedDeltaTime;
        Func<float> fixedUnscaled = () => Time.FixedUnscaledDeltaTime;
        foreach (UpdateMode mode in new[] { UpdateMode.Frame, UpdateMode.LateFrame, UpdateMode.EndOfFrame })
        {
            yield return new object[] { mode, TimeMode.Normal, scaled };
            yield return new object[] { mode, TimeMode.UnScaled, unscaled };
            yield return new object[] { mode, TimeMode.Smooth, smooth };
        }

        yield return new object[] { UpdateMode.FixedStep, TimeMode.Normal, fixedScaled };
        yield return new object[] { UpdateMode.FixedStep, TimeMode.UnScaled, fixedUnscaled };
        yield return new object[] { UpdateMode.FixedStep, TimeMode.Smooth, smooth };
        yield return new object[] { UpdateMode.AfterFixedStep, TimeMode.Normal, fixedScaled };
        yield return new object[] { UpdateMode.AfterFixedStep, TimeMode.UnScaled, fixedUnscaled };
        yield return new object[] { UpdateMode.AfterFixedStep, TimeMode.Smooth, fixedScaled };
    }

    [Theory]
    [MemberData(nameof(DeltaCases))]
    public void EachBucket_AdvancesByTheDeltaOfItsTimeMode(UpdateMode updateMode, TimeMode timeMode, Func<float> expectedDelta)
    {
        // Half speed keeps the scaled and unscaled clocks apart, so a bucket reading the wrong one
        // fails. With the self scale of 2, an unscaled delta d moves the timer by 2d and a scaled
        // one by 2 * 0.5d = d.
        Time.TimeScale = 0.5f;
        ProbeTweener tweener = Build(null, duration: 100f);
        TweenAnimation animation = tweener.Animation!;
        animation.SetUpdateMode(updateMode).SetTimeMode(timeMode).SetSelfScale(2f);
        float last = 0f;
        int updates = 0;
        animation.OnUpdate.AddListener(() =>
        {
            Assert.Equal(2f * expectedDelta(), animation.PlayTimer - last, 5);
            last = animation.PlayTimer;
            updates++;
        });
        animation.Play(true);
        StepFrames(4);
        // The real check sits in the listener, so this makes sure it ran; a few updates fewer than
        // the frames stepped are allowed.
        Assert.True(updates >= 3, $"only {updates} updates");
        Assert.Contains(animation, BucketOf(updateMode));
    }

    [Fact]
    public void Bucket_StepsInTheOrderOfAdoption_AndARemovalKeepsTheOrderOfTheRest()
    {
        var order = new List<string>();
        TweenAnimation Start(string name)
        {
            TweenAnimation animation = Build(null, duration: 100f).Animation!;
            animation.OnUpdate.AddListener(() => order.Add(name));
            animation.Play(true);
            return animation;
        }

        Start("a");
        TweenAnimation b = Start("b");
        Start("c");
        // This frame adopts the three animations; its calls are thrown away so that the next frame
        // records one plain pass over the bucket.
        StepFrames(1);
        order.Clear();
        StepFrames(1);
        Assert.Equal(new[] { "a", "b", "c" }, order);

        // A removal and an adoption fall into the same frame here: c must stay ahead of the
        // newcomer d, and the bucket and the PlayingList must agree on the count.
        b.Stop();
        Start("d");
        StepFrames(1);
        order.Clear();
        StepFrames(1);
        Assert.Equal(new[] { "a", "c", "d" }, order);
        Assert.Equal(3, BucketOf(UpdateMode.Frame).Count);
        Assert.Equal(3, ZolmoManager.Ins!.PlayingList.Count);
    }

    [Fact]
    public void PlayAndStopInOneFrame_IsNeverUpdatedAndGoesBackToThePool()
    {
        ProbeTweener tweener = Build(null, duration: 1f);
        TweenAnimation animation = tweener.Animation!;
        animation.Play(true);
        animation.Stop();
        StepFrames(2);
        Assert.Empty(tweener.Samples);
        Assert.Contains(animation, ZolmoPool.GetPoolList<TweenAnimation>().DeSpawnList);
        Assert.Equal(0, ZolmoManager.Ins!.Count);
    }

    [Fact]
    public void StopThenPlayBeforeTheSync_KeepsTheAnimation()
    {
        ProbeTweener tweener = Build(null, duration: 1f);
        TweenAnimation animation = tweener.Animation!;
        animation.Play(true);
        StepFrames(1);
        // The Stop has asked for removal, and the Play must override that before the next frame
        // applies it; otherwise an animation in play would land in the pool, free to be handed out
        // again.
        animation.Stop();
        animation.Play(true);
        StepFrames(1);
        Assert.Equal(PlayState.Playing, animation.State);
        Assert.Contains(animation, ZolmoManager.Ins!.FrameList);
        Assert.DoesNotContain(animation, ZolmoPool.GetPoolList<TweenAnimation>().DeSpawnList);
    }

    [Fact]
    public void LateFrameAnimationPlayedDuringTheFrame_AdvancesInTheSameLateStep()
    {
        ProbeTweener tweener = Build(null, duration: 1f);
        TweenAnimation animation = tweener.Animation!.SetUpdateMode(UpdateMode.LateFrame);
        // Reading Ins makes sure the manager exists before the probe is created.
        _ = ZolmoManager.Ins;
        StepFrames(1);
        FrameProbe probe = FrameProbe.Create();
        probe.OnFrameAction = () =>
        {
            if (animation.State == PlayState.None)
            {
                animation.Play(true);
            }
        };
        StepFrames(2);
        // Two frames give two deltas, the first of them from the very frame in which the probe
        // called Play. Adoption put off to the next frame would leave the timer at one.
        Assert.Equal(2 * Frame, animation.PlayTimer, 6);
    }

    [Theory]
    [InlineData(UpdateMode.SelfRoutine)]
    [InlineData((UpdateMode)5)]
    [InlineData((UpdateMode)9)]
    [InlineData((UpdateMode)(-1))]
    public void SetUpdateMode_RefusesModesWithoutABucket(UpdateMode mode)
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        Assert.Throws<ArgumentOutOfRangeException>(() => animation.SetUpdateMode(mode));
        // The refusal comes before the assignment, so the earlier mode is kept.
        Assert.Equal(UpdateMode.Frame, animation.UpdateMode);
    }

    [Fact]
    public void AdoptionError_IsReportedAndOnlyThatRequestIsDropped()
    {
        var errors = new List<Exception>();
        ZolmoCallback.OnException = errors.Add;
        ProbeTweener bad = Build(null, duration: 1f);
        ProbeTweener good = Build(null, duration: 1f);
        // The plain property does not check the mode as SetUpdateMode does, so the bad value gets
        // through and fails only when the manager looks for a bucket.
        bad.Animation!.UpdateMode = UpdateMode.SelfRoutine;
        TweenAnimation badAnimation = bad.Animation!;
        var log = EventLog.Attach(badAnimation);
        badAnimation.Play(true);
        good.Animation!.Play(true);
        StepFrames(2);
        Assert.Single(errors);
        Assert.IsType<ArgumentOutOfRangeException>(errors[0]);
        // The failed animation is not just forgotten: it is stopped, its stop event is raised and
        // it returns to the pool, while the good one queued behind it goes on being sampled.
        Assert.Equal(PlayState.Stopped, badAnimation.State);
        Assert.Contains("stop", log);
        Assert.Contains(badAnimation, ZolmoPool.GetPoolList<TweenAnimation>().DeSpawnList);
        Assert.Equal(3, good.Samples.Count);
        Assert.Empty(ZolmoManager.Ins!.AddList);
    }

    [Fact]
    public void DespawnError_IsReportedOnceAndTheObjectsStillGoBack()
    {
        var errors = new List<Exception>();
        ZolmoCallback.OnException = errors.Add;
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.ThrowOnStopSample = true;
        // One frame's length lets the tween finish by itself, which leads to the throwing stop.
        // The frames left over would show a second report if the removal were tried again.
        tweener.SetDuration(Frame);
        tweener.Play();
        StepFrames(4);
        Assert.Single(errors);
        Assert.Contains(tweener, ZolmoPool.GetPoolList<ProbeTweener>().DeSpawnList);
        Assert.Empty(ZolmoManager.Ins!.RemoveList);
    }

    [Fact]
    public void Removal_UsesTheBucketOfAdoption()
    {
        ProbeTweener tweener = Build(null, duration: 1f);
        TweenAnimation animation = tweener.Animation!;
        animation.Play(true);
        StepFrames(1);
        // Changes the mode while the animation sits in the Frame bucket. A removal that went by
        // the current mode would search LateFrame and leave a stopped animation in FrameList.
        animation.UpdateMode = UpdateMode.LateFrame;
        animation.Stop();
        StepFrames(1);
        Assert.DoesNotContain(animation, ZolmoManager.Ins!.FrameList);
        Assert.Empty(ZolmoManager.Ins!.PlayingList);
    }

    [Fact]
    public void MissingSettings_GiveDefaultsWithOneWarning()
    {
        // The shipped assets have the file: an empty assets folder stands for a build without it.
        string empty = System.IO.Directory.CreateTempSubdirectory("zolmo-").FullName;
        try
        {
            Resources.Root = empty;
            // Drops the cached settings so that the next read of Ins loads from the empty folder.
            // The second read must return the same object without another warning.
            ZolmoSetting.ResetForTests();
            int before = CountLogged(LogKind.Warning);
            ZolmoSetting settings = ZolmoSetting.Ins;
            Assert.True(settings.ShowManagerInHierarchy);
            Assert.Same(settings, ZolmoSetting.Ins);
            Assert.Equal(before + 1, CountLogged(LogKind.Warning));
        }
        finally
        {
            System.IO.Directory.Delete(empty, true);
        }
    }

    [Fact]
    public void ShippedSettings_LoadWithoutWarning()
    {
        ZolmoSetting.ResetForTests();
        int before = CountLogged(LogKind.Warning);
        Assert.True(ZolmoSetting.Ins.ShowManagerInHierarchy);
        Assert.Equal(before, CountLogged(LogKind.Warning));
    }

    [Fact]
    public void Manager_IsCreatedOnceNamedZolmo()
    {
        ZolmoManager manager = ZolmoManager.Ins!;
        Assert.Equal("Zolmo", manager.SceneObject.Name);
        Assert.Same(manager, ZolmoManager.Ins);
    }

    [Fact]
    public void DestroyedManager_StaysGoneAndRequestsAreIgnored()
    {
        ZolmoManager manager = ZolmoManager.Ins!;
        EngineObject.DestroyImmediate(manager.SceneObject);
        // Ins does not build a new manager after the destruction, so callers must expect null;
        // Play and the owner query below cope with it.
        Assert.Null(ZolmoManager.Ins);
        ProbeTweener tweener = Build(null, duration: 1f);
        tweener.Animation!.Play(true);
        StepFrames(2);
        Assert.Empty(tweener.Samples);
        Assert.Empty(Zolmo.GetWithOwner(this));
    }

    [Fact]
    public void OwnerQueries_SeeAdoptedAnimationsUntilTheirRemoval()
    {
        ProbeTweener tweener = Build(null, duration: 1f);
        TweenAnimation animation = tweener.Animation!.SetOwner(this);
        animation.Play(true);
        // The query looks only at adopted animations, so it lags behind on both sides: nothing is
        // found until the frame after Play, and a stopped animation is still found until the frame
        // after Stop.
        Assert.Empty(Zolmo.GetWithOwner(this));
        StepFrames(1);
        Assert.Single(Zolmo.GetWithOwner(this));
        animation.Stop();
        Assert.Single(Zolmo.GetWithOwner(this));
        StepFrames(1);
        Assert.Empty(Zolmo.GetWithOwner(this));

        ProbeTweener other = Build(null, duration: 1f);
        other.Animation!.SetOwner(this).Play(true);
        StepFrames(1);
        Zolmo.StopWithOwner(this);
        Assert.Equal(PlayState.Stopped, other.Animation!.State);
    }

    [Fact]
    public void StopWithTarget_StopsAnAnimationOnceEvenWithTwoTweenersOnTheTarget()
    {
        var target = new SceneObject("Target");
        var first = Zolmo.Create<TargetTweener>();
        first.Target = target;
        // Created without an animation of its own so that it can join the first one's; the target
        // then matches twice within one animation, which must still raise its stop event once.
        var second = Zolmo.CreateWithoutAnimation<TargetTweener>();
        second.Target = target;
        first.Animation!.AddTweener(second);
        int stops = 0;
        first.Animation!.AddOnStop(() => stops++);
        first.Play();
        StepFrames(1);
        Zolmo.StopWithTarget(target);
        Assert.Equal(1, stops);
        Assert.Equal(PlayState.Stopped, first.Animation!.State);
    }

    private static AnimationSet BucketOf(UpdateMode mode) => ZolmoManager.Ins!.GetBucket(mode);

    /// <summary>
    /// Does nothing when sampled, as only its Target matters for the lookup.
    /// </summary>
    public sealed class TargetTweener : Tweener<SceneObject>
    {
        public override void Sample(float factor)
        {
        }
    }
}
