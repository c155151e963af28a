/*
 * Drives animator and legacy animation tweeners and checks both the values they report and the
 * pose or parameter they write. Two helpers build the data: one makes clips that move one property
 * in a straight line, the other assembles an animator with four parameters and three layers from
 * such clips. Tests either start a tween through a builder and advance it with StepFrames, or
 * ready a bare tweener and sample it at an exact factor. Four frames cover the 0.25 second tweens,
 * so two frames land on the midpoint and the expected numbers are simple halves.
 */
using System.Collections.Generic;
using Engine;
using Quv.Glentra;
using LegacyAnimation = Engine.Animation;

namespace Quv.Tween.Tests.Tweeners.Animation;

/// <summary>Animator and legacy animation tweeners: parameters, the trigger, layer weights and scrubbed states.</summary>
public class AnimatorTweenerTests : TweenTestBase
{
    /// <summary>
    /// The curve runs from 0 at time 0 to the given distance at the clip's end, so the pose at time
    /// t is distance * t / length. Walk, with length 2 and distance 10, therefore stands at 5 after
    /// one second.
    /// </summary>
    private static AnimationClip Slide(string name, float length, float distance, string property = "LocalPosition.x")
    {
        var clip = new AnimationClip { Name = name, WrapMode = WrapMode.Once };
        clip.SetCurve(string.Empty, typeof(Engine.Transform), property, AnimationCurve.Linear(0f, 0f, length, distance));
        return clip;
    }

    /// <summary>
    /// Idle has a distance of 0 and is the base layer's default, so any X movement comes from Walk.
    /// The two upper layers animate Y and Z, which keeps them from disturbing the X position the
    /// tests measure.
    /// </summary>
    private static Animator Actor(out SceneObject obj)
    {
        var controller = new AnimatorController
        {
            Name = "Actor",
            Parameters = new List<AnimatorControllerParameter>
            {
                new() { Name = "Happy", Type = AnimatorControllerParameterType.Bool },
                new() { Name = "Speed", Type = AnimatorControllerParameterType.Float },
                new() { Name = "Steps", Type = AnimatorControllerParameterType.Int },
                new() { Name = "Jump", Type = AnimatorControllerParameterType.Trigger },
            },
            Layers = new List<AnimatorControllerLayer>
            {
                new() { Name = "Base", DefaultState = "Idle", States = new List<AnimatorState> { new() { Name = "Idle", Clip = Slide("Idle", 1f, 0f) }, new() { Name = "Walk", Clip = Slide("Walk", 2f, 10f) } } },
                new() { Name = "Upper", States = new List<AnimatorState> { new() { Name = "Wave", Clip = Slide("Wave", 1f, 0f, "LocalPosition.y") } } },
                new() { Name = "Face", States = new List<AnimatorState> { new() { Name = "Smile", Clip = Slide("Smile", 1f, 0f, "LocalPosition.z") } } },
            },
        };
        obj = new SceneObject("Actor");
        Animator animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        // A zero-length update evaluates the controller without advancing time, so the default
        // state is current before a test touches it.
        animator.Update(0f);
        return animator;
    }

    [Fact]
    public void Parameters_FollowTheTween_AndWithoutANameReadDefaultAndWriteNothing()
    {
        Animator animator = Actor(out _);
        animator.SetFloat("Speed", 2f);
        // The builder gets only an end value, so its start is read from the parameter, which holds
        // 2.
        Assert.Equal(2f, animator.TweenParameter("Speed", 4f, 0.25f).From.Value);
        Zolmo.AnimatorParameter(animator, "Steps", 0, 10, 0.25f);
        animator.TweenParameter("Happy", false, true, 0.25f);
        StepFrames(2);
        // Half way, 2 to 4 gives 3 and 0 to 10 gives 5. The bool still reads false because it
        // switches only above one half, and the third frame, at 0.75, takes it over.
        Assert.Equal((3f, 5, false), (animator.GetFloat("Speed"), animator.GetInteger("Steps"), animator.GetBool("Happy")));
        StepFrames(1);
        Assert.True(animator.GetBool("Happy"));

        // No parameter name is set here, so the value reads as 0 and sampling to 9 reaches no
        // parameter. Speed keeps the 3.5 the running tween gave it: 2 + 2 * 0.75.
        var nameless = new TweenAnimatorParameterFloat().Ready(animator, 0f, 9f);
        nameless.Sample(1f);
        Assert.Equal((0f, 3.5f), (nameless.Value, animator.GetFloat("Speed")));
    }

    [Fact]
    public void Trigger_FiresOncePastTheMidpoint_ResetsBelowIt_AndKeepsItsStateAcrossReset()
    {
        Animator animator = Actor(out _);
        var trigger = new TweenAnimatorParameterTrigger().Ready(animator, false, true);
        trigger.SetParameter("Jump");
        // Exactly one half still counts as the lower side, so nothing fires until 0.6.
        trigger.Sample(0.5f);
        Assert.False(animator.GetBool("Jump"));
        trigger.Sample(0.6f);
        Assert.True(animator.GetBool("Jump"));
        // Clearing the trigger by hand makes a second firing visible. Going from 0.6 to 0.9 stays
        // above the midpoint, so the trigger must remain clear.
        animator.ResetTrigger("Jump");
        trigger.Sample(0.9f);
        Assert.False(animator.GetBool("Jump"));
        // Set by hand so that the drop to 0.2 has something to clear.
        animator.SetTrigger("Jump");
        trigger.Sample(0.2f);
        Assert.False(animator.GetBool("Jump"));

        trigger.Sample(1f);
        // Reset leaves the remembered side in place, so the value is still true after a sample at
        // 1.
        trigger.Reset();
        Assert.True(trigger.Value);
    }

    [Fact]
    public void LayerWeight_FadesOneLayerIn()
    {
        Animator animator = Actor(out _);
        // Layer 1 gets an odd weight as a bystander: only layer 2 may change, reaching 0.5 at half
        // time.
        animator.SetLayerWeight(1, 0.3f);
        Zolmo.LayerWeight(animator, 2, 0f, 1f, 0.25f);
        StepFrames(2);
        Assert.Equal((1f, 0.3f, 0.5f), (animator.GetLayerWeight(0), animator.GetLayerWeight(1), animator.GetLayerWeight(2)));
    }

    [Fact]
    public void NormalizedTime_ScrubsTheState_HoldsThePose_AndGivesTheSpeedBackAtTheStop()
    {
        Animator animator = Actor(out SceneObject obj);
        // A speed other than 1 shows that the earlier value is put back, not a default.
        animator.Speed = 1.5f;
        Assert.Equal(0f, animator.TweenNormalizedTime("Walk", 1f, 0.25f).From.Value);
        StepFrames(2);
        // Half of Walk is 5 units along X. The speed is 0 meanwhile, so the animator's own
        // playback does not move the pose between samples.
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, animator.Speed);
        // A second tweener naming the same state reads the position from the animator, not from
        // the first tweener.
        Assert.Equal(0.5f, new TweenAnimatorNormalizedTime().Ready(animator, 0f, 1f).SetState("Walk").Value, 3);
        // Two of these frames finish the tween and the rest run past its end, where the speed
        // returns and the last pose stays.
        StepFrames(4);
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(1.5f, animator.Speed);
    }

    [Fact]
    public void Time_ReadsThePositionInTheCurrentState_AndSkipsAStateThatIsNotCurrent()
    {
        Animator animator = Actor(out SceneObject obj);
        var time = new TweenAnimatorTime().Ready(animator, 0f, 2f);
        // Idle is the current state, so a sample aimed at Walk is skipped: the object stays at 0
        // and the value reads 0.
        time.SetState("Walk");
        time.Sample(0.5f);
        Assert.Equal(0f, obj.Transform.LocalPosition.X);
        Assert.Equal(0f, time.Value);

        // Play makes Walk current and the zero update applies it; from here the same tweener can
        // read and write.
        animator.Play("Walk", 0, 0f);
        animator.Update(0f);
        // The value is in seconds: 1 of Walk's 2 seconds is normalized time 0.5, which poses X at
        // 5.
        time.Value = 1f;
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(0.5f, info.NormalizedTime, 3);
        Assert.Equal((1f, 2f), (time.Value, time.CurrentStateDuration));
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void LegacyClipTimes_PoseTheObject_AndLeaveThePlaybackTime()
    {
        var obj = new SceneObject("Prop");
        // The object stays inactive while the component is set up, so automatic playing is already
        // off when it becomes active.
        obj.SetActive(false);
        LegacyAnimation animation = obj.AddComponent<LegacyAnimation>();
        animation.PlayAutomatically = false;
        animation.AddClip(Slide("Slide", 2f, 10f), "Slide");
        obj.SetActive(true);
        animation.TweenTime("Slide", 0f, 1f, 0.25f);
        StepFrames(2);
        // Half of the tween is 0.5 seconds into a 2 second clip, so X is 10 * 0.5 / 2 = 2.5. The
        // clip's own playback time stays 0 because only the pose is written.
        Assert.Equal(2.5f, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, animation["Slide"]!.Time);

        var normalized = new TweenAnimationNormalizedTime().Ready(animation, 0f, 1f).SetClip("Slide");
        normalized.Sample(0.75f);
        Assert.Equal(7.5f, obj.Transform.LocalPosition.X, 3);
        // An unknown clip name reads as 0 instead of throwing.
        Assert.Equal(0f, new TweenAnimationTime().Ready(animation, 0f, 1f).SetClip("Missing").Value);
    }
}
