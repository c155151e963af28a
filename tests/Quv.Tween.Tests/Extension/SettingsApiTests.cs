/*
 * Covers the chained settings on animations and tweeners: the limits put on values, easing and
 * curves, the layout of a timeline, progress jumps, event listeners and targets. Setters return
 * the object they were called on, so most checks read the stored value straight from the call. A
 * new tweener lasts one second, and the timeline and progress numbers build on that. Frames are
 * stepped just where a queued play has to meet a changed position.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Extension;

public class SettingsApiTests : TweenTestBase
{
    /// <summary>
    /// `SetPlayCount` depends on the mode: a new animation stays at 1, and in `Loop` mode a
    /// negative count becomes 0. `SetLoopCount` stores -3 as given. Going back to `Once` restores
    /// 1, and the unlimited form is stored as -1.
    /// </summary>
    [Fact]
    public void PlayCountRules()
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        Assert.Equal(1, animation.SetPlayCount(5).PlayCount);
        Assert.Equal(0, animation.SetPlayMode(PlayMode.Loop).SetPlayCount(-3).PlayCount);
        Assert.Equal(-3, animation.SetLoopCount(-3).PlayCount);
        Assert.Equal(1, animation.SetPlayMode(PlayMode.Once).PlayCount);
        Assert.Equal(-1, animation.SetPingPongUnlimited().PlayCount);
        Assert.Equal(PlayMode.PingPong, animation.PlayMode);
    }

    [Fact]
    public void Floors()
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        // Duration and self scale are kept slightly above zero, whereas delays and intervals may
        // be exactly zero.
        Assert.Equal(1e-6f, animation.SetDuration(0f).Duration);
        Assert.Equal(1e-6f, animation.SetSelfScale(-1f).SelfScale);
        Assert.Equal(0f, animation.SetDelay(-2f).Delay);
        animation.SetInterval(-1f, 0.5f);
        Assert.Equal(0f, animation.Interval);
        Assert.Equal(0.5f, animation.Interval2);

        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.SetDelay(0.25f).SetDuration(0f);
        // A tweener may last 0 seconds, unlike an animation. The animation's length follows from
        // its tweener: delay 0.25 plus duration 0.
        Assert.Equal(0f, tweener.Duration);
        Assert.Equal(0.25f, tweener.Animation!.Duration);
        // Strength is clamped to the range 0 to 1.
        Assert.Equal(1f, tweener.SetStrength(2f).Strength);
        Assert.Equal(0f, tweener.SetStrength(-2f).Strength);
    }

    [Fact]
    public void SetEase_UsesTheDefaultStrengthAndRefusesUnknownIds()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        Assert.Equal(0f, tweener.SetEase(EaseType.Sin).Strength);
        Assert.Equal(1f, tweener.SetEase(EaseType.OutQuad).Strength);
        Assert.Throws<KeyNotFoundException>(() => tweener.SetEase(34));
        // The refused id leaves the ease that was set before.
        Assert.Equal(EaseType.OutQuad, tweener.Ease);

        // Strength 0.5 on Sin: ten half-waves.
        tweener.SetEase(EaseType.Sin).SetStrength(0.5f);
        tweener.Animation!.CacheState(true);
        tweener.PrepareSample();
        // Ten half-waves are 0.1 wide, so 0.05 is the peak of the first one.
        Assert.Equal(1f, tweener.GetFactor(0.05f, out _), 5);
    }

    /// <summary>
    /// A velocity curve is summed into a position curve of about a hundred keys spaced 0.01 apart.
    /// With a constant velocity of 1 the first step has covered about 0.01, and the last key is at
    /// 1.
    /// </summary>
    [Fact]
    public void SetCurve_ConvertsVelocityToAPositionCurve()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.SetCurve(AnimationCurve.Constant(0f, 1f, 1f), EaseCurveMode.TimeVelocity);
        Assert.Equal(EaseType.Custom, tweener.Ease);
        AnimationCurve curve = tweener.Curve!;
        Assert.InRange(curve.Length, 99, 101);
        Assert.Equal(0f, curve[0].Time);
        Assert.Equal(0.01f, curve[1].Time - curve[0].Time, 5);
        Assert.Equal(0.01f, curve[0].Value, 2);
        Assert.Equal(1f, curve[curve.Length - 1].Value, 5);

        var position = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        tweener.SetCurve(position);
        // A position curve needs no conversion, so the edited and the effective curve are one
        // object, but not the instance that was passed in.
        Assert.Same(tweener.EditCurve, tweener.Curve);
        Assert.NotSame(position, tweener.Curve);
    }

    /// <summary>
    /// Scaling brings the top of a curve to 1, so a peak of 4 is divided by 4. With a peak of zero
    /// or less that division makes no sense, and the keys stay as they are.
    /// </summary>
    [Fact]
    public void ScaleCurve01_LeavesANonPositiveCurveAlone()
    {
        var curve = AnimationCurve.Constant(0f, 1f, -2f);
        AnimationCurveUtil.ScaleCurve01(curve);
        Assert.Equal(-2f, curve[0].Value);
        var rising = AnimationCurve.Linear(0f, 0f, 1f, 4f);
        AnimationCurveUtil.ScaleCurve01(rising);
        Assert.Equal(1f, rising[1].Value, 5);
        Assert.ThrowsAny<Exception>(() => AnimationCurveUtil.ConvertTv2Tp(new AnimationCurve(Array.Empty<Keyframe>())));
    }

    [Fact]
    public void SetSpace_OnlyWhereSupported()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        // The probe does not support a choice of space, so the request is ignored without an
        // error.
        Assert.Equal(SpaceMode.World, tweener.SetSpace(SpaceMode.Local).Space);
    }

    /// <summary>
    /// `Append` starts the new tweener where the timeline ends, `Insert` at the given time and
    /// `Join` together with the tweener it is called on. The animation grows to the latest end: 1 +
    /// 0.5 = 1.5, then 0.25 + 2 = 2.25.
    /// </summary>
    [Fact]
    public void AppendInsertJoin_ShapeTheTimeline()
    {
        var first = Zolmo.Create<ProbeTweener>();
        var second = Zolmo.CreateWithoutAnimation<ProbeTweener>();
        second.Duration = 0.5f;
        first.Append(second);
        Assert.Equal(1f, second.Delay);
        Assert.Equal(1.5f, first.Animation!.Duration);
        var third = Zolmo.CreateWithoutAnimation<ProbeTweener>();
        third.Duration = 2f;
        first.Insert(0.25f, third);
        Assert.Equal(2.25f, first.Animation!.Duration);
        var fourth = Zolmo.CreateWithoutAnimation<ProbeTweener>();
        first.Join(fourth);
        // It starts at 0 like `first`, not at 0.25 like the tweener inserted last.
        Assert.Equal(0f, fourth.Delay);
        Assert.Same(third, first.Animation!.GetTweener<ProbeTweener>(t => t.Duration == 2f));
        Assert.Equal(4, first.Animation!.GetTweeners<ProbeTweener>().Count);
    }

    /// <summary>
    /// The play is queued but has not taken its first step, which normally starts at 0. A jump made
    /// in between has to survive that step.
    /// </summary>
    [Fact]
    public void SetProgressBeforeTheFirstStep_KeepsThePosition()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.Play();
        tweener.Animation!.SetNormalizedProgress(0.5f);
        Assert.Equal(0.5f, tweener.Samples[^1]);
        StepFrames(1);
        // The duration is one second, so a frame's time is also its share of the progress.
        Assert.Equal(0.5f + Frame, tweener.Samples[^1], 6);

        var other = Zolmo.Create<ProbeTweener>();
        other.Play();
        other.Animation!.SetProgress(0.25f);
        Assert.Equal(0.25f, other.Samples[^1]);
    }

    [Fact]
    public void SetProgressOnAnIdleAnimation_SamplesWithoutStartingAPlay()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.Animation!.SetNormalizedProgress(0.5f);
        Assert.Equal(0.5f, tweener.Samples[^1]);
        Assert.Equal(PlayState.None, tweener.Animation!.State);
        tweener.Play();
        Assert.True(tweener.Animation!.IsPlaying);
        // The jump must not make the animation look as if it were already playing, or `Play` would
        // have no reason to queue it.
        Assert.Contains(tweener.Animation!, ZolmoManager.Ins!.AddList);
    }

    /// <summary>
    /// Five seconds lie beyond the one second duration, and the jump itself completes the animation
    /// without another frame.
    /// </summary>
    [Fact]
    public void SetProgressPastTheEnd_Completes()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        tweener.Play();
        StepFrames(1);
        tweener.Animation!.SetProgress(5f);
        Assert.Equal(PlayState.Completed, tweener.Animation!.State);
    }

    /// <summary>
    /// `AddOnStop` appends and keeps the calling order, while `SetOnStop` drops the earlier
    /// listeners first.
    /// </summary>
    [Fact]
    public void EventSetters_ReplaceAndAdd()
    {
        var tweener = Zolmo.Create<ProbeTweener>();
        var calls = new List<string>();
        tweener.AddOnStop(() => calls.Add("a")).AddOnStop(() => calls.Add("b"));
        tweener.Animation!.OnStop.Invoke();
        Assert.Equal(new[] { "a", "b" }, calls);
        tweener.SetOnStop(() => calls.Add("c"));
        calls.Clear();
        tweener.Animation!.OnStop.Invoke();
        Assert.Equal(new[] { "c" }, calls);
    }

    [Fact]
    public void TweenerPlay_WithoutAnimationMakesOne()
    {
        var tweener = Zolmo.CreateWithoutAnimation<ProbeTweener>();
        // Without an animation there is nothing to stop, and the call must not throw. `Play` then
        // creates the animation it needs.
        tweener.Stop();
        tweener.Play();
        Assert.NotNull(tweener.Animation);
        Assert.True(tweener.Animation!.IsPlaying);
    }

    /// <summary>
    /// A single target goes to the tweeners that accept its type, and an array is dealt out to them
    /// in order, leaving those beyond its length unchanged. The probe in the middle accepts no such
    /// target.
    /// </summary>
    [Fact]
    public void SetTarget_ByTypeArrayAndIndex()
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        var a = new ZolmoManagerTestsTarget();
        var b = new ZolmoManagerTestsTarget();
        var first = new TargetTweener();
        var second = new TargetTweener();
        animation.AddTweener(first);
        animation.AddTweener(new ProbeTweener());
        animation.AddTweener(second);
        var targetA = new SceneObject("a");
        var targetB = new SceneObject("b");
        animation.SetTarget(targetA);
        Assert.Same(targetA, second.Target);
        animation.SetTarget(new[] { targetB });
        Assert.Same(targetB, first.Target);
        Assert.Same(targetA, second.Target);
        // The index counts the probe as well, so 2 is `second`, although it is just the second
        // tweener with a target.
        animation.SetTarget(2, targetB);
        Assert.Same(targetB, second.Target);
        Assert.Throws<ArgumentOutOfRangeException>(() => animation.SetTarget(7, targetB));
        Assert.NotNull(a);
        Assert.NotNull(b);
    }

    private sealed class ZolmoManagerTestsTarget
    {
    }

    /// <summary>
    /// Samples nothing; it exists so that `SetTarget` has a tweener with a `SceneObject` target to
    /// match.
    /// </summary>
    public sealed class TargetTweener : Tweener<SceneObject>
    {
        public override void Sample(float factor)
        {
        }
    }
}
