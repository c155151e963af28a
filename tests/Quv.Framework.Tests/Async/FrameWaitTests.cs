/*
 * Tests the objects and routines that a script yields to wait for time, frames, conditions, input
 * or a background job. Most tests hand a wait to Start, step the host and compare the frames
 * recorded in _resumed with the frame in which the wait was handed out. Then does the recording:
 * it yields the wait and notes the frame as soon as it goes on. Host.Step with a fixed frame time
 * makes the sums exact enough to name the frame of each resume.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Threading;
using Engine;
using Engine.Hosting;
using Quv.Async;

namespace Quv.Framework.Tests.Async;

public sealed class FrameWaitTests : EngineTestBase
{
    private readonly Runner _runner;
    private readonly List<int> _resumed = new();

    public FrameWaitTests()
    {
        Log.ConsoleEnabled = false;
        _runner = new SceneObject("Runner").AddComponent<Runner>();
        // The count is already past zero when a test begins, so expected frames are written
        // relative to the value Start returns.
        Host.Step(0.02f);
    }

    /// <summary>
    /// Reads the frame before starting the routine. StartRoutine runs it up to its first yield at
    /// once, so a wait that is already over can be recorded in this same frame.
    /// </summary>
    private int Start(object? wait)
    {
        int frame = Time.FrameCount;
        _runner.StartRoutine(Then(wait));
        return frame;
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(0.05f, 3)]
    public void WaitForSeconds_SumsFrameTimesFromTheHandOut(float seconds, int frames)
    {
        int frame = Start(YieldBuilder.WaitForSeconds(seconds));
        Host.Step(5, 0.02f);
        Assert.Equal(new[] { frame + frames }, _resumed);
    }

    [Fact]
    public void WaitForSeconds_ScaledStopsAtTimeScaleZero_RealtimeDoesNot()
    {
        Time.TimeScale = 0f;
        Host.Step(0.02f);
        // The scaled wait never resumes, as its frame times are all zero. The unscaled one reaches
        // 0.04 after two frames and is the only entry in the list.
        _runner.StartRoutine(Then(YieldBuilder.WaitForSeconds(0.04f, true)));
        int frame = Start(YieldBuilder.WaitForSeconds(0.04f, false));
        Host.Step(4, 0.02f);
        Assert.Equal(new[] { frame + 2 }, _resumed);
    }

    [Fact]
    public void UserTime_ObjectStopsAboveTheTime_RoutineStopsAtIt()
    {
        // The user clock gives 0.4 per reading, so the sum exceeds 1 at the third reading (0.4,
        // 0.8, 1.2). The two forms still end one frame apart; the list holds frames only and does
        // not say which wait each came from.
        int frame = Start(new WaitForSecondsUserTime(1f, () => 0.4f));
        Start(YieldBuilder.WaitForSecondsUserTime(1f, () => 0.4f));
        Host.Step(4, 0.02f);
        Assert.Equal(new[] { frame + 2, frame + 3 }, _resumed);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void WaitForFrames_SpansThatManyFrames(int frames, int expected)
    {
        int frame = Start(YieldBuilder.WaitForFrames(frames));
        Host.Step(4, 0.02f);
        Assert.Equal(new[] { frame + expected }, _resumed);
    }

    [Fact]
    public void WaitUntilAndWhile_TestAtOnceThenEachFrame()
    {
        int frame = Start(YieldBuilder.WaitUntil(() => true));
        // Started second but resumed last: the condition turns false at frame + 2, while the
        // next-frame wait started below it ends at frame + 1.
        Start(YieldBuilder.WaitWhile(() => Time.FrameCount < frame + 2));
        Start(YieldBuilder.WaitForNextFrame());
        Host.Step(3, 0.02f);
        Assert.Equal(new[] { frame, frame + 1, frame + 2 }, _resumed);
    }

    [Fact]
    public void InputWaits_ResumeWhenTheKeyOrButtonIsSeen()
    {
        int frame = Start(new WaitForKeyDown(KeyCode.Space));
        Start(YieldBuilder.WaitForMouseButton(0));
        // A frame without input must leave both waits pending. The presses come after it and are
        // seen in the next step, hence frame + 2 for both.
        Host.Step(0.02f);
        Host.Input.PressKey(KeyCode.Space);
        Host.Input.PressPointer();
        Host.Step(0.02f);
        Assert.Equal(new[] { frame + 2, frame + 2 }, _resumed);
    }

    [Fact]
    public void AsyncTask_GoesOnAFrameAfterTheJobWasSeenDone_AlsoWhenItFails()
    {
        using ManualResetEventSlim ran = new();
        _runner.StartRoutine(Then(YieldBuilder.AsyncTask(ran.Set)));
        // Started without Then, so a failing job adds nothing to _resumed and its end is read from
        // IsDone.
        Routine failing = _runner.StartRoutine(YieldBuilder.AsyncTask(() => throw new InvalidOperationException("job")))!;
        // The jobs run on the worker pool, so frames are stepped with real pauses until both are seen done.
        System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
        // The time limit turns a job that never finishes into a failed assertion instead of an
        // endless loop.
        while (!(_resumed.Count == 1 && failing.IsDone) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step(0.02f);
            Thread.Sleep(1);
        }

        Assert.Single(_resumed);
        Assert.True(failing.IsDone);
        Assert.True(ran.IsSet);
        Assert.Contains(Logged, m => m.Kind == LogKind.Exception && m.Text.Contains("job", StringComparison.Ordinal));
    }

    [Fact]
    public void Delay_RunsOnItsHost_OrOnItselfWhenTheHostIsGone()
    {
        Runner host = new SceneObject("Host").AddComponent<Runner>();
        int runs = 0;
        Routine? onHost = Delay.Ins!.Invoke(() => runs++, 0.02f, true, host);
        // The routine belongs to the host, so destroying the host ends it before its action has
        // run; runs is still 0.
        EngineObject.DestroyImmediate(host.SceneObject);
        Assert.True(onHost!.IsDone);

        // The same destroyed host is passed again. Delay then runs the routine on itself, and this
        // is the one run counted at the end.
        Routine? onSelf = Delay.Ins!.Invoke(() => runs++, 0.02f, true, host);
        Host.Step(2, 0.02f);
        Assert.True(onSelf!.IsDone);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void ExecuteDelayUserTime_RunsWhenTheUserClockHasPassed()
    {
        int frame = Time.FrameCount;
        // At 0.5 per frame the sum is exactly 1 after two frames, and reaching the time is enough.
        _runner.ExecuteDelayUserTime(() => _resumed.Add(Time.FrameCount), 1f, () => 0.5f);
        Host.Step(4, 0.02f);
        Assert.Equal(new[] { frame + 2 }, _resumed);
    }

    [Fact]
    public void SharedWaits_AreTheEnginesOwn()
    {
        // Same compares references: the builder must hand out the engine's shared objects, not
        // equal copies.
        Assert.Same(Waits.EndOfFrame, YieldBuilder.WaitForEndOfFrame());
        Assert.Same(Waits.AfterFixedStep, YieldBuilder.WaitForFixedStep());
    }

    private IEnumerator Then(object? wait)
    {
        yield return wait;
        _resumed.Add(Time.FrameCount);
    }

    /// <summary>
    /// Empty on purpose of use: routines need a component to run on.
    /// </summary>
    public sealed class Runner : ScriptComponent
    {
    }
}
