/*
 * Tests how a tweener turns an animation's progress into its factor, mostly by calling GetFactor
 * directly instead of stepping frames. A case resets a tweener, sets its window through Delay and
 * Duration, adds it to an animation and calls CacheState(true) before asking for factors. How many
 * tweeners share the animation matters: a lone one may leave 0..1, while several are held to their
 * windows.
 */
using System.Collections.Generic;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Base;

public class TweenerFactorTests : TweenTestBase
{
    /// <summary>
    /// Two windows side by side on a timeline of length 1, so progress equals time and 0.5 is both
    /// the end of the first and the start of the second.
    /// </summary>
    private static (ProbeTweener First, ProbeTweener Second) TwoWindows()
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation().SetDuration(1f);
        var first = new ProbeTweener();
        first.Reset();
        first.Duration = 0.5f;
        var second = new ProbeTweener();
        second.Reset();
        second.Duration = 0.5f;
        second.Delay = 0.5f;
        animation.AddTweener(first);
        animation.AddTweener(second);
        animation.CacheState(true);
        return (first, second);
    }

    [Fact]
    public void Window_HoldsStartAndSkipsPastTheEndByDefault()
    {
        (ProbeTweener first, ProbeTweener second) = TwoWindows();
        Assert.Equal(0f, second.GetFactor(0.25f, out bool valid));
        Assert.True(valid);
        // Past its end the first window still returns 1, but valid turns false; exactly at 0.5 it
        // is still true, and HoldEnd keeps it true beyond.
        Assert.Equal(1f, first.GetFactor(0.75f, out valid));
        Assert.False(valid);
        Assert.Equal(1f, first.GetFactor(0.5f, out valid));
        Assert.True(valid);
        Assert.Equal(0f, second.GetFactor(0.5f, out valid));
        Assert.True(valid);
        first.HoldEnd = true;
        first.GetFactor(0.75f, out valid);
        Assert.True(valid);
    }

    [Fact]
    public void SingleMode_DoesNotClamp()
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation().SetDuration(1.5f);
        var tweener = new ProbeTweener();
        tweener.Reset();
        tweener.Delay = 0.5f;
        animation.AddTweener(tweener);
        animation.CacheState(true);
        // Progress 0 lies 0.5 before the window opens: (0 * 1.5 - 0.5) / 1 = -0.5, left below
        // zero.
        Assert.Equal(-0.5f, tweener.GetFactor(0f, out bool valid));
        Assert.True(valid);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.7f, 1f)]
    public void ZeroDuration_JumpsAtItsStartAndNeverGivesNaN(float progress, float expected)
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation().SetDuration(1f);
        var tweener = new ProbeTweener();
        tweener.Reset();
        tweener.Duration = 0f;
        tweener.Delay = 0.5f;
        animation.AddTweener(tweener);
        animation.CacheState(true);
        Assert.Equal(expected, tweener.GetFactor(progress, out _));

        // A second tweener takes the animation out of single mode, so the same jump is checked on
        // the clamped path too.
        var other = new ProbeTweener();
        other.Reset();
        animation.AddTweener(other);
        animation.CacheState(true);
        tweener.HoldEnd = true;
        Assert.Equal(expected, tweener.GetFactor(progress, out _));
    }

    [Fact]
    public void ZeroDurationSingleTween_PlaysToItsEndWithoutNaN()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.SetDuration(0f);
        Assert.Equal(0f, tweener.Duration);
        // The tweener keeps its zero, but the animation gets a tiny positive length, so progress
        // never divides by zero.
        Assert.Equal(1e-6f, tweener.Animation!.Duration);
        tweener.Play();
        StepFrames(2);
        Assert.All(tweener.Samples, s => Assert.False(float.IsNaN(s)));
        Assert.Equal(1f, tweener.Samples[^1]);
    }

    [Fact]
    public void EaseCache_IdChangesWaitForPrepareButTheCurveActsAtOnce()
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        var tweener = new ProbeTweener();
        tweener.Reset();
        animation.AddTweener(tweener);
        animation.CacheState(true);
        tweener.PrepareSample();
        tweener.Ease = EaseType.InQuad;
        // The function cached by PrepareSample is still the earlier one, so 0.5 comes back
        // unchanged; InQuad's 0.5 * 0.5 = 0.25 shows only after the next prepare.
        Assert.Equal(0.5f, tweener.GetFactor(0.5f, out _));
        tweener.PrepareSample();
        Assert.Equal(0.25f, tweener.GetFactor(0.5f, out _));
        tweener.Ease = EaseType.Custom;
        tweener.Curve = AnimationCurve.Constant(0f, 1f, 0.7f);
        Assert.Equal(0.7f, tweener.GetFactor(0.5f, out _));
        // Assigning an unknown id is accepted; the lookup in PrepareSample is what throws.
        tweener.Ease = -2;
        Assert.Throws<KeyNotFoundException>(() => tweener.PrepareSample());
    }

    [Fact]
    public void WindowMembers()
    {
        var tweener = new ProbeTweener();
        tweener.Reset();
        tweener.Delay = 0.4f;
        // An end set before the start pulls the start back with it: Delay falls from 0.4 to 0.2
        // and the length becomes 0, not negative.
        tweener.DurationTo = 0.2f;
        Assert.Equal(0.2f, tweener.Delay);
        Assert.Equal(0f, tweener.Duration);
        tweener.DurationTo = 0.7f;
        Assert.Equal(0.5f, tweener.Duration, 6);
        tweener.DurationFrom = -3f;
        Assert.Equal(0f, tweener.Delay);
        Assert.Equal(0.5f, tweener.TotalDuration, 6);
    }

    [Fact]
    public void Reset_TakesTheSceneAnimationsDurationOrDetachesFromAPooledOne()
    {
        var scene = new TweenAnimation { ControlMode = TweenControlMode.Component, Duration = 3f };
        var tweener = new ProbeTweener();
        scene.AddTweener(tweener);
        tweener.Reset();
        Assert.Equal(3f, tweener.Duration);
        Assert.Same(scene, tweener.Animation);

        TweenAnimation pooled = Zolmo.CreateTweenAnimation();
        pooled.AddTweener(tweener);
        // Only the tweener's side of the link is cut: the pooled animation still lists it.
        tweener.Reset();
        Assert.Null(tweener.Animation);
        Assert.Contains(tweener, pooled.TweenerList);
    }
}
