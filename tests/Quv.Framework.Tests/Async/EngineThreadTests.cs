/*
 * Tests the dispatcher that carries actions to the main thread and runs them in the update,
 * fixed-step or late-frame part of a frame. Each test posts actions, steps the host and compares
 * the recorded calls, often tagged with the frame they ran in. The constructor calls Init first,
 * because posts are only drained while a dispatcher exists. Frame numbers in the expected strings
 * are absolute: the first step is frame 1.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Engine;
using Engine.Hosting;
using Quv.Async;

namespace Quv.Framework.Tests.Async;

public sealed class EngineThreadTests : EngineTestBase
{
    private readonly List<string> _calls = new();

    public EngineThreadTests()
    {
        Log.ConsoleEnabled = false;
        EngineThread.Init();
    }

    private string Calls => string.Join(",", _calls);

    [Fact]
    public void PostsFromAWorkerThread_RunOnTheMainThreadInTheNextFrame_InOrder()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        List<int> threads = new();
        Thread worker = new(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // A for loop has one variable for all its passes, so without this copy the three
                // actions would all see i = 3 when they run later.
                int n = i;
                EngineThread.ExecuteUpdate(() =>
                {
                    threads.Add(Environment.CurrentManagedThreadId);
                    _calls.Add(n + "@" + Time.FrameCount);
                });
            }
        });
        worker.Start();
        // Join guarantees that the three posts are made before the frame starts. The actions
        // themselves run in Host.Step, so both lists are touched by the stepping thread alone.
        worker.Join();

        Host.Step(0.02f);
        Assert.Equal("0@1,1@1,2@1", Calls);
        Assert.All(threads, id => Assert.Equal(mainThread, id));
    }

    [Fact]
    public void APostFromARunningAction_RunsOneCallbackLater_LateFramePostsRunTheSameFrame()
    {
        EngineThread.ExecuteUpdate(() =>
        {
            _calls.Add("update@" + Time.FrameCount);
            // An action posted to the queue being drained waits for the next drain, so this one
            // runs in frame 2. The late-frame queue is drained after update, so the post below
            // still runs in frame 1.
            EngineThread.ExecuteUpdate(() => _calls.Add("again@" + Time.FrameCount));
            EngineThread.ExecuteLateFrame(() => _calls.Add("late@" + Time.FrameCount));
        });
        Host.Step(2, 0.02f);
        Assert.Equal("update@1,late@1,again@2", Calls);
    }

    [Fact]
    public void FixedStepQueue_RunsInTheFixedStep()
    {
        // The flag is read inside the action, so the recorded text proves where it ran and not
        // where it was posted.
        EngineThread.ExecuteFixedStep(() => _calls.Add("fixed " + Time.InFixedStep));
        Host.Step(0.02f);
        Assert.Equal("fixed True", Calls);
    }

    [Fact]
    public void AFailingAction_IsLogged_TheRestOfTheBatchRuns_NothingRunsTwice()
    {
        EngineThread.ExecuteUpdate(() => _calls.Add("a"));
        EngineThread.ExecuteUpdate(() => throw new InvalidOperationException("posted"));
        // A null action is accepted and passed over: the count of one logged exception below
        // belongs to the throwing action alone.
        EngineThread.ExecuteUpdate(null);
        EngineThread.ExecuteUpdate(() => _calls.Add("b"));
        Host.Step(0.02f);
        // Posted after the first batch was drained. If a failure left that batch in the queue, "a"
        // or "b" would appear again in the two frames that follow.
        EngineThread.ExecuteUpdate(() => _calls.Add("c"));
        Host.Step(2, 0.02f);

        Assert.Equal("a,b,c", Calls);
        Assert.Equal(1, CountLogged(LogKind.Exception));
        Assert.True(EngineThread.NoUpdate);
    }

    [Fact]
    public void ExecuteWhen_TrueOrMissingCondition_RunsInsideTheStartingDrain()
    {
        // Conditions are first tested in the drain that picks up the post, so a true or null one
        // runs its action in frame 1. The third is tested again frame by frame until 3.
        EngineThread.ExecuteWhen(() => _calls.Add("true@" + Time.FrameCount), () => true);
        EngineThread.ExecuteWhen(() => _calls.Add("none@" + Time.FrameCount), null);
        EngineThread.ExecuteWhen(() => _calls.Add("later@" + Time.FrameCount), () => Time.FrameCount >= 3);
        Host.Step(4, 0.02f);
        Assert.Equal("true@1,none@1,later@3", Calls);
    }

    [Fact]
    public void ExecuteDelay_WaitsAtLeastAFrame_AndUnscaledKeepsCountingAtTimeScaleZero()
    {
        // The first frame only starts the wait, so even a delay of zero runs in frame 2.
        EngineThread.ExecuteDelay(() => _calls.Add("zero@" + Time.FrameCount), 0f);
        Host.Step(0.02f);
        Assert.Empty(_calls);
        Host.Step(0.02f);
        Assert.Equal("zero@2", Calls);

        _calls.Clear();
        Time.TimeScale = 0f;
        EngineThread.ExecuteDelay(() => _calls.Add("scaled"), 0.05f);
        // Unscaled time adds 0.02 a frame, so 0.05 s takes three frames (0.06); five steps also
        // cover the frame that starts the wait. The scaled delay gains nothing at time scale 0.
        EngineThread.ExecuteDelay(() => _calls.Add("real"), 0.05f, timeScale: false);
        Host.Step(5, 0.02f);
        Assert.Equal("real", Calls);
    }

    [Fact]
    public void PostsMadeBeforeTheDispatcherExists_RunOnceItRuns()
    {
        // Destroying the dispatcher's object does not lose later posts: they stay queued until
        // Init brings up a dispatcher that drains them.
        EngineObject.DestroyImmediate(EngineThread.Ins.SceneObject);
        EngineThread.ExecuteUpdate(() => _calls.Add("kept"));
        Host.Step(0.02f);
        Assert.Empty(_calls);

        EngineThread.Init();
        Host.Step(0.02f);
        Assert.Equal("kept", Calls);
    }
}
