/*
 * Checks the order, removal rules and failure handling of EngineEvent with zero, one and two
 * arguments. Listeners append to a local list or counter, so the order and number of calls can be
 * compared after Invoke. BuildScope is state shared across tests and decides whether AddListener
 * registers a persistent or a runtime listener, so it is reset before and after each test, while a
 * LogRecorder captures logged errors.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Events;

public sealed class EngineEventTests : IDisposable
{
    private readonly LogRecorder log = new();

    public EngineEventTests() => BuildScope.ResetForTests();

    public void Dispose()
    {
        log.Dispose();
        BuildScope.ResetForTests();
    }

    [Fact]
    public void PersistentListenersRunFirstAndSurviveRemoveAllListeners()
    {
        var calls = new List<string>();
        var clicked = new EngineEvent();
        clicked.AddListener(() => calls.Add("runtime"));
        // While the scope is open, AddListener registers a persistent listener; suspending the
        // scope brings back runtime registration until the inner using ends.
        using (BuildScope.Open())
        {
            clicked.AddListener(() => calls.Add("built"));
            using (BuildScope.Suspend())
            {
                clicked.AddListener(() => calls.Add("callback inside build"));
            }
        }

        clicked.AddPersistentListener(() => calls.Add("persistent"));

        clicked.Invoke();
        // Persistent listeners run first, then runtime ones, each group in the order added.
        // "runtime" was added first but runs third.
        Assert.Equal(new[] { "built", "persistent", "runtime", "callback inside build" }, calls);
        Assert.Equal(2, clicked.GetPersistentEventCount());
        Assert.False(BuildScope.IsOpen);

        calls.Clear();
        clicked.RemoveAllListeners();
        clicked.Invoke();
        Assert.Equal(new[] { "built", "persistent" }, calls);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        var values = new List<int>();
        var changed = new EngineEvent<int>();
        changed.AddListener(v => values.Add(v));
        // The exception must be caught for this listener alone: Invoke does not rethrow it, and
        // the third listener still adds 4 * 10 = 40.
        changed.AddListener(_ => throw new InvalidOperationException("listener broke"));
        changed.AddListener(v => values.Add(v * 10));

        changed.Invoke(4);

        Assert.Equal(new[] { 4, 40 }, values);
        Assert.Contains(log.Errors, text => text.Contains("listener broke", StringComparison.Ordinal));
    }

    [Fact]
    public void ChangesMadeDuringInvokeApplyFromTheNextInvoke()
    {
        var calls = new List<string>();
        var moved = new EngineEvent<string, int>();
        // Kept in a variable because removal needs the same delegate that was added.
        Action<string, int> second = (s, n) => calls.Add("second " + s + n);
        moved.AddListener((s, n) =>
        {
            calls.Add("first " + s + n);
            moved.RemoveListener(second);
            moved.AddListener((s2, n2) => calls.Add("added " + s2 + n2));
        });
        moved.AddListener(second);

        moved.Invoke("a", 1);
        // The removed listener still runs and the added one does not, since an Invoke works on the
        // listeners present when it began.
        Assert.Equal(new[] { "first a1", "second a1" }, calls);

        calls.Clear();
        moved.Invoke("b", 2);
        // This call's own addition also waits, so "added" appears once and not twice.
        Assert.Equal(new[] { "first b2", "added b2" }, calls);
    }

    [Fact]
    public void RemoveListenerLeavesPersistentOnesAlone()
    {
        int count = 0;
        Action listener = () => count++;
        var e = new EngineEvent();
        // One delegate sits in both groups, so the count after Invoke tells which registration was
        // removed.
        e.AddPersistentListener(listener);
        e.AddListener(listener);

        e.RemoveListener(listener);
        e.Invoke();
        Assert.Equal(1, count);

        e.RemovePersistentListener(listener);
        e.Invoke();
        // The count stays at 1 because no listener is left to raise it.
        Assert.Equal(1, count);
        Assert.Equal(0, e.GetPersistentEventCount());
    }
}
