/*
 * Checks how a TweenAnimation plays: its samples, its events and their order, and its state
 * afterwards. Build supplies a probe tweener that records sampled progress, EventLog records the
 * animation's events, and StepFrames advances the time. The expected values rest on a frame of
 * 0.0625 s, so a duration of 0.25 s takes four frames. Play only registers the animation; the
 * first frame adopts it, samples the start and then takes the first step. The last tests cover
 * failures, stop conditions and the event wrapper on its own.
 */
using System;
using System.Collections.Generic;
using Quv.Glentra;

namespace Quv.Tween.Tests.Base;

public class TweenAnimationTests : TweenTestBase
{
    [Fact]
    public void Once_SamplesStartAtAdoptionThenEachStepAndEndsExactly()
    {
        var log = new List<string>();
        ProbeTweener tweener = Build(log, duration: 0.25f);
        EventLog.Attach(tweener.Animation!, log);
        tweener.Animation!.Play(true);
        // Play alone samples nothing; the sample at 0 comes with the first frame.
        Assert.Equal(new[] { "play" }, log);
        // Four frames play the clip to its end, and the fifth shows that nothing fires after
        // completion.
        StepFrames(5);
        Assert.Equal(
            new[]
            {
                "play", "sample 0",
                "start", "sample 0.25", "update",
                "sample 0.5", "update",
                "sample 0.75", "update",
                "sample 1", "complete", "stop", "tweener stop sample",
            },
            log);
        Assert.Equal(PlayState.Completed, tweener.Animation!.State);
    }

    [Fact]
    public void Loop_WithDelayAndInterval_FiresTheEventsInOrder()
    {
        var log = new List<string>();
        ProbeTweener tweener = Build(log, duration: 0.25f);
        TweenAnimation animation = tweener.Animation!;
        // In frames this is a delay of 4, three passes of 4 and an interval of 2 between passes,
        // 20 in all. The run below steps 21.
        animation.SetDelay(0.25f).SetLoopCount(3).SetInterval(0.125f);
        EventLog.Attach(animation, log);
        animation.Play(true);
        StepFrames(21);

        var expected = new List<string> { "play" };
        // While the delay runs, the start events fire again in each of its four frames and no
        // sample is taken.
        for (int i = 0; i < 4; i++)
        {
            expected.AddRange(new[] { "start", "tweener loop start", "loop start" });
        }

        for (int pass = 0; pass < 3; pass++)
        {
            // Start fires once more when play really begins. Later passes announce themselves with
            // the loop events only.
            if (pass == 0)
            {
                expected.AddRange(new[] { "start", "tweener loop start", "loop start" });
            }

            // The frame that reaches the end of a pass samples 1 but sends no update.
            expected.AddRange(new[] { "sample 0.25", "update", "sample 0.5", "update", "sample 0.75", "update", "sample 1" });
            if (pass < 2)
            {
                expected.AddRange(new[] { "tweener loop start", "loop start" });
            }
        }

        expected.AddRange(new[] { "tweener loop end", "loop end", "complete", "stop", "tweener stop sample" });
        Assert.Equal(expected, log);
        Assert.Equal(3, animation.LoopCounter);
    }

    [Fact]
    public void PingPong_TurnsWithItsIntervalAndCountsFullCycles()
    {
        var log = new List<string>();
        ProbeTweener tweener = Build(log, duration: 0.125f);
        TweenAnimation animation = tweener.Animation!;
        // The second value is the pause at the turning point, here one frame. The first, between
        // full cycles, is zero.
        animation.SetPingPongCount(1).SetInterval(0f, 0.0625f);
        EventLog.Attach(animation, log);
        animation.Play(true);
        StepFrames(7);
        Assert.Equal(
            new[]
            {
                "play", "sample 0",
                "start", "tweener loop start", "loop start", "sample 0.5", "update",
                "sample 1",
                "tweener loop start", "loop start",
                "sample 0.5", "update",
                "sample 0",
                "tweener loop end", "loop end", "complete", "stop", "tweener stop sample",
            },
            log);
        // The loop start events fire for the way out and again for the way back, but both together
        // count as one cycle.
        Assert.Equal(1, animation.LoopCounter);
    }

    [Fact]
    public void EndlessLoop_NeverCompletes()
    {
        ProbeTweener tweener = Build(null, duration: 0.125f);
        // Zero means no limit. Forty frames hold about twenty passes of two frames, so the check
        // for ten leaves room.
        tweener.Animation!.SetLoopCount(0);
        tweener.Animation!.Play(true);
        StepFrames(40);
        Assert.Equal(PlayState.Playing, tweener.Animation!.State);
        Assert.True(tweener.Animation!.LoopCounter >= 10);
    }

    [Fact]
    public void PlayThenPauseInOneFrame_StaysPausedAndStillSamples()
    {
        var log = new List<string>();
        ProbeTweener tweener = Build(log, duration: 0.5f);
        TweenAnimation animation = tweener.Animation!;
        EventLog.Attach(animation, log);
        animation.Play(true);
        animation.Pause();
        StepFrames(3);
        Assert.Equal(PlayState.Paused, animation.State);
        Assert.DoesNotContain("resume", log);
        Assert.Equal(0f, animation.PlayTimer);
        // Three frames give four samples because the first one samples at adoption and again in
        // its step. Paused, they all stay at 0.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, tweener.Samples);
        animation.Resume();
        StepFrames(1);
        // One frame after resuming: 0.0625 / 0.5 = 0.125, so the paused time was not added.
        Assert.Equal(0.125f, tweener.Samples[^1]);
    }

    [Fact]
    public void PauseDuringDelay_DelayStillElapsesAndStartKeepsFiring()
    {
        var log = new List<string>();
        ProbeTweener tweener = Build(log, duration: 0.5f);
        TweenAnimation animation = tweener.Animation!;
        animation.SetDelay(0.125f);
        EventLog.Attach(animation, log);
        animation.Play(true);
        StepFrames(1);
        animation.Pause();
        StepFrames(3);
        Assert.False(animation.IsDelaying);
        // Start was logged in all four frames, both during the delay and after it, because the
        // paused animation never leaves its beginning.
        Assert.Equal(4, log.FindAll(e => e == "start").Count);
        // The delay uses up two of the four frames, and only two samples are taken, both at 0.
        Assert.Equal(new[] { 0f, 0f }, tweener.Samples);
    }

    [Fact]
    public void PlayPartWay_AdoptionShowsStartThenContinuesFromTheProgress()
    {
        ProbeTweener tweener = Build(null, duration: 1f);
        tweener.Animation!.Play(0.25f, true);
        StepFrames(1);
        // Adoption shows progress 0 even though play begins at 0.25; the step in the same frame
        // then gives 0.25 + 0.0625.
        Assert.Equal(new[] { 0f, 0.3125f }, tweener.Samples);
    }

    [Fact]
    public void StopOnCompleted_KeepsCompletedAndFiresStopAgain()
    {
        ProbeTweener tweener = Build(null, duration: 0.0625f);
        TweenAnimation animation = tweener.Animation!;
        var log = EventLog.Attach(animation);
        animation.Play(true);
        StepFrames(1);
        animation.Stop();
        Assert.Equal(PlayState.Completed, animation.State);
        // Completion has already sent one stop, and the explicit call sends another without
        // changing the state.
        Assert.Equal(2, log.FindAll(e => e == "stop").Count);
    }

    [Fact]
    public void AnimationWithoutTweeners_RunsItsTimersAndEvents()
    {
        TweenAnimation animation = Zolmo.CreateTweenAnimation().SetDuration(0.125f);
        var log = EventLog.Attach(animation);
        animation.Play(true);
        StepFrames(2);
        // The first frame starts and updates, the second completes. As with tweeners, the
        // completing frame sends no update.
        Assert.Equal(new[] { "play", "start", "update", "complete", "stop" }, log);
    }

    [Fact]
    public void Backward_RunsFromTheEnd()
    {
        ProbeTweener tweener = Build(null, duration: 0.25f);
        tweener.Animation!.SetBackward(true).Play(true);
        StepFrames(4);
        // Progress runs from 1 to 0 in the same steps of a quarter, with both ends sampled
        // exactly.
        Assert.Equal(new[] { 1f, 0.75f, 0.5f, 0.25f, 0f }, tweener.Samples);
    }

    [Fact]
    public void Overshoot_SamplesTheExactEndAndDropsTheExcess()
    {
        ProbeTweener tweener = Build(null, duration: 0.1f);
        tweener.Animation!.SetLoopCount(2).Play(true);
        StepFrames(2);
        Assert.Equal(1f, tweener.Samples[^1]);
        // Two frames make 0.125 s against a duration of 0.1 s. The sample is held at 1 and the
        // extra 0.025 s is not carried into the next pass.
        Assert.Equal(0f, tweener.Animation!.PlayTimer);
    }

    [Fact]
    public void FailingTweener_IsReportedDroppedAndStoppedWithoutDisturbingOthers()
    {
        var errors = new List<Exception>();
        ZolmoCallback.OnException = errors.Add;
        ProbeTweener bad = Build(null, duration: 1f);
        ProbeTweener good = Build(null, duration: 1f);
        var log = EventLog.Attach(bad.Animation!);
        // Held in a local so that the checks after the failure do not have to go through the
        // dropped tweener.
        TweenAnimation badAnimation = bad.Animation!;
        badAnimation.Play(true);
        good.Animation!.Play(true);
        // Set after Play, which does not sample, so the failure happens inside the frame update,
        // where the other animation must still be served.
        bad.ThrowOnSample = true;
        StepFrames(2);
        Assert.NotEmpty(errors);
        // One sample at adoption and one for each of the two frames: the neighbour missed nothing.
        Assert.Equal(3, good.Samples.Count);
        Assert.Equal(PlayState.Stopped, badAnimation.State);
        Assert.Contains("stop", log);
        Assert.DoesNotContain(badAnimation, ZolmoManager.Ins!.PlayingList);
        Assert.Contains(badAnimation, ZolmoPool.GetPoolList<TweenAnimation>().DeSpawnList);
    }

    [Fact]
    public void SubAnimationCycle_IsRefusedAndReported()
    {
        var errors = new List<Exception>();
        ZolmoCallback.OnException = errors.Add;
        ProbeTweener tweener = Build(null, duration: 1f);
        int depth = 0;
        // The probe samples its own animation from inside a sample. If the inner call were let
        // through, it would recurse without end.
        tweener.OnSample = t =>
        {
            depth++;
            t.Animation!.Sample(0.5f);
        };
        tweener.Animation!.Sample(0.25f);
        // The inner call is refused before it reaches the tweener, so the callback runs just once.
        // The refusal goes to the callback for errors and is not thrown to the caller.
        Assert.Equal(1, depth);
        Assert.Single(errors);
        Assert.IsType<InvalidOperationException>(errors[0]);
    }

    [Fact]
    public void StopCondition_AnyTrueStops()
    {
        ProbeTweener tweener = Build(null, duration: 1f);
        // One condition is true and the other false, so a rule that needed both would let the
        // animation play on.
        tweener.Animation!.AddStopCondition(() => true).AddStopCondition(() => false);
        tweener.Animation!.Play(true);
        StepFrames(1);
        Assert.Equal(PlayState.Stopped, tweener.Animation!.State);
    }

    [Fact]
    public void Events_PersistentListenersAreCountedOnceAndRunFirst()
    {
        var order = new List<string>();
        var tweenEvent = new OnPlayEvent();
        tweenEvent.Reset();
        // Persistent listeners sit on the inner engine event, while AddListener on the wrapper
        // keeps its own list. Invoke runs the inner ones first, each once.
        tweenEvent.Event!.AddPersistentListener(() => order.Add("p1"));
        tweenEvent.Event!.AddPersistentListener(() => order.Add("p2"));
        tweenEvent.AddListener(() => order.Add("a"));
        tweenEvent.AddListener(() => order.Add("b"));
        tweenEvent.Invoke();
        Assert.Equal(new[] { "p1", "p2", "a", "b" }, order);

        // Replaces the listeners added in code, a and b, but leaves the persistent ones in place.
        tweenEvent.SetListener(() => order.Add("c"));
        order.Clear();
        tweenEvent.Invoke();
        Assert.Equal(new[] { "p1", "p2", "c" }, order);

        // Reset drops the listener set in code and keeps the persistent ones, so it does not empty
        // the inner event.
        tweenEvent.Reset();
        order.Clear();
        tweenEvent.Invoke();
        Assert.Equal(new[] { "p1", "p2" }, order);

        // Used without Reset, to show that listeners in code work before the inner event has been
        // set up.
        var bare = new OnStopEvent();
        bare.AddListener(() => order.Add("only"));
        bare.Invoke();
        Assert.Equal("only", order[^1]);
    }

    [Fact]
    public void Events_RuntimeListenersOnTheEngineEventNeedAPersistentOne()
    {
        int calls = 0;
        var tweenEvent = new OnUpdateEvent();
        tweenEvent.Reset();
        // Added to the inner event at run time, not as persistent. With no persistent listener
        // present, Invoke passes the inner event by, so the count stays at 0.
        tweenEvent.Event!.AddListener(() => calls++);
        tweenEvent.Invoke();
        Assert.Equal(0, calls);
    }
}
