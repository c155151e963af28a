/*
 * Pins the frame in which each delayed, repeated or conditional helper on a component runs its
 * action. The constructor creates a Runner and steps the host once, so calls made at the start of
 * a test happen in frame 1. Record notes the frame number when the action runs, Host.Step moves
 * time forward by a chosen amount, and Runs joins the numbers for comparison. A run inside the
 * call therefore shows as 1, and one after a single step as 2.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Extension;

namespace Quv.Extension.Tests.Engine;

public sealed class BehaviourExtensionTests : EngineTestBase
{
    /// <summary>
    /// A quarter adds up exactly in a float, so sums such as 0.5 and 1 meet their limits without
    /// rounding.
    /// </summary>
    private const float Dt = 0.25f;

    private readonly Runner _runner;
    private readonly List<int> _runs = new();

    public BehaviourExtensionTests()
    {
        Log.ConsoleEnabled = false;

        // Frame times in these tests are exact binary fractions larger than the engine's default cut.
        Time.MaximumDeltaTime = 2f;
        _runner = new SceneObject("Runner").AddComponent<Runner>();

        // The calling frame is frame 1 with a known frame time.
        Host.Step(Dt);
    }

    private Action Record => () => _runs.Add(Time.FrameCount);

    private string Runs => string.Join(",", _runs);

    [Fact]
    public void ExecuteWhen_TrueOrMissingCondition_RunsInsideTheCall()
    {
        _runner.ExecuteWhen(Record, () => true);
        _runner.ExecuteWhen(Record, null);
        Assert.Equal("1,1", Runs);
    }

    [Fact]
    public void ExecuteWhen_ConditionTrueInTheThirdFrame_RunsOnceThere()
    {
        _runner.ExecuteWhen(Record, () => Time.FrameCount == 4);
        Host.Step(5, Dt);
        Assert.Equal("4", Runs);
    }

    [Fact]
    public void ExecuteUntil_TestsBeforeRunning()
    {
        _runner.ExecuteUntil(Record, () => true);
        Assert.Equal(string.Empty, Runs);

        int calls = 0;
        // The counter is 1 in frame 1 and 2 in frame 2, both letting the action run; in frame 3 it
        // reaches 3 and ends the routine before a third run.
        _runner.ExecuteUntil(Record, () => ++calls > 2);
        Host.Step(4, Dt);
        Assert.Equal("1,2", Runs);
    }

    /// <summary>
    /// The calling frame's own time does not count: 0.5 at 0.25 per frame takes two further frames.
    /// With 0.02 per frame, 0.05 is first reached at 0.06, in the third. Zero and negative delays
    /// still wait one frame.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.02f, 3)]
    [InlineData(0f, 0.25f, 1)]
    [InlineData(-1f, 0.25f, 1)]
    [InlineData(0.5f, 0.25f, 2)]
    [InlineData(0.6f, 0.25f, 3)]
    public void ExecuteDelay_RunsInTheFirstFrameWhoseSummedTimesReachTheDelay(float seconds, float dt, int framesAfterCall)
    {
        Host.Step(dt);
        int callFrame = Time.FrameCount;
        _runner.ExecuteDelay(Record, seconds);
        Assert.Empty(_runs);
        Host.Step(6, dt);
        Assert.Equal((callFrame + framesAfterCall).ToString(System.Globalization.CultureInfo.InvariantCulture), Runs);
    }

    [Fact]
    public void ExecuteDelay_ScaledWaitsForTimeToRun_UnscaledDoesNot()
    {
        Time.TimeScale = 0f;
        Host.Step(Dt);
        int scaledRuns = 0;
        _runner.ExecuteDelay(() => scaledRuns++, 0.5f);
        // Called in frame 2, the unscaled wait reaches 0.5 two frames later, in frame 4, while the
        // scaled one gathers nothing until the scale is 1 again.
        _runner.ExecuteDelay(Record, 0.5f, timeScale: false);
        Host.Step(4, Dt);
        Assert.Equal(0, scaledRuns);
        Assert.Equal("4", Runs);

        Time.TimeScale = 1f;
        Host.Step(3, Dt);
        Assert.Equal(1, scaledRuns);
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(-2, "1")]
    [InlineData(1, "2")]
    [InlineData(3, "4")]
    public void ExecuteAfterFrames(int frames, string expected)
    {
        _runner.ExecuteAfterFrames(Record, frames);
        Host.Step(5, Dt);
        Assert.Equal(expected, Runs);
    }

    [Theory]
    [InlineData(3, "1,2,3")]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    public void ExecuteCount_FirstRunAtOnce_ThenOncePerFrame(int count, string expected)
    {
        Routine? routine = _runner.ExecuteCount(Record, count);
        Host.Step(2, Dt);
        Assert.Equal(expected, Runs);
        Host.Step(Dt);
        Assert.True(routine!.IsDone);
        Assert.Equal(expected, Runs);
    }

    [Fact]
    public void ExecuteInterval_ZeroInterval_RunsAtOnceThenEveryFrame()
    {
        Routine? routine = _runner.ExecuteInterval(Record, 0f);
        Host.Step(3, Dt);
        Assert.Equal("1,2,3,4", Runs);
        _runner.StopRoutine(routine);
        Host.Step(Dt);
        Assert.Equal("1,2,3,4", Runs);
    }

    [Fact]
    public void ExecuteInterval_WaitsIntervalAfterEachRun()
    {
        _runner.ExecuteInterval(Record, 0.5f);
        Host.Step(6, Dt);
        Assert.Equal("1,3,5,7", Runs);
    }

    /// <summary>
    /// These rows fit an interval clock that includes the calling frame's 0.25 and a duration clock
    /// that starts there at 0 and includes its limit. An interval of 0.25 is thus due at once, and
    /// frame 5, at exactly 1, still runs; an interval of 0.5 is first due in frame 2. A duration of
    /// 0 leaves one run, a negative one none.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, "1,2,3,4,5")]
    [InlineData(0.5f, 1f, "2,4")]
    [InlineData(0.25f, 0f, "1")]
    [InlineData(0.25f, -1f, "")]
    public void ExecuteInterval_WithDuration(float interval, float duration, string expected)
    {
        _runner.ExecuteInterval(Record, interval, duration);
        Host.Step(8, Dt);
        Assert.Equal(expected, Runs);
    }

    [Fact]
    public void ExecuteInterval_WithDuration_CatchesUpOneRunPerFrameAfterALongFrame()
    {
        // The long frame 2 brings 1 second, worth four intervals. The later steps add no time, so
        // the runs in frames 3 to 5 come from that backlog.
        Host.Step(1f);
        _runner.ExecuteInterval(Record, 0.25f, 10f);
        Host.Step(3, 0f);
        Assert.Equal("2,3,4,5", Runs);
    }

    [Fact]
    public void ExecuteIntervalCount_RunsAtOnceAndAfterEachInterval_FinishesOneWaitLater()
    {
        // One second is four steps of 0.25, giving runs in frames 1 and 5; the routine then waits
        // another four before it is done.
        Routine? routine = _runner.ExecuteIntervalCount(Record, 2, 1f);
        Host.Step(4, Dt);
        Assert.Equal("1,5", Runs);
        Assert.False(routine!.IsDone);
        Host.Step(4, Dt);
        Assert.True(routine.IsDone);

        _runner.ExecuteIntervalCount(Record, 0, 1f);
        Assert.Equal("1,5", Runs);
    }

    [Fact]
    public void ExecuteIntervalUntil_StopsOnItsCountOrCondition()
    {
        _runner.ExecuteIntervalUntil(Record, 0.25f, 2, () => false);
        // A missing stop condition means no run at all here, unlike ExecuteWhen, where a missing
        // condition lets the action run.
        _runner.ExecuteIntervalUntil(Record, 0.25f, 5, null);
        Host.Step(4, Dt);
        Assert.Equal("1,2", Runs);

        _runs.Clear();
        bool stop = false;
        _runner.ExecuteIntervalUntil(Record, 0.5f, () => stop);
        Host.Step(2, Dt);
        stop = true;
        Host.Step(4, Dt);
        Assert.Equal("5,7", Runs);
    }

    [Fact]
    public void ExecuteCountUntil_EndsOnCountOrCondition()
    {
        _runner.ExecuteCountUntil(Record, 2, () => false);
        _runner.ExecuteCountUntil(Record, 5, null);
        Host.Step(4, Dt);
        Assert.Equal("1,2", Runs);
    }

    [Fact]
    public void ExecuteIfUntil_RunsInEveryOtherFrame_WhenExecuteConditionAlternates()
    {
        bool toggle = false;
        // The assignment's value is the condition, so it is true in frames 1, 3 and 5; the stop
        // condition ends the routine in frame 6.
        _runner.ExecuteIfUntil(Record, () => toggle = !toggle, () => Time.FrameCount > 5);
        Host.Step(6, Dt);
        Assert.Equal("1,3,5", Runs);

        _runs.Clear();
        _runner.ExecuteIfUntil(Record, () => true, null);
        Assert.Empty(_runs);
    }

    [Fact]
    public void NextFrameAndEndOfFrame()
    {
        List<string> order = new();
        _runner.ExecuteNextFrame(() => order.Add("next@" + Time.FrameCount));
        _runner.ExecuteEndOfFrame(() => order.Add("end@" + Time.FrameCount));
        _runner.LateFrame = () => order.Add("late@" + Time.FrameCount);
        // The calls come after frame 1 has been stepped, so even the end-of-frame action waits for
        // the end of frame 2.
        Assert.Empty(order);
        Host.Step(Dt);
        Assert.Equal(new[] { "next@2", "late@2", "end@2" }, order);
    }

    [Fact]
    public void StartRoutineSync_NestedRoutinesAndTrueCostNoFrames()
    {
        List<string> steps = new();
        IEnumerator Level(int depth)
        {
            steps.Add("in" + depth);
            if (depth < 3)
            {
                // A yielded enumerator runs inside the same call, as does the code after a yielded
                // true, so all three levels finish without a step.
                yield return Level(depth + 1);
            }

            yield return true;
            steps.Add("out" + depth);
        }

        Routine? routine = _runner.StartRoutineSync(Level(1));
        Assert.Equal("in1,in2,in3,out3,out2,out1", string.Join(",", steps));
        Assert.True(routine!.IsDone);
    }

    [Fact]
    public void StartRoutineSync_OtherValuesAreWaitsOfTheRunner()
    {
        IEnumerator Body()
        {
            _runs.Add(Time.FrameCount);
            yield return false;
            _runs.Add(Time.FrameCount);
            yield return null;
            _runs.Add(Time.FrameCount);
        }

        _runner.StartRoutineSync(Body());
        Host.Step(3, Dt);
        Assert.Equal("1,2,3", Runs);
    }

    [Fact]
    public void RestartRoutine_StopsTheRunningOneAndStartsAgain()
    {
        _runner.StartRoutine(nameof(Runner.Ticker));
        Host.Step(Dt);
        _runner.RestartRoutine(nameof(Runner.Ticker));
        Host.Step(Dt);
        // t0 appears twice because the restart begins a fresh enumerator; t2@3 would show up had
        // the first kept running.
        Assert.Equal(new[] { "t0@1", "t1@2", "t0@2", "t1@3" }, _runner.Ticks);
    }

    [Fact]
    public void FailingActionEndsItsRoutineForGood_MissingComponentFailsBeforeAnything()
    {
        int calls = 0;
        Routine? routine = _runner.ExecuteInterval(() => { calls++; throw new InvalidOperationException("boom"); }, 0f);
        Host.Step(3, Dt);
        Assert.Equal(1, calls);
        Assert.True(routine!.IsDone);
        Assert.Equal(1, CountLogged(LogKind.Exception));

        Runner? missing = null;
        Assert.Throws<NullReferenceException>(() => missing!.ExecuteWhen(Record, null));
        Assert.Empty(_runs);
    }

    [Fact]
    public void MissingActionFailsWhenDue_InactiveComponentIsRefusedByTheRunner()
    {
        // The null action is not refused at the call; it fails when invoked in the next frame,
        // which ends the routine.
        Routine? routine = _runner.ExecuteNextFrame(null!);
        Host.Step(Dt);
        Assert.True(routine!.IsDone);

        _runner.SetActive(false);
        Assert.False(_runner.SceneObject.ActiveSelf);
        // Turning the component off also turned its scene object off, and starting a routine then
        // gives null with nothing run.
        Assert.Null(_runner.ExecuteWhen(Record, null));
        Assert.Empty(_runs);
    }

    [Fact]
    public void IsTemplate_TrueOnlyForObjectsOutsideLoadedScenes()
    {
        SceneObject template = Template.Create("T", root => root.AddComponent<Runner>());
        Assert.True(template.GetComponent<Runner>()!.IsTemplate());
        Assert.False(_runner.IsTemplate());
    }

    private sealed class Runner : ScriptComponent
    {
        public Action? LateFrame { get; set; }

        public List<string> Ticks { get; } = new();

        /// <summary>
        /// The loop has no end of its own, so it ticks once per frame until the routine is stopped.
        /// </summary>
        public IEnumerator Ticker()
        {
            for (int i = 0; ; i++)
            {
                Ticks.Add("t" + i + "@" + Time.FrameCount);
                yield return null;
            }
        }

        protected override void OnLateFrame()
        {
            base.OnLateFrame();
            LateFrame?.Invoke();
        }
    }
}
