/*
 * Covers tweeners that control behaviour instead of appearance: enabled and active flags, time
 * scales, a remark without effect and the driving of another player's animation. Flag and remark
 * tests mostly sample a prepared tweener at exact factors, while the clock tests have to step
 * frames because the tweener changes the time it runs on. A frame is one sixteenth of a second, a
 * quarter of the usual 0.25 second tween. The sub-animation tests share a child player whose
 * object moves along X in proportion to its progress.
 */
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Tweeners.Misc;

public class ControlTweenerTests : TweenTestBase
{
    private static TweenBehaviourEnabled PreparedSwitch(Behaviour target, bool from, bool to) =>
        new TweenBehaviourEnabled().Ready<TweenBehaviourEnabled, Behaviour, bool>(target, from, to);

    /// <summary>
    /// The flags count as 0 and 1, and the blend must exceed one half to give true. Exactly 0.5
    /// therefore gives false in both directions, and 0.4999 from true to false is still true at
    /// 0.5001.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.5f, false)]
    [InlineData(false, true, 0.5001f, true)]
    [InlineData(true, false, 0.4999f, true)]
    [InlineData(true, false, 0.5f, false)]
    public void EnabledFlag_SwitchesStrictlyAboveHalf(bool from, bool to, float factor, bool expected)
    {
        Behaviour target = FrameProbe.Create();
        TweenBehaviourEnabled tweener = PreparedSwitch(target, from, to);
        tweener.Sample(factor);
        Assert.Equal(expected, target.Enabled);
    }

    [Fact]
    public void EqualEnds_AreWrittenAtEverySample_AndOvershootSwitchesBack()
    {
        Behaviour target = FrameProbe.Create();
        TweenBehaviourEnabled same = PreparedSwitch(target, true, true);
        // Changed behind the tweener's back: the sample must write true again even though both
        // ends are equal.
        target.Enabled = false;
        same.Sample(0.1f);
        Assert.True(target.Enabled);

        TweenBehaviourEnabled rising = PreparedSwitch(target, false, true);
        // An overshooting factor stays on the upper side, and falling back to 0.4 turns the flag
        // off again.
        rising.Sample(1.2f);
        Assert.True(target.Enabled);
        rising.Sample(0.4f);
        Assert.False(target.Enabled);
    }

    [Fact]
    public void EnabledAndActiveBuilders_StartFromTheCurrentFlag()
    {
        Behaviour behaviour = FrameProbe.Create();
        TweenBehaviourEnabled enabled = behaviour.TweenEnabled(false, 0.25f);
        Assert.True(enabled.From.Value);

        var child = new SceneObject("Child");
        var parent = new SceneObject("Parent");
        child.Transform.SetParent(parent.Transform, false);
        // With its parent inactive the child is not active in the scene, but its own flag is still
        // true. The start value must come from that own flag.
        parent.SetActive(false);
        TweenSceneObjectActive active = child.TweenActive(false, 0.25f);
        Assert.True(active.From.Value);

        StepFrames(1);
        // One frame gives 0.75 on the way down, still on; the second gives 0.5, which is off.
        Assert.True(behaviour.Enabled);
        StepFrames(1);
        Assert.False(behaviour.Enabled);
        StepFrames(2);
        Assert.False(child.ActiveSelf);

        Zolmo.Active(child, false, true, 0.25f);
        StepFrames(4);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Remark_ChangesNothing_AndKeepsItsValueAcrossReset()
    {
        var remark = new TweenRemark();
        remark.Reset();
        remark.Remark = "cue";
        remark.Value = 7f;
        remark.Sample(0.5f);
        Assert.Equal(7f, remark.Value);
        // Reset clears the text but leaves the value at 7, and the sample before it did not change
        // the value either.
        remark.Reset();
        Assert.Null(remark.Remark);
        Assert.Equal(7f, remark.Value);
        Assert.False(remark.SupportTarget || remark.SupportFromTo || remark.SupportSetCurrentValue);
    }

    [Fact]
    public void SelfTimeScale_Two_DoublesTheNextUpdates()
    {
        var tweener = Zolmo.Create<TweenSelfTimeScale>();
        tweener.SetFrom(2f);
        tweener.SetTo(2f);
        tweener.SetDuration(1f);
        tweener.Play();
        StepFrames(2);
        Assert.Equal(2f, tweener.Animation!.SelfScale);
        // Two frames of one sixteenth second at double speed are a quarter of the one second
        // duration.
        Assert.Equal(0.25f, tweener.Animation.RuntimeNormalizedProgress);
    }

    [Fact]
    public void SelfTimeScale_Zero_FreezesUntilStopped()
    {
        var tweener = Zolmo.Create<TweenSelfTimeScale>();
        tweener.SetFrom(0f);
        tweener.SetTo(0f);
        tweener.SetDuration(0.25f);
        tweener.Play();
        TweenAnimation animation = tweener.Animation!;
        // Five times the frames the tween would normally need: at scale 0 its own progress stands
        // still, so it cannot reach its end unaided.
        StepFrames(20);
        Assert.Equal(PlayState.Playing, animation.State);
        Assert.Equal(0f, animation.RuntimeNormalizedProgress);
        // Stopping from outside is what ends it. The next frame then returns the tweener to its
        // pool, leaving none active.
        animation.Stop();
        StepFrames(1);
        Assert.Equal(0, ZolmoPool.GetPoolList<TweenSelfTimeScale>().ActiveCount);
    }

    [Fact]
    public void TimeScaleBuilder_RunsOnUnscaledTime_SoATweenToZeroEnds()
    {
        TweenTimeScale tweener = Zolmo.TimeScale(0f, 0.25f);
        Assert.Equal(1f, tweener.From.Value);
        // On unscaled time the tween does not slow down with the scale it lowers, so four frames
        // bring it to 0 and to completion.
        Assert.Equal(TimeMode.UnScaled, tweener.Animation!.TimeMode);
        StepFrames(2);
        Assert.Equal(0.5f, Time.TimeScale);
        StepFrames(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(PlayState.Completed, tweener.Animation.State);
    }

    [Fact]
    public void TimeScale_OnScaledTime_SlowsItsOwnClockAndDoesNotEnd()
    {
        TweenTimeScale tweener = Zolmo.TimeScale(1f, 0f, 0.25f).SetTimeMode(TimeMode.Normal);
        // Forty frames are ten times the nominal duration. Each step shrinks as the scale falls,
        // so progress creeps towards the end without arriving and the scale stays between 0 and 1.
        StepFrames(40);
        Assert.Equal(PlayState.Playing, tweener.Animation!.State);
        Assert.True(Time.TimeScale > 0f && Time.TimeScale < 1f);
    }

    /// <summary>
    /// The move covers 4 units in one second, so the object's X is 4 times the child's progress.
    /// The player is returned without being played, and what moves it is left to the test.
    /// </summary>
    private static (ZolmoPlayer Player, Engine.Transform Moved) ChildPlayer()
    {
        var moved = new SceneObject("Moved").Transform;
        ZolmoPlayer player = new SceneObject("Child").AddComponent<ZolmoPlayer>();
        var position = new TweenPosition();
        position.Reset();
        position.Target = moved;
        position.SetFrom(Vector3.Zero);
        position.SetTo(new Vector3(4f, 0f, 0f));
        player.Animation.Duration = 1f;
        player.Animation.AddTweener(position);
        return (player, moved);
    }

    [Fact]
    public void SubAnimation_DrivesTheChildsTimeline_WithoutPlayingIt()
    {
        (ZolmoPlayer child, Engine.Transform moved) = ChildPlayer();
        var tweener = Zolmo.Create<TweenSubAnimation>();
        tweener.SetTarget(child);
        tweener.SetFrom(0.25f);
        tweener.SetTo(0.75f);
        tweener.SetDuration(0.25f);
        tweener.Play();

        StepFrames(1);
        Assert.True(child.Animation.IsSubAnimation);
        // One frame takes the driven progress from 0.25 to 0.25 + 0.5 * 0.25 = 0.375, so X is 1.5.
        // At the end 0.75 gives 3.
        Assert.Equal(new Vector3(1.5f, 0f, 0f), moved.Position);
        StepFrames(3);
        Assert.Equal(new Vector3(3f, 0f, 0f), moved.Position);
        Assert.Equal(0.75f, child.Animation.NormalizedProgress);
        // The child's timeline was sampled from outside, so its own play state does not change.
        Assert.Equal(PlayState.None, child.Animation.State);
    }

    [Fact]
    public void SubAnimation_AimedAtItsOwnPlayer_DoesNothing()
    {
        (ZolmoPlayer player, Engine.Transform moved) = ChildPlayer();
        var self = new TweenSubAnimation();
        self.Reset();
        self.Target = player;
        player.Animation.AddTweener(self);
        // The animation must know its owning player for the tweener to recognise that its target
        // is that same player.
        player.Animation.TweenPlayer = player;

        player.Animation.Sample(0.5f);
        // The position tweener in the same animation still works, giving 4 * 0.5 = 2; only the
        // self-aimed tweener is passed over.
        Assert.Equal(new Vector3(2f, 0f, 0f), moved.Position);
        Assert.False(player.Animation.IsSubAnimation);
    }

    [Fact]
    public void SubAnimation_WithoutTarget_FailsAtPreparation()
    {
        var tweener = new TweenSubAnimation();
        tweener.Reset();
        // A missing target surfaces while preparing, before any sample is taken.
        Assert.Throws<System.NullReferenceException>(() => tweener.PrepareSample());
    }

    [Fact]
    public void SubAnimationCycle_IsRefusedAndReported_InsteadOfRecursing()
    {
        ZolmoPlayer first = new SceneObject("First").AddComponent<ZolmoPlayer>();
        ZolmoPlayer second = new SceneObject("Second").AddComponent<ZolmoPlayer>();
        // Each player gets a tweener that drives the other, so sampling the first would lead to
        // the second and back again without end.
        foreach ((ZolmoPlayer owner, ZolmoPlayer driven) in new[] { (first, second), (second, first) })
        {
            var sub = new TweenSubAnimation();
            sub.Reset();
            sub.Target = driven;
            owner.Animation.Duration = 1f;
            owner.Animation.TweenPlayer = owner;
            owner.Animation.AddTweener(sub);
        }

        var errors = new System.Collections.Generic.List<System.Exception>();
        // Errors raised inside the animation are handed to this callback instead of reaching the
        // test, so they are collected here before sampling starts.
        ZolmoCallback.OnException = errors.Add;
        first.Animation.PreSample();
        first.Animation.Sample(0.5f);
        first.Animation.StopSample();
        // Returning at all shows that the cycle was cut, and each reported error must be an
        // InvalidOperationException.
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.IsType<System.InvalidOperationException>(error));
    }
}
