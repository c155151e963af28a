/*
 * Exercises the clip-based animation component by stepping the host clock by hand and reading back
 * positions, state times and weights. Make builds an object whose clips are registered before it
 * is activated, and the tests then start, fade, stop or sample states through the component. The
 * clips move or hold local X, so one coordinate shows which time and weight were applied. Times
 * are sums of 0.1 s steps, which is why most comparisons round to four decimals.
 */
using System;
using Engine.Hosting;
using static Engine.Tests.Animations.AnimationFixtures;
using LegacyAnimation = Engine.Animation;

namespace Engine.Tests.Animations;

public class LegacyAnimationTests : EngineTestBase
{
    /// <summary>
    /// Adds the component while the object is inactive, so automatic play is already off and the
    /// clips are registered when activation comes. Each clip is keyed by its own name, which the
    /// tests use for lookup.
    /// </summary>
    private static LegacyAnimation Make(out SceneObject obj, params AnimationClip[] clips)
    {
        obj = new SceneObject("Prop");
        obj.SetActive(false);
        LegacyAnimation animation = obj.AddComponent<LegacyAnimation>();
        animation.PlayAutomatically = false;
        foreach (AnimationClip clip in clips)
        {
            animation.AddClip(clip, clip.Name);
        }

        obj.SetActive(true);
        return animation;
    }

    /// <summary>
    /// The clip runs from 0 to 10 in one second. After 1.5 s, Loop has wrapped to 0.5 s and
    /// PingPong is at 0.5 s on its way back, so both give 5. State time itself is not wrapped: it
    /// reads 1.5, except that Once ends, returns to 0 and leaves the object at 10.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.5f, false, 10f, 0f)]
    [InlineData(WrapMode.ClampForever, 1.5f, true, 10f, 1.5f)]
    [InlineData(WrapMode.Loop, 1.5f, true, 5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 1.5f, true, 5f, 1.5f)]
    [InlineData(WrapMode.Loop, 0.5f, true, 5f, 0.5f)]
    public void A_state_ends_as_its_wrap_mode_says(WrapMode wrap, float played, bool stillPlaying, float x, float stateTime)
    {
        LegacyAnimation animation = Make(out SceneObject obj, MoveX("Slide", WrapMode.Default, 0f, 0f, 1f, 10f));
        // The clip's own mode is Default, so the mode set on the state decides the outcome.
        animation["Slide"]!.WrapMode = wrap;

        Assert.True(animation.Play("Slide"));
        // Rounding keeps a float quotient just below 15 from being cut to 14 steps.
        Host.Step((int)MathF.Round(played / 0.1f), 0.1f);

        Assert.Equal(stillPlaying, animation.IsPlaying);
        Assert.Equal(stillPlaying, animation.IsStatePlaying("Slide"));
        Assert.Equal(x, obj.Transform.LocalPosition.X, 4);
        Assert.Equal(stateTime, animation["Slide"]!.Time, 4);
    }

    [Fact]
    public void Play_stop_sample_and_the_default_clip()
    {
        AnimationClip spin = MoveX("Spin", WrapMode.Loop, 0f, 0f, 2f, 4f);
        LegacyAnimation animation = Make(out SceneObject obj, spin, HoldX("Rest", -3f));
        animation.Clip = spin;

        Assert.Equal(2, animation.GetClipCount());
        Assert.Same(spin, animation.GetClip("Spin"));
        Assert.Null(animation["Missing"]);
        Assert.False(animation.Play("Missing"));
        // Without a name, Play takes the assigned Clip. One second of a two-second move to 4 gives
        // X 2 and normalized time 0.5.
        Assert.True(animation.Play());
        Host.Step(10, 0.1f);
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 4);
        Assert.Equal(0.5f, animation["Spin"]!.NormalizedTime, 4);

        // Playing a state that already runs keeps its time instead of restarting it.
        animation.Play("Spin");
        Assert.Equal(1f, animation["Spin"]!.Time, 4);
        // Backwards for 0.5 s takes the time from 1 to 0.5, hence X 1.
        animation["Spin"]!.Speed = -1f;
        Host.Step(5, 0.1f);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 4);

        animation.Stop();
        Assert.False(animation.IsPlaying);
        Host.Step(0.1f);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 4);
        // Enabling and weighting a state by hand is enough for Sample to apply it at once, with no
        // Play and no step.
        AnimationState rest = animation["Rest"]!;
        rest.Enabled = true;
        rest.Weight = 1f;
        animation.Sample();
        Assert.Equal(-3f, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_cross_fade_moves_the_weights_and_stops_the_faded_state()
    {
        LegacyAnimation animation = Make(out SceneObject obj, HoldX("Low", 0f), HoldX("High", 8f));
        animation.Play("Low");
        Host.Step(0.1f);

        animation.CrossFade("High", 0.4f);
        // A quarter of the 0.4 s fade has passed, so X is 0 * 0.75 + 8 * 0.25 = 2.
        Host.Step(0.1f);
        Assert.Equal(0.25f, animation["High"]!.Weight, 4);
        Assert.Equal(0.75f, animation["Low"]!.Weight, 4);
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 4);

        Host.Step(3, 0.1f);
        Assert.False(animation.IsStatePlaying("Low"));
        Assert.Equal(1f, animation["High"]!.Weight);
        Assert.Equal(8f, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Play_automatically_starts_on_each_activation_and_events_reach_the_scripts()
    {
        AnimationClip pop = MoveX("Pop", WrapMode.Once, 0f, 1f, 0.5f, 2f);
        pop.AddEvent(new AnimationEvent(0.25f, "Hit") { IntParameter = 7 });
        pop.AddEvent(new AnimationEvent(0.5f, "Mark") { StringParameter = "end" });
        var obj = new SceneObject("Popper");
        EventRecorder recorder = obj.AddComponent<EventRecorder>();
        LegacyAnimation animation = obj.AddComponent<LegacyAnimation>();
        // The object was already active when the component was added, so giving it a clip now
        // starts nothing; the next activation does.
        animation.Clip = pop;
        Assert.False(animation.IsPlaying);

        obj.SetActive(false);
        obj.SetActive(true);
        Assert.True(animation.IsPlaying);
        // Runs 0.6 s, past the 0.5 s end, so the event placed exactly on the end must fire too.
        Host.Step(6, 0.1f);

        Assert.Equal("Hit:7,end", recorder.Text);
        Assert.False(animation.IsPlaying);
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 4);

        obj.SetActive(false);
        obj.SetActive(true);
        // The second activation starts again from zero: 0.3 s passes the event at 0.25 but not the
        // one at 0.5.
        Host.Step(3, 0.1f);
        Assert.Equal("Hit:7,end,Hit:7", recorder.Text);
    }
}
