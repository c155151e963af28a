/*
 * Drives Animator through its states and checks the state it reports and the x position it writes.
 * Most tests give the clips of different states different x values, so the position shows which
 * state, or what mix of states, is playing. Many call Update with a chosen step to control time
 * exactly, while others step the host to prove that the animator also runs in the normal frame.
 * Controllers come from AnimationFixtures or, in the last test, from JSON.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using static Engine.Tests.Animations.AnimationFixtures;

namespace Engine.Tests.Animations;

public class AnimatorTests : EngineTestBase
{
    private static readonly AnimatorControllerParameter[] NoParameters = Array.Empty<AnimatorControllerParameter>();

    /// <summary>
    /// Assigning the controller does not pose the object. A test has to call Update or step the
    /// host before it reads the position.
    /// </summary>
    private static Animator Make(AnimatorController controller, out SceneObject obj)
    {
        obj = new SceneObject("Actor");
        Animator animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Idle is listed second but named as the default state, so x = 2 proves that the name wins
    /// over the order. A step of zero is enough to apply the pose and leaves the normalised time at
    /// 0.
    /// </summary>
    [Fact]
    public void Update_zero_applies_the_default_state_at_once_and_names_answer_by_hash()
    {
        AnimatorController controller = Controller(NoParameters, new AnimatorControllerLayer
        {
            Name = "Base",
            DefaultState = "Idle",
            States = new List<AnimatorState> { State("Walk", HoldX("Walk", 5f)), State("Idle", HoldX("Idle", 2f)) },
        });
        Animator animator = Make(controller, out SceneObject obj);

        animator.Update(0f);

        Assert.Equal(2f, obj.Transform.LocalPosition.X);
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        // A state answers to its short name and to the name prefixed with its layer.
        Assert.True(info.IsName("Base.Idle"));
        Assert.False(info.IsName("Walk"));
        Assert.Equal(Animator.StringToHash("Idle"), info.ShortNameHash);
        Assert.Equal(0f, info.NormalizedTime);
        Assert.True(info.Loop);
        // An empty info must match no name, not even an empty one.
        Assert.False(default(AnimatorStateInfo).IsName(string.Empty));
        // The clips follow the order of the states, not the default state.
        Assert.Equal(new[] { "Walk", "Idle" }, Array.ConvertAll(controller.AnimationClips, c => c.Name));
        Assert.True(animator.HasState(0, Animator.StringToHash("Walk")));
    }

    /// <summary>
    /// The expected hashes are fixed numbers because callers may keep a hash instead of the name; a
    /// change to the algorithm would break them.
    /// </summary>
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("Idle", 1168775091)]
    [InlineData("Base.Idle", 1100675508)]
    public void StringToHash_is_stable(string text, int hash) => Assert.Equal(hash, Animator.StringToHash(text));

    /// <summary>
    /// The value is a float for the sake of one shared signature: Bool reads it as above zero and
    /// Int casts it. Greater is strict, so 0.5 against 0.5 does not move.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 3f, 4f, true)]
    public void Conditions_test_their_parameter(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        AnimatorController controller = Controller(
            new[] { Parameter("P", type) },
            Layer("Base", State("A", HoldX("A", 0f), To("B", 0f, When("P", mode, threshold))), State("B", HoldX("B", 1f))));
        Animator animator = Make(controller, out SceneObject obj);
        switch (type)
        {
            case AnimatorControllerParameterType.Bool:
                animator.SetBool("P", value > 0f);
                break;
            case AnimatorControllerParameterType.Float:
                animator.SetFloat("P", value);
                break;
            default:
                animator.SetInteger("P", (int)value);
                break;
        }

        animator.Update(0.1f);

        Assert.Equal(moves, animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // With a duration of 0 the new state's pose is applied in the same update that takes the
        // transition.
        Assert.Equal(moves ? 1f : 0f, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        AnimatorController controller = Controller(
            new[] { Parameter("Jump", AnimatorControllerParameterType.Trigger) },
            Layer(
                "Base",
                State("Idle", HoldX("Idle", 0f), To("Jump", 0f, When("Jump"))),
                State("Jump", HoldX("Jump", 1f, 0.5f, WrapMode.Once), new AnimatorStateTransition { DestinationState = "Idle", HasExitTime = true, ExitTime = 1f })));
        Animator animator = Make(controller, out _);

        animator.SetTrigger("Jump");
        // Setting a trigger twice before an update still leaves one pending, so it can pay for one
        // transition only.
        animator.SetTrigger("Jump");
        Assert.True(animator.GetBool("Jump"));
        animator.Update(0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(animator.GetBool("Jump"));
        animator.Update(0.3f);
        // The Jump clip lasts 0.5 seconds and its exit time is 1, its full length. One step of 0.3
        // is not enough; the second brings it to 0.6 and back to Idle.
        animator.Update(0.3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.Update(0.1f);
        // The trigger was used up on the way into Jump, so Idle must not leave again by itself.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetTrigger("Jump");
        // A reset before the next update withdraws the trigger.
        animator.ResetTrigger("Jump");
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Exit time is a fraction of the one-second clip, checked after each step of 0.2. For 0.75 the
    /// steps reach 0.2, 0.4, 0.6 and 0.8, so the fourth one exits. 1.5 on a looping clip needs
    /// eight steps, since the count goes on past the first loop.
    /// </summary>
    [Theory]
    [InlineData(0.75f, true, 4)]
    [InlineData(0.25f, true, 2)]
    [InlineData(0f, true, 1)]
    [InlineData(1.5f, true, 8)]
    [InlineData(1f, false, 5)]
    public void Exit_time_is_met_at_the_step_that_reaches_it(float exitTime, bool loops, int expectedFrames)
    {
        AnimatorController controller = Controller(
            NoParameters,
            Layer(
                "Base",
                State("A", HoldX("A", 0f, 1f, loops ? WrapMode.Loop : WrapMode.Once), new AnimatorStateTransition { DestinationState = "B", HasExitTime = true, ExitTime = exitTime }),
                State("B", HoldX("B", 1f))));
        Animator animator = Make(controller, out _);

        int frames = 0;
        // The limit of 20 frames ends the loop when the transition does not happen, so the test
        // fails on the count instead of hanging.
        while (!animator.GetCurrentAnimatorStateInfo(0).IsName("B") && frames < 20)
        {
            animator.Update(0.2f);
            frames++;
        }

        Assert.Equal(expectedFrames, frames);
    }

    /// <summary>
    /// The update that starts a fade does not count towards it, so x is still 0 after the first
    /// step. From then on x is 10 * elapsed / 1: 2.5 after 0.25 seconds and 7.5 after 0.75.
    /// </summary>
    [Fact]
    public void A_cross_fade_weighs_the_next_state_by_elapsed_over_duration()
    {
        AnimatorController controller = Controller(
            new[] { Parameter("Go", AnimatorControllerParameterType.Bool) },
            Layer("Base", State("A", HoldX("A", 0f), To("B", 1f, When("Go"))), State("B", HoldX("B", 10f))));
        Animator animator = Make(controller, out SceneObject obj);
        animator.SetBool("Go", true);

        animator.Update(0.1f);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 4);

        animator.Update(0.25f);
        Assert.Equal(2.5f, obj.Transform.LocalPosition.X, 4);
        animator.Update(0.5f);
        Assert.Equal(7.5f, obj.Transform.LocalPosition.X, 4);
        // The old state stays current until the fade is complete; the new one is reported as next.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));

        animator.Update(0.25f);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // With no fade running, the next state is the empty info.
        Assert.Equal(default, animator.GetNextAnimatorStateInfo(0));
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Play_and_cross_fades_by_name_on_a_layer_at_a_normalised_time()
    {
        AnimationClip ramp = MoveX("Ramp", WrapMode.Once, 0f, 0f, 2f, 8f);
        AnimatorController controller = Controller(NoParameters, Layer("Base", State("Idle", HoldX("Idle", -1f)), State("Ramp", ramp)));
        Animator animator = Make(controller, out SceneObject obj);

        animator.Play("Ramp", 0, 0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Ramp"));
        // Play changes the reported state at once, but the pose waits for the next update. The
        // ramp runs from 0 to 8, so halfway gives 4.
        Assert.Equal(0f, obj.Transform.LocalPosition.X);
        animator.Update(0f);
        Assert.Equal(4f, obj.Transform.LocalPosition.X, 4);
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).Length);

        animator.Speed = 0f;
        animator.Update(1f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        animator.Speed = 1f;
        // Playing the state that is already current without a time does not restart it: 0.5 plus
        // 0.5 / 2 gives 0.75.
        animator.Play("Ramp");
        animator.Update(0.5f);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
        animator.Update(3f);
        // Normalised time keeps growing after a clip that plays once has ended, here 0.75 + 3 / 2,
        // while the pose stays at the last value.
        Assert.Equal(2.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
        Assert.Equal(8f, obj.Transform.LocalPosition.X, 4);

        animator.CrossFadeInFixedTime("Idle", 1f);
        animator.Update(0.5f);
        // Half of the one-second fade lies between the held 8 and Idle's -1: (8 - 1) / 2 = 3.5.
        Assert.Equal(3.5f, obj.Transform.LocalPosition.X, 4);
        // A fade of length 0 replaces the unfinished one and is over within a zero step.
        animator.CrossFade(Animator.StringToHash("Ramp"), 0f, 0, 0f);
        animator.Update(0f);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 4);
        Assert.False(animator.IsInTransition(0));

        animator.Play("Nowhere");
        animator.Play("Nowhere");
        // An unknown state name is ignored, and two tries give one warning.
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void Layers_cover_the_ones_below_by_their_weight()
    {
        var upperClip = new AnimationClip { Name = "Lean" };
        upperClip.SetCurve(string.Empty, typeof(Transform), "LocalPosition.x", Line(0f, 10f, 1f, 10f));
        AnimatorControllerLayer upper = Layer("Upper", State("Lean", upperClip));
        // At weight 0 the upper layer plays without showing, so the base value 2 comes through.
        upper.DefaultWeight = 0f;
        AnimatorController controller = Controller(NoParameters, Layer("Base", State("Stand", MoveX("Stand", WrapMode.Loop, 0f, 2f, 1f, 2f))), upper);
        Animator animator = Make(controller, out SceneObject obj);

        animator.Update(0f);
        Assert.Equal(2f, obj.Transform.LocalPosition.X);
        Assert.Equal(1, animator.GetLayerIndex("Upper"));
        Assert.Equal(-1, animator.GetLayerIndex("Legs"));
        Assert.Equal("Upper", animator.GetLayerName(1));
        animator.SetLayerWeight(1, 0.25f);
        animator.Update(0f);

        // The upper layer pulls the result a quarter of the way from 2 to 10: 2 + 0.25 * 8 = 4.
        Assert.Equal(4f, obj.Transform.LocalPosition.X, 4);
        Assert.Equal(0.25f, animator.GetLayerWeight(1));
        Assert.Equal(1f, animator.GetLayerWeight(0));
        Assert.Equal(2, animator.LayerCount);
    }

    /// <summary>
    /// Tempo doubles the speed, so five frames of 0.1 seconds play the whole one-second clip,
    /// passing the event at 0.5 once. The reported length shrinks to 1 / 2 = 0.5.
    /// </summary>
    [Fact]
    public void Speed_parameters_and_events_follow_the_frame_clock()
    {
        var clip = HoldX("Beat", 0f, 1f);
        clip.AddEvent(new AnimationEvent(0.5f, "Pulse"));
        AnimatorState beat = State("Beat", clip);
        beat.SpeedParameter = "Tempo";
        AnimatorControllerParameter tempo = Parameter("Tempo", AnimatorControllerParameterType.Float);
        tempo.DefaultFloat = 2f;
        Animator animator = Make(Controller(new[] { tempo }, Layer("Base", beat)), out SceneObject obj);
        EventRecorder recorder = obj.AddComponent<EventRecorder>();

        Host.Step(5, 0.1f);
        Assert.Single(recorder.Calls);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).Length);

        animator.Update(2f);
        // Two more seconds at double speed add four loops and four events, giving five.
        Assert.Equal(5, recorder.Calls.Count);

        Time.TimeScale = 0f;
        Host.Step(3, 0.1f);
        // With the time scale at 0 the animator stands still although frames go on.
        Assert.Equal(5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Host.Step(3, 0.1f);
        // Unscaled time ignores the time scale: 3 * 0.1 * 2 = 0.6 is added, and passing 5.5 fires
        // the sixth event.
        Assert.Equal(5.6f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(6, recorder.Calls.Count);
    }

    [Fact]
    public void Parameters_answer_by_name_and_kind_and_unknown_names_are_logged_once()
    {
        AnimatorControllerParameter run = Parameter("Run", AnimatorControllerParameterType.Bool);
        run.DefaultBool = true;
        AnimatorControllerParameter level = Parameter("Level", AnimatorControllerParameterType.Int);
        level.DefaultInt = 3;
        Animator animator = Make(Controller(new[] { run, level }, Layer("Base", State("Idle", null))), out _);

        Assert.True(animator.GetBool("Run"));
        Assert.Equal(3, animator.GetInteger(Animator.StringToHash("Level")));
        Assert.Equal(2, animator.ParameterCount);
        AnimatorControllerParameter[] parameters = animator.Parameters;
        Assert.Equal(new[] { AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Int }, Array.ConvertAll(parameters, p => p.Type));
        // The array handed out holds copies, so renaming an entry must not rename the animator's
        // own parameter.
        parameters[0].Name = "Changed";
        Assert.Equal("Run", animator.GetParameter(0).Name);

        animator.SetFloat("Speed", 1f);
        animator.SetFloat("Speed", 2f);
        // Level exists but is an Int, so setting it as a Float is refused and its 3 stays.
        animator.SetFloat("Level", 2f);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal(3, animator.GetInteger("Level"));
        // One warning belongs to Speed, however often it is used, and one to the wrong kind for
        // Level.
        Assert.Equal(2, CountLogged(LogKind.Warning));
    }

    /// <summary>
    /// A state names its clip by resource path, so loading the controller also loads Idle. Hurt has
    /// no clip and Ghost does not exist as a state; the controller must load all the same.
    /// </summary>
    [Fact]
    public void A_controller_file_loads_with_its_clips_and_plays_in_the_frame()
    {
        string root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-ctrl-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(System.IO.Path.Combine(root, "Animation"));
        try
        {
            System.IO.File.WriteAllText(System.IO.Path.Combine(root, "Animation", "Idle.json"), """{ "WrapMode": "Loop", "Curves": [ { "Type": "Transform", "Property": "LocalPosition.x", "Keys": [[0, 0], [1, 1]] } ] }""");
            System.IO.File.WriteAllText(System.IO.Path.Combine(root, "Animation", "Hero.json"), """
                { "Parameters": [ { "Name": "Hit", "Type": "Trigger" } ],
                  "Layers": [ { "Name": "Base", "DefaultState": "Idle",
                    "States": [ { "Name": "Idle", "Clip": "Animation/Idle" }, { "Name": "Hurt", "Speed": 2 } ],
                    "AnyStateTransitions": [ { "DestinationState": "Hurt", "CanTransitionToSelf": false, "Conditions": [ { "Parameter": "Hit" } ] },
                                             { "DestinationState": "Ghost", "Conditions": [ { "Parameter": "Hit" } ] } ] } ] }
                """);
            Engine.Resources.Root = root;
            RuntimeAnimatorController? loaded = Engine.Resources.Load<AnimatorController>("Animation/Hero");
            Animator animator = Make(Assert.IsType<AnimatorController>(loaded), out SceneObject obj);

            // No direct Update call here: five host frames of 0.1 seconds bring the looping ramp
            // to 0.5.
            Host.Step(5, 0.1f);
            Assert.Equal(0.5f, obj.Transform.LocalPosition.X, 4);
            Assert.Equal("Idle", Assert.Single(animator.RuntimeAnimatorController!.AnimationClips).Name);
            animator.SetTrigger("Hit");
            Host.Step(0.1f);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
            // A state without a clip counts as one second long, and speed 2 halves that.
            Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).Length);
            // The transition to the unknown state is reported as a warning and does not prevent
            // the valid one with the same condition.
            Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("Ghost", StringComparison.Ordinal));
        }
        finally
        {
            System.IO.Directory.Delete(root, recursive: true);
        }
    }
}
