/*
 * Exercises a tween animation that lives on a scene component: preparation, auto-play, stopping on
 * deactivation, self-destruction, triggers and copying. Most tests get their player from
 * `MakePlayer`, which configures it while its object is inactive, so that activation is the moment
 * the configured modes take effect. `StepFrames` then moves time on, and `ProbeTweener.Samples`
 * shows which factors were applied. With the 0.25 second duration used here one frame is a quarter
 * of the tween, which is where the expected factors come from.
 */
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Base;

public class ZolmoPlayerTests : TweenTestBase
{
    /// <summary>
    /// Returns the owner, its player and the recording tweener so that a test can act on one and
    /// read the others. With `active` false the object stays inactive, and the caller has to
    /// activate it before the prepare and auto-play modes can act.
    /// </summary>
    private static (SceneObject Owner, ZolmoPlayer Player, ProbeTweener Tweener) MakePlayer(
        PrepareSampleMode prepare, AutoPlayMode autoPlay, bool backward = false, bool active = true)
    {
        var owner = new SceneObject("Player");
        // The object has to be inactive before the component is added. On an active object the
        // creation and activation steps would run before the modes below are set.
        owner.SetActive(false);
        var player = owner.AddComponent<ZolmoPlayer>();
        TweenAnimation animation = player.Animation;
        // `Reset` comes before the settings, since it would otherwise put defaults over them.
        animation.Reset();
        animation.PrepareSampleMode = prepare;
        animation.AutoPlay = autoPlay;
        animation.Backward = backward;
        animation.Duration = 0.25f;
        var tweener = new ProbeTweener();
        tweener.Reset();
        tweener.Duration = 0.25f;
        animation.AddTweener(tweener);
        if (active)
        {
            // Creation and activation handling run inside this call, so their effects are visible
            // to the caller before a frame has passed.
            owner.SetActive(true);
        }

        return (owner, player, tweener);
    }

    /// <summary>
    /// The two numbers describe the state after activation but before a frame. Creation and
    /// activation modes have acted by then, while the `OnStarted` modes wait for the first frame.
    /// Auto-play marks the animation as playing without sampling, hence 0 samples next to `true`;
    /// preparing samples once without playing.
    /// </summary>
    [Theory]
    [InlineData(PrepareSampleMode.OnCreated, AutoPlayMode.None, 1, false)]
    [InlineData(PrepareSampleMode.OnActivated, AutoPlayMode.None, 1, false)]
    [InlineData(PrepareSampleMode.OnStarted, AutoPlayMode.None, 0, false)]
    [InlineData(PrepareSampleMode.None, AutoPlayMode.OnCreated, 0, true)]
    [InlineData(PrepareSampleMode.None, AutoPlayMode.OnActivated, 0, true)]
    [InlineData(PrepareSampleMode.None, AutoPlayMode.OnStarted, 0, false)]
    [InlineData(PrepareSampleMode.None, AutoPlayMode.Trigger, 0, false)]
    public void Activation_PreparesAndAutoPlaysAsConfigured(PrepareSampleMode prepare, AutoPlayMode autoPlay, int samplesBeforeFirstFrame, bool playingBeforeFirstFrame)
    {
        (_, ZolmoPlayer player, ProbeTweener tweener) = MakePlayer(prepare, autoPlay);
        Assert.Equal(TweenControlMode.Component, player.Animation.ControlMode);
        Assert.Same(player, player.Animation.TweenPlayer);
        Assert.Equal(samplesBeforeFirstFrame, tweener.Samples.Count);
        Assert.Equal(playingBeforeFirstFrame, player.Animation.IsPlaying);
        StepFrames(1);
        // After one frame the `OnStarted` case has caught up with the other two, while `None` and
        // `Trigger` still wait for an explicit call.
        bool shouldPlay = autoPlay is AutoPlayMode.OnCreated or AutoPlayMode.OnActivated or AutoPlayMode.OnStarted;
        Assert.Equal(shouldPlay, player.Animation.IsInProgress);
    }

    /// <summary>
    /// Preparation and playing may happen at different moments: activation applies factor 0 at
    /// once, so the target already shows its start pose, and playing begins with the frames that
    /// follow.
    /// </summary>
    [Fact]
    public void PrepareOnActivatedAndPlayOnStarted_JumpsToStartThenPlays()
    {
        (_, ZolmoPlayer player, ProbeTweener tweener) = MakePlayer(PrepareSampleMode.OnActivated, AutoPlayMode.OnStarted);
        Assert.Equal(new[] { 0f }, tweener.Samples);
        Assert.False(player.Animation.IsPlaying);
        StepFrames(2);
        Assert.True(player.Animation.IsPlaying);
    }

    /// <summary>
    /// A backward animation plays from the other end, yet preparing still applies factor 0.
    /// `StartForward` being false proves that the backward setting was in force when that sample
    /// was taken.
    /// </summary>
    [Fact]
    public void Prepare_SamplesZeroEvenWhenBackward()
    {
        (_, ZolmoPlayer player, ProbeTweener tweener) = MakePlayer(PrepareSampleMode.OnActivated, AutoPlayMode.OnActivated, backward: true);
        Assert.Equal(new[] { 0f }, tweener.Samples);
        Assert.False(player.Animation.StartForward);
    }

    /// <summary>
    /// Covers a stop in the middle of a play, after two of four frames, followed by a fresh play on
    /// the same component.
    /// </summary>
    [Fact]
    public void Deactivation_StopsAndReactivationReplaysFromTheStart()
    {
        (SceneObject owner, ZolmoPlayer player, ProbeTweener tweener) = MakePlayer(PrepareSampleMode.None, AutoPlayMode.OnActivated);
        var log = EventLog.Attach(player.Animation);
        StepFrames(2);
        owner.SetActive(false);
        Assert.Contains("stop", log);
        Assert.Equal(PlayState.Stopped, player.Animation.State);
        StepFrames(1);
        // Samples of the first run are dropped so that the list below holds just the replay.
        tweener.Samples.Clear();
        owner.SetActive(true);
        StepFrames(1);
        // The first step of a play samples the start and then advances one frame, giving 0 and
        // 0.25. Continuing the old run would have begun beyond 0.5.
        Assert.Equal(new[] { 0f, 0.25f }, tweener.Samples);
        // A component keeps its tweeners after a stop, because it needs them for the next
        // activation.
        Assert.Contains(tweener, player.Animation.TweenerList);
    }

    [Fact]
    public void AutoKill_DestroysThePlayersObjectAfterItStops()
    {
        (SceneObject owner, ZolmoPlayer player, _) = MakePlayer(PrepareSampleMode.None, AutoPlayMode.OnActivated);
        player.Animation.AutoKill = true;
        // Eight frames are twice the length of the tween, which leaves time for it to finish and
        // for the object to be destroyed afterwards.
        StepFrames(8);
        Assert.True(owner.IsMissing());
    }

    /// <summary>
    /// Direct sampling applies a factor but leaves the state at `None`. The chained calls work
    /// because `Play` and `Resume` return something that takes the next control call.
    /// </summary>
    [Fact]
    public void PlayerControls_DriveTheAnimation()
    {
        (_, ZolmoPlayer player, ProbeTweener tweener) = MakePlayer(PrepareSampleMode.None, AutoPlayMode.None);
        player.Sample(0.5f);
        Assert.Equal(new[] { 0.5f }, tweener.Samples);
        Assert.Equal(PlayState.None, player.Animation.State);
        player.Play().Pause();
        Assert.Equal(PlayState.Paused, player.Animation.State);
        player.Resume().Stop();
        Assert.Equal(PlayState.Stopped, player.Animation.State);
    }

    [Fact]
    public void Trigger_AppliesItsAction()
    {
        (SceneObject owner, ZolmoPlayer player, _) = MakePlayer(PrepareSampleMode.None, AutoPlayMode.None);
        var trigger = owner.AddComponent<ProbeTrigger>();
        trigger.Reset();
        // `Reset` finds the player on the trigger's own object, so no target is assigned by hand.
        Assert.Same(player, trigger.Target);
        trigger.Action = TriggerActionType.Resume;
        trigger.OnTrigger();
        // Resuming an animation that was not paused has no effect; in particular it does not start
        // a play.
        Assert.Equal(PlayState.None, player.Animation.State);
        trigger.Action = TriggerActionType.Play;
        trigger.OnTrigger();
        Assert.True(player.Animation.IsPlaying);
        trigger.Action = TriggerActionType.Pause;
        trigger.OnTrigger();
        Assert.Equal(PlayState.Paused, player.Animation.State);
        trigger.Target = null;
        // Without a target the trigger does nothing, and the test passes as long as this call does
        // not throw.
        trigger.OnTrigger();
    }

    /// <summary>
    /// The source stays inactive and just the copy is activated, so movement on the original would
    /// mean that the two share an animation, a tweener or a target.
    /// </summary>
    [Fact]
    public void Instantiate_GivesEachCopyItsOwnAnimationAimedAtItsOwnObjects()
    {
        var original = new SceneObject("Original");
        original.SetActive(false);
        var player = original.AddComponent<ZolmoPlayer>();
        player.Animation.Reset();
        player.Animation.AutoPlay = AutoPlayMode.OnActivated;
        player.Animation.Duration = 0.25f;
        var tweener = new MoveX();
        tweener.Reset();
        // Points inside the hierarchy being copied, so the copy must get a reference to its own
        // transform instead.
        tweener.Target = original.Transform;
        tweener.Duration = 0.25f;
        tweener.SetFrom(0f).SetTo(8f);
        player.Animation.AddTweener(tweener);

        SceneObject copy = EngineObject.Instantiate(original);
        copy.SetActive(true);
        StepFrames(2);
        ZolmoPlayer copied = copy.GetComponent<ZolmoPlayer>()!;
        Assert.NotSame(player.Animation, copied.Animation);
        var copiedTweener = (MoveX)copied.Animation.TweenerList[0];
        Assert.NotSame(tweener, copiedTweener);
        Assert.Same(copy.Transform, copiedTweener.Target);
        // The value holders are separate objects too, so a changed start on one side does not
        // reach the other.
        Assert.NotSame(tweener.From, copiedTweener.From);
        Assert.NotEqual(tweener.InstanceID, copiedTweener.InstanceID);
        // Two of four frames bring the copy to half of 8.
        Assert.Equal(4f, copy.Transform.LocalPosition.X, 5);
        Assert.Equal(0f, original.Transform.LocalPosition.X);
        Assert.Equal(PlayState.None, player.Animation.State);
    }

    /// <summary>
    /// Adds no behaviour; the test calls `OnTrigger` itself in place of a real event.
    /// </summary>
    public sealed class ProbeTrigger : TweenTrigger
    {
    }

    [System.Serializable]
    public sealed class MoveX : TweenValueFloat<Transform>
    {
        public override float Value
        {
            get => Target!.LocalPosition.X;
            set
            {
                // Takes the whole vector, changes X and writes it back, so Y and Z keep their
                // values.
                Vector3 position = Target!.LocalPosition;
                position.X = value;
                Target.LocalPosition = position;
            }
        }
    }
}
