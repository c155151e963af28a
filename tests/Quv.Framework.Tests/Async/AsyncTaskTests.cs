/*
 * Tests the step queue and the awaiters by letting callbacks write into one list and comparing
 * that list with the expected order. Steps without a condition finish inside Execute, while a step
 * with a condition needs Host.Step to move the frame count on. The awaiter test needs no frames,
 * since Complete itself resumes the waiting code.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine;
using Engine.Hosting;
using Quv.Async;

namespace Quv.Framework.Tests.Async;

public sealed class AsyncTaskTests : EngineTestBase
{
    private readonly List<string> _calls = new();

    public AsyncTaskTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void StepsWithoutConditions_AndTheFinish_RunInsideExecute()
    {
        AsyncTask queue = new(() => _calls.Add("finish"));
        queue.Append(() => _calls.Add("one"));
        queue.Append(() => _calls.Add("two"));
        queue.Execute();
        Assert.Equal("one,two,finish", string.Join(",", _calls));
        Assert.True(queue.IsFinish);
        Assert.False(queue.IsExecute);

        // The steps have left the queue but the finish callback stays, so a second run adds only
        // another "finish".
        queue.Execute();
        Assert.Equal("one,two,finish,finish", string.Join(",", _calls));
    }

    [Fact]
    public void NextStepRuns_InTheFrameTheConditionIsSeenTrue_SecondExecuteWhileRunningDoesNothing()
    {
        AsyncTask queue = new();
        int start = Time.FrameCount;
        // The action runs at once and the condition only holds back the next step. With start = 0
        // the condition is false in frames 0 to 2 and true in 3, giving first@0 and second@3.
        queue.Append(() => _calls.Add("first@" + Time.FrameCount), () => Time.FrameCount >= start + 3);
        queue.Append(() => _calls.Add("second@" + Time.FrameCount));
        queue.Execute();
        // The first step is still waiting here; a restart would record "first" twice.
        queue.Execute();
        Host.Step(4, 0.02f);
        Assert.Equal(new[] { "first@" + start, "second@" + (start + 3) }, _calls);
    }

    [Fact]
    public void AThrowingStep_IsLogged_AndTheQueueCanBeRunAgain()
    {
        AsyncTask queue = new(() => _calls.Add("finish"));
        bool fail = true;
        // The throwing condition ends the run but leaves the step queued. Over both runs the
        // action is recorded only once.
        queue.Append(() => _calls.Add("action"), () => fail ? throw new InvalidOperationException("step") : true);
        queue.Execute();
        Assert.False(queue.IsExecute);
        Assert.Single(queue.Tasks);
        Assert.Equal(1, CountLogged(LogKind.Exception));

        fail = false;
        queue.Execute();
        Assert.Equal("action,finish", string.Join(",", _calls));
    }

    [Fact]
    public void AMissingEntry_EndsTheQueue()
    {
        AsyncTask<Derived> queue = new(() => _calls.Add("finish"));
        // Append returns null for an action on a queue of Derived, yet an entry is counted: with
        // the object added next, Tasks holds 2. Execute stops at the missing entry, so both stay
        // and only the finish callback runs.
        Assert.Null(queue.Append(() => _calls.Add("never")));
        queue.Append(new Derived());
        queue.Execute();
        Assert.Equal("finish", string.Join(",", _calls));
        Assert.Equal(2, queue.Tasks.Count);
    }

    [Fact]
    public async Task Awaiter_ResumesInsideComplete_KeepsOnlyTheLastContinuation()
    {
        Awaiter<int> awaiter = new();
        int seen = 0;
        awaiter.OnCompleted(() => seen = -1);
        // This registration takes the place of the one before it; -1 in seen would mean the older
        // callback had the last word.
        awaiter.OnCompleted(() => seen = awaiter.GetResult());
        awaiter.Complete(7);
        Assert.Equal(7, seen);

        // Completed before anyone waits, so await takes the value without registering a
        // continuation.
        Awaiter<int> ready = new();
        ready.Complete(7);
        Assert.True(ready.IsCompleted);
        Assert.Equal(7, await ready);

        Awaiter plain = new();
        bool resumed = false;
        async Task Wait()
        {
            await plain;
            resumed = true;
        }

        // An async method runs synchronously up to its first unfinished await, so Wait is already
        // registered with plain when the call returns.
        Task waiting = Wait();
        Assert.False(resumed);
        plain.Complete();
        await waiting;
        Assert.True(resumed);
    }

    public sealed class Derived : SingleTask
    {
    }
}
