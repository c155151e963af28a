using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Glentra;

namespace Quv.Tween.Tests.Base;

/// <summary>
/// The manager's lane must be invisible: a scene of many float tweens (every ease, every play
/// mode, delays, intervals, windows, time modes, speeds, directions, callbacks and changes made
/// between frames and from other tweens' callbacks during the walk) runs once with the lane and once
/// with every step taken by the full state machine, and every sampled value, timer and event must
/// come out the same, bit for bit and in the same order.
/// </summary>
public class TweenLaneTests : TweenTestBase
{
    private const int TweenCount = 240;
    private const int FrameCount = 420;

    private static readonly int[] Eases = EaseType.FunctionDic.Keys.OrderBy(id => id).ToArray();

    public static IEnumerable<object[]> Scenes()
    {
        // Mixed: every tween its own ease and time mode, so the lane steps them one at a time.
        for (int seed = 1; seed <= 3; seed++)
        {
            yield return new object[] { seed, -1 };
        }

        // Uniform: one ease and mostly one time mode, so runs of laned tweens step eight at a time;
        // every ease once (those computed in place, eight-wide or not, and those called by object).
        for (int e = 0; e < Eases.Length; e++)
        {
            yield return new object[] { 100 + e, Eases[e] };
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void LanedAndFullSteps_SampleTheSameValuesAndEvents(int seed, int uniformEase)
    {
        Run full = RunScene(seed, uniformEase, lane: false);
        Run laned = RunScene(seed, uniformEase, lane: true);

        Assert.Equal(0, full.LanedSteps);
        Assert.True(laned.LanedSteps > TweenCount * 50, $"the lane took only {laned.LanedSteps} steps");
        Assert.Equal(full.Events.Count, laned.Events.Count);
        for (int i = 0; i < full.Events.Count; i++)
        {
            Assert.True(full.Events[i] == laned.Events[i], $"event {i}: full step '{full.Events[i]}', lane '{laned.Events[i]}'");
        }

        Assert.Equal(full.Samples.Count, laned.Samples.Count);
        for (int i = 0; i < full.Samples.Count; i++)
        {
            if (full.Samples[i] != laned.Samples[i])
            {
                Assert.Fail($"sample {i} (frame {i / (TweenCount * Run.PerTween)}, t{i / Run.PerTween % TweenCount} {Run.What[i % Run.PerTween]}): full step {full.Samples[i]:X}, lane {laned.Samples[i]:X}");
            }
        }
    }

    [Fact]
    public void ChangesToALanedTween_ReachItsNextStep()
    {
        var tweener = Zolmo.Create<TweenFloat>();
        tweener.SetFrom(0f).SetTo(10f);
        tweener.SetDuration(4f).SetLoopUnlimited().Play();
        TweenAnimation animation = tweener.Animation!;
        StepFrames(3);
        Assert.NotNull(animation.LaneBucket);

        // Read through: the record holds the state while laned.
        float timer = animation.PlayTimer;
        Assert.Equal(3 * Frame, timer);
        Assert.Equal(timer / 4f * 10f, tweener.Value);

        // A write of a setting leaves the lane, and the next step uses it.
        animation.SelfScale = 2f;
        Assert.Null(animation.LaneBucket);
        StepFrames(1);
        Assert.Equal(timer + (2f * Frame), animation.PlayTimer);

        // A listener added to the update event is called at the very next step.
        StepFrames(1);
        Assert.NotNull(animation.LaneBucket);
        int calls = 0;
        animation.OnUpdate.AddListener(() => calls++);
        StepFrames(2);
        Assert.Equal(2, calls);

        // A value callback added to the tweener likewise.
        var values = new List<float>();
        tweener.SetOnUpdate(values.Add);
        StepFrames(1);
        Assert.Equal(new[] { tweener.Value }, values);
    }

    // Each run has a host of its own, so both start from the same clocks, smoothed delta and pools.
    private static Run RunScene(int seed, int uniformEase, bool lane)
    {
        using var host = new HeadlessHost();
        TweenStatics.ResetForTests();
        TweenAnimation.LaneEnabled = lane;
        try
        {
            return RunSceneCore(host, seed, uniformEase);
        }
        finally
        {
            TweenAnimation.LaneEnabled = true;
            TweenStatics.ResetForTests();
        }
    }

    private static Run RunSceneCore(HeadlessHost host, int seed, int uniformEase)
    {
        var random = new Random(seed);
        var run = new Run();
        var tweeners = new TweenFloat[TweenCount];
        for (int i = 0; i < TweenCount; i++)
        {
            tweeners[i] = Configure(Zolmo.Create<TweenFloat>(), i, random, run, tweeners, uniformEase);
        }

        for (int i = 0; i < TweenCount; i++)
        {
            tweeners[i].Animation!.Play(0f, true);
        }

        for (int frame = 0; frame < FrameCount; frame++)
        {
            if (frame % 60 == 30)
            {
                Time.TimeScale = (float)(0.25 + random.NextDouble());
            }

            host.Step((float)(0.004 + (random.NextDouble() * 0.05)));
            for (int i = 0; i < TweenCount; i++)
            {
                Record(run, tweeners[i]);
            }

            // Changes between frames, on a few tweens at a time.
            for (int k = 0; k < 3; k++)
            {
                Change(tweeners[random.Next(TweenCount)], random, frame, run, uniformEase != -1);
            }
        }

        return run;
    }

    private static TweenFloat Configure(TweenFloat tweener, int index, Random random, Run run, TweenFloat[] all, int uniformEase)
    {
        TweenAnimation animation = tweener.Animation!;
        float duration = (float)(0.1 + (random.NextDouble() * 2.0));
        tweener.SetFrom((float)(random.NextDouble() * 100.0 - 50.0)).SetTo((float)(random.NextDouble() * 400.0 - 200.0));
        tweener.SetDuration(duration);
        bool uniform = uniformEase != -1;
        tweener.Ease = uniform ? uniformEase : Eases[index % Eases.Length];
        tweener.Strength = (float)(random.NextDouble() * 1.5 - 0.25);

        // Windows inside the timeline: the single-tweener factor is not clamped, so a delay or a
        // shorter window drives the ease outside 0..1.
        if (random.Next(uniform ? 10 : 4) == 0)
        {
            tweener.Delay = (float)(random.NextDouble() * duration * 0.5);
            tweener.Duration = duration - tweener.Delay;
        }

        switch (random.Next(3))
        {
            case 0:
                animation.PlayMode = PlayMode.Once;
                break;
            case 1:
                animation.PlayMode = PlayMode.Loop;
                animation.PlayCount = random.Next(-1, 6);
                break;
            default:
                animation.PlayMode = PlayMode.PingPong;
                animation.PlayCount = random.Next(-1, 4);
                break;
        }

        if (random.Next(uniform ? 8 : 3) == 0)
        {
            animation.Delay = (float)(random.NextDouble() * 0.6);
        }

        if (random.Next(3) == 0)
        {
            animation.Interval = (float)(random.NextDouble() * 0.3);
            animation.Interval2 = random.Next(2) == 0 ? 0f : (float)(random.NextDouble() * 0.3);
        }

        animation.TimeMode = uniform && random.Next(16) != 0 ? TimeMode.Normal : (TimeMode)random.Next(3);
        animation.SelfScale = random.Next(4) == 0 ? (float)(0.2 + random.NextDouble() * 3.0) : 1f;
        animation.Backward = random.Next(5) == 0;
        animation.UpdateMode = random.Next(4) == 0 ? UpdateMode.LateFrame : UpdateMode.Frame;
        tweener.ClampAngle = random.Next(uniform ? 40 : 10) == 0;

        string name = "t" + index;
        animation.OnStart.AddListener(() => run.Events.Add(name + " start"));
        animation.OnLoopStart.AddListener(() => run.Events.Add(name + " loop start"));
        animation.OnLoopEnd.AddListener(() => run.Events.Add(name + " loop end"));
        animation.OnPause.AddListener(() => run.Events.Add(name + " pause"));
        animation.OnResume.AddListener(() => run.Events.Add(name + " resume"));
        animation.OnComplete.AddListener(() => run.Events.Add(name + " complete"));
        animation.OnStop.AddListener(() => run.Events.Add(name + " stop"));

        // Some tweens are told of every update, and from inside the walk they read and change other
        // tweens, laned ones among them: what they see must be what the full steps leave.
        if (random.Next(uniform ? 24 : 6) == 0)
        {
            var local = new Random(random.Next());
            animation.OnUpdate.AddListener(() =>
            {
                TweenFloat other = all[local.Next(all.Length)];
                if (other is null)
                {
                    return;
                }

                run.Events.Add(name + " sees " + BitConverter.SingleToInt32Bits(other.Value).ToString("X8") + " "
                    + BitConverter.SingleToInt32Bits(other.Animation?.PlayTimer ?? 0f).ToString("X8"));
                if (local.Next(8) == 0 && other.Animation is { } otherAnimation)
                {
                    otherAnimation.SelfScale = (float)(0.5 + local.NextDouble());
                }
            });
        }

        if (random.Next(uniform ? 32 : 8) == 0)
        {
            tweener.SetOnUpdate(value => run.Events.Add(name + " value " + BitConverter.SingleToInt32Bits(value).ToString("X8")));
        }

        return tweener;
    }

    private static void Change(TweenFloat tweener, Random random, int frame, Run run, bool uniform)
    {
        TweenAnimation? animation = tweener.Animation;
        if (animation is null)
        {
            return;
        }

        switch (random.Next(11))
        {
            case 0:
                animation.SelfScale = (float)(0.25 + random.NextDouble() * 2.0);
                break;
            case 1:
                animation.Pause();
                break;
            case 2:
                animation.Resume();
                break;
            case 3:
                animation.PlayTimer = (float)(random.NextDouble() * animation.Duration);
                break;
            case 4:
                tweener.Strength = (float)random.NextDouble();
                break;
            case 5:
                // Waits for the next prepare, as the cached ease does.
                tweener.Ease = uniform ? tweener.Ease : Eases[random.Next(Eases.Length)];
                break;
            case 6:
                tweener.ToValue = (float)(random.NextDouble() * 100.0);
                break;
            case 7:
                tweener.Value = (float)random.NextDouble();
                break;
            case 8:
                animation.TimeMode = uniform ? TimeMode.Normal : (TimeMode)random.Next(3);
                break;
            case 9:
                animation.RuntimeNormalizedProgress = (float)random.NextDouble();
                break;
            default:
                run.Events.Add("frame " + frame + " factor " + BitConverter.SingleToInt32Bits(tweener.Factor).ToString("X8"));
                break;
        }
    }

    private static void Record(Run run, TweenFloat tweener)
    {
        TweenAnimation animation = tweener.Animation!;
        if (animation.LaneBucket is not null)
        {
            run.LanedSteps++;
        }

        // In the order of Run.What.
        List<int> samples = run.Samples;
        samples.Add(BitConverter.SingleToInt32Bits(tweener.Value));
        samples.Add(BitConverter.SingleToInt32Bits(tweener.Factor));
        samples.Add(BitConverter.SingleToInt32Bits(animation.PlayTimer));
        samples.Add(BitConverter.SingleToInt32Bits(animation.RuntimeNormalizedProgress));
        samples.Add(BitConverter.SingleToInt32Bits(animation.DelayTimer));
        samples.Add(BitConverter.SingleToInt32Bits(animation.IntervalTimer));
        samples.Add(animation.FrameCounter);
        samples.Add(animation.LoopCounter);
        samples.Add((int)animation.State);
        samples.Add(animation.Forward ? 1 : 0);
    }

    private sealed class Run
    {
        public const int PerTween = 10;

        public static readonly string[] What = { "value", "factor", "timer", "progress", "delay timer", "interval timer", "frames", "loops", "state", "forward" };

        public readonly List<string> Events = new List<string>();
        public readonly List<int> Samples = new List<int>();
        public int LanedSteps;
    }
}
