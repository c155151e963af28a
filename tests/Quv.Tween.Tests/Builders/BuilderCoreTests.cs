/*
 * Covers the static builders that make a tweener with its animation, read the start value from the
 * target and queue the result for the manager. The target is untouched until frames are stepped,
 * which leaves room to chain settings on the returned tweener. The tests also follow the pooled
 * objects after completion and after a builder that throws. A 0.25 second tween takes four frames.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Builders;

public class BuilderCoreTests : TweenTestBase
{
    /// <summary>A transform tweener whose read fails, standing in for any step that throws inside a builder.</summary>
    private sealed class FailingReadTweener : TweenValueFloat<Transform>
    {
        public override float Value
        {
            get => throw new InvalidOperationException("read failed");
            set { }
        }
    }

    [Fact]
    public void Builder_QueuesWithoutTouchingTheTarget_ThenSamplesFromTheFirstFrame()
    {
        var transform = new SceneObject("Moved").Transform;
        TweenPosition tweener = Zolmo.Position(transform, new Vector3(4f, 0f, 0f), 0.25f);

        Assert.Equal(PlayState.Playing, tweener.Animation!.State);
        Assert.Equal(TweenControlMode.TweenManager, tweener.Animation.ControlMode);
        // The state is already `Playing`, but sampling waits for the first step of the manager.
        Assert.Equal(Vector3.Zero, transform.Position);

        StepFrames(2);
        // Two of four frames give factor 0.5, so X is half of 4.
        Assert.Equal(new Vector3(2f, 0f, 0f), transform.Position);
        StepFrames(2);
        Assert.Equal(new Vector3(4f, 0f, 0f), transform.Position);
    }

    [Fact]
    public void CompletedTween_GoesBackToThePool_AndIsHandedOutAgain()
    {
        var transform = new SceneObject("Moved").Transform;
        TweenPosition first = Zolmo.Position(transform, Vector3.One, 0.125f);
        TweenAnimation firstAnimation = first.Animation!;
        // The tween needs two frames, and the others leave time for it to return to the pool.
        StepFrames(4);

        Assert.Equal(0, ZolmoPool.GetPoolList<TweenPosition>().ActiveCount);
        TweenPosition second = Zolmo.Position(transform, Vector3.Zero, 0.125f);
        Assert.Same(first, second);
        Assert.Same(firstAnimation, second.Animation);
        // The start is read anew from the transform, now at (1, 1, 1), and is not left over from
        // the first use.
        Assert.Equal(transform.Position, second.FromValueRef.Value);
    }

    /// <summary>
    /// A builder takes its objects from the pool before it reads the start value, so an exception
    /// in that read must not leave them counted as active. A null target covers this for a shipped
    /// tweener, and `FailingReadTweener` covers it for the generic entry point.
    /// </summary>
    [Fact]
    public void FailingStartRead_RecyclesAnimationAndTweener_BeforeTheErrorGoesOn()
    {
        Assert.Throws<NullReferenceException>(() => Zolmo.Position(null!, Vector3.One, 1f));
        Assert.Equal(0, ZolmoPool.GetPoolList<TweenPosition>().ActiveCount);
        Assert.Equal(0, ZolmoPool.GetPoolList<TweenAnimation>().ActiveCount);

        var transform = new SceneObject("Target").Transform;
        Assert.Throws<InvalidOperationException>(() => Zolmo.Play<FailingReadTweener, Transform, float>(transform, 1f, 1f));
        Assert.Equal(0, ZolmoPool.GetPoolList<FailingReadTweener>().ActiveCount);
        Assert.Equal(0, ZolmoPool.GetPoolList<TweenAnimation>().ActiveCount);

        // Nothing half-built reached the manager, and the recycled objects serve the next call.
        StepFrames(1);
        // The manager may not exist when nothing was ever queued, which counts as zero here.
        Assert.Equal(0, ZolmoManager.Current?.Count ?? 0);
        TweenPosition next = Zolmo.Position(transform, Vector3.One, 1f);
        // A count of 1 after a failed and a successful call shows that the same object served
        // both; the animation below served three calls.
        Assert.Equal(1, ZolmoPool.GetPoolList<TweenPosition>().Count);
        Assert.Equal(1, ZolmoPool.GetPoolList<TweenAnimation>().Count);
        Assert.Equal(PlayState.Playing, next.Animation!.State);
    }

    /// <summary>
    /// Both starts are read while the builders run, before a frame has moved the transform. Since
    /// each tween writes its own axis, neither undoes the other, and the end is (5, 3, 0).
    /// </summary>
    [Fact]
    public void TwoToOnlyBuildersInOneFrame_ReadTheSameStart_AndBothRun()
    {
        var transform = new SceneObject("Moved").Transform;
        transform.Position = new Vector3(1f, 0f, 0f);
        TweenPositionX x = Zolmo.PositionX(transform, 5f, 0.25f);
        TweenPositionY y = Zolmo.PositionY(transform, 3f, 0.25f);
        Assert.Equal(1f, x.From.Value);
        Assert.Equal(0f, y.From.Value);

        StepFrames(4);
        Assert.Equal(new Vector3(5f, 3f, 0f), transform.Position);
    }

    [Fact]
    public void SettingsChainedOnTheReturnedTweener_AreInForceFromTheFirstSample()
    {
        var transform = new SceneObject("Moved").Transform;
        Zolmo.Position(transform, new Vector3(4f, 0f, 0f), 0.25f).SetEase(EaseType.InQuad).SetDelay(0f);
        StepFrames(2);
        // Halfway, `InQuad` gives 0.5 * 0.5 = 0.25, and 0.25 * 4 = 1. Linear easing would have
        // given 2.
        Assert.Equal(1f, transform.Position.X, 5);
    }
}
