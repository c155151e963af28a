/*
 * Tests comparison rules, the conditions built on them, callbacks, and triggers that advance only
 * when Update hands them a frame time. Most trigger tests call Update directly through Run; the
 * last lets a GameEntity pass its own scaled DeltaTime while the host steps. Frame times such as
 * 0.125 and 0.0625 are exact in binary, so interval and duration limits fall on known frames.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;

namespace Quv.Frame.Tests;

/// <summary>Compare rules, conditions, and timer and progress triggers driven by an owner's frame times.</summary>
public sealed class TriggerTests : EngineTestBase
{
    public TriggerTests() => Log.ConsoleEnabled = false;

    /// <summary>
    /// Equality allows a small tolerance: a difference of 0.0000005 counts as equal, 0.00001 does
    /// not. A type outside the enum compares as false.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, ConditionCompareType.Greater, true)]
    [InlineData(1f, 1f, ConditionCompareType.Greater, false)]
    [InlineData(1f, 1f, ConditionCompareType.GreaterEqual, true)]
    [InlineData(0.5f, 1f, ConditionCompareType.GreaterEqual, false)]
    [InlineData(1f, 1.0000005f, ConditionCompareType.Equal, true)]
    [InlineData(1f, 1.00001f, ConditionCompareType.Equal, false)]
    [InlineData(1f, 1f, ConditionCompareType.LessEqual, true)]
    [InlineData(2f, 1f, ConditionCompareType.LessEqual, false)]
    [InlineData(0f, 1f, ConditionCompareType.Less, true)]
    [InlineData(1f, 1f, ConditionCompareType.Less, false)]
    [InlineData(1f, 1f, (ConditionCompareType)9, false)]
    public void CompareRules_PutTheValueOnTheLeft(float value, float threshold, ConditionCompareType type, bool expected)
    {
        Assert.Equal(expected, ConditionCompareUtil.Compare(value, threshold, type));
    }

    private sealed class Scored : GameEntity
    {
        public float Score;
    }

    private sealed class ScoreCondition : ValueCompareCondition<Scored>
    {
        /// <summary>
        /// A missing target yields -1, so a null target still goes through the ordinary comparison
        /// and fails against 5.
        /// </summary>
        public override float GetCompareValue(Scored? target) => target?.Score ?? -1f;
    }

    [Fact]
    public void AValueCondition_ComparesTheTargetsNumber_AndThePlainOneComparesZero()
    {
        Scored scored = new SceneObject("Scored").AddComponent<Scored>();
        scored.Score = 5f;
        ConditionBase<Scored> atLeastFive = new ScoreCondition { Compare = ConditionCompareType.GreaterEqual, Value = 5f };
        Assert.True(atLeastFive.CheckCondition(scored));
        scored.Score = 4.5f;
        Assert.False(atLeastFive.CheckCondition(scored));
        Assert.False(atLeastFive.CheckCondition(null));

        // The plain condition takes 0 as its number whatever the target: 0 equals 0, and 0 is not
        // greater than 0, even for null.
        Assert.True(new ValueCompareCondition { Compare = ConditionCompareType.Equal, Value = 0f }.CheckCondition(scored));
        Assert.False(new ValueCompareCondition { Compare = ConditionCompareType.Greater, Value = 0f }.CheckCondition(null));
    }

    [Fact]
    public void ACallback_RunsItsCodeThenItsEventThenItsEffect_AndNothingWhenEmpty()
    {
        // All three listeners write to this one list, so it records their order across code, event
        // and effect.
        var order = new List<string>();
        var root = new SceneObject("Effect");
        root.SetActive(false);
        GameEffect effect = root.AddComponent<GameEffect>();
        var entry = new GameEffectCallback();
        entry.Event.AddListener(() => order.Add("effect"));
        effect.CallbackList.Add(entry);
        root.SetActive(true);

        var callback = new TriggerCallback { Action = () => order.Add("action"), Effect = effect };
        callback.Event!.AddListener(() => order.Add("event"));
        callback.Invoke();
        Assert.Equal(new[] { "action", "event", "effect" }, order);

        // A callback with nothing set, or with its event removed, must run without throwing.
        new TriggerCallback().Invoke();
        new TriggerCallback { Event = null }.Invoke();
    }

    [Fact]
    public void ATimerTrigger_FiresByInterval_StopsAfterItsDuration_AndCoolsDown()
    {
        int fired = 0;
        var trigger = new TimerTrigger(() => fired++, interval: 0.25f, duration: 1f, cooldown: 0.5f);
        Assert.True(trigger.Start());
        // A running trigger refuses to start again and reports it with false.
        Assert.False(trigger.Start());

        // Frames of an eighth of a second: fires on frames 2, 4, 6 and 8, and frame 8 ends the second.
        Run(trigger, 7, 0.125f);
        Assert.Equal((3, true), (fired, trigger.IsRunning));
        Run(trigger, 1, 0.125f);
        Assert.Equal(4, fired);
        Assert.False(trigger.IsRunning);
        // Running out of duration leads straight into the cooldown without a call to Stop.
        Assert.True(trigger.IsCooldown);

        // The 0.5 s cooldown takes four frames of 0.125 s. After three the trigger still refuses
        // to start; the fourth frees it. Updates during the cooldown fire nothing.
        Run(trigger, 3, 0.125f);
        Assert.False(trigger.Start());
        Run(trigger, 1, 0.125f);
        Assert.False(trigger.IsCooldown);
        Assert.Equal(4, fired);
        Assert.True(trigger.Start());
        // A restart counts from zero, so no time is carried over from the earlier run.
        Assert.Equal(0f, trigger.Timer);
    }

    [Fact]
    public void ATimerTrigger_WithoutIntervalFiresEveryUpdate_AndWithoutDurationRunsUntilStopped()
    {
        int fired = 0;
        // An interval of 0 means firing on every update, and a duration of 0 means no time limit:
        // 500 updates cover 10 s without ending the run.
        var trigger = new TimerTrigger(() => fired++, interval: 0f, duration: 0f, cooldown: 0f);
        trigger.Start();
        Run(trigger, 500, 0.02f);
        Assert.Equal(500, fired);
        Assert.True(trigger.IsRunning);

        trigger.Stop();
        // Even a cooldown of 0 lasts until the next Update, so a stopped trigger cannot be started
        // again in the same frame.
        Assert.True(trigger.IsCooldown);
        Assert.False(trigger.Start());
        Run(trigger, 1, 0.02f);
        Assert.True(trigger.Start());
    }

    [Fact]
    public void AProgressTrigger_FiresEachThresholdOnce_AsTheProgressReachesIt()
    {
        float progress = 0f;
        var fired = new List<string>();
        var trigger = new ProgressTrigger(() => progress);
        trigger.DataList.Add(Threshold(0.5f, ConditionCompareType.GreaterEqual, () => fired.Add("half")));
        trigger.DataList.Add(Threshold(1f, ConditionCompareType.GreaterEqual, () => fired.Add("full")));
        trigger.DataList.Add(Threshold(0.9f, ConditionCompareType.GreaterEqual, () => fired.Add("late")));
        // Switched off, this threshold stays silent in the first run although the progress passes
        // 0.9.
        trigger.DataList[2].Active = false;

        // Start gives false for this trigger, so the test sets IsRunning itself further down.
        Assert.False(trigger.Start());
        trigger.Update(0.02f);
        Assert.Empty(fired);

        trigger.IsRunning = true;
        // 0.5 reaches the first threshold and 1 the second. The drop to 0.1 and the return to 1
        // fire nothing, since a fired threshold stays spent.
        foreach (float step in new[] { 0.2f, 0.5f, 0.7f, 1f, 1.2f, 0.1f, 1f })
        {
            progress = step;
            trigger.Update(0.02f);
        }

        Assert.Equal(new[] { "half", "full" }, fired);

        // Init arms a threshold again; the progress is still 1, so the next update fires it at
        // once.
        trigger.DataList[0].Init();
        trigger.Update(0.02f);
        Assert.Equal(new[] { "half", "full", "half" }, fired);

        // Two thresholds met in the same update fire together, in list order.
        fired.Clear();
        // Init also turns the third threshold on, so it fires here for the first time. It comes
        // last because of its place in the list, although 0.9 is lower than 1.
        trigger.DataList.ForEach(static data => data.Init());
        progress = 2f;
        trigger.Update(0.02f);
        Assert.Equal(new[] { "half", "full", "late" }, fired);
    }

    [Fact]
    public void AnOwnerDrivesATriggerWithItsOwnFrameTime()
    {
        int fired = 0;
        var owner = new SceneObject("Owner").AddComponent<TriggerOwner>();
        owner.Trigger = new TimerTrigger(() => fired++, interval: 0.125f, duration: 0.5f, cooldown: 0f);
        owner.SelfScale = 0.5f;
        owner.Trigger.Start();

        // Each frame of 1/16 s counts 1/32 s for the owner: an interval is 4 frames, the duration 16.
        Host.Step(15, 0.0625f);
        // Fires fall on frames 4, 8 and 12; the sixteenth frame brings the fourth and ends the
        // run.
        Assert.Equal(3, fired);
        Assert.True(owner.Trigger.IsRunning);
        Host.Step(0.0625f);
        Assert.Equal(4, fired);
        Assert.False(owner.Trigger.IsRunning);
    }

    /// <summary>
    /// Passes its own DeltaTime on, so SelfScale slows the trigger together with the entity.
    /// </summary>
    private sealed class TriggerOwner : GameEntity
    {
        public CustomTrigger? Trigger;

        protected override void OnFrame()
        {
            base.OnFrame();
            Trigger?.Update(DeltaTime);
        }
    }

    /// <summary>
    /// Init runs here and switches the threshold on, so a test that wants it off must clear Active
    /// afterwards.
    /// </summary>
    private static ProgressTriggerData Threshold(float progress, ConditionCompareType compare, System.Action action)
    {
        var data = new ProgressTriggerData { Progress = progress, Compare = compare };
        data.Callback.Action = action;
        data.Init();
        return data;
    }

    /// <summary>
    /// Feeds the same frame time repeatedly without the host, so no other component runs and the
    /// number of updates is exact.
    /// </summary>
    private static void Run(CustomTrigger trigger, int frames, float dt)
    {
        for (int i = 0; i < frames; i++)
        {
            trigger.Update(dt);
        }
    }
}
