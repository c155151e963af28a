/*
 * Checks the delegate-driven loops of Loop, which run to the end within the call, and of
 * FrameLoop, which return routines that do one iteration per frame. Loop bodies append to the
 * shared _calls list, and each test compares the joined text, so both the count and the order of
 * iterations are pinned. The frame tests start routines on a Runner component and advance time
 * with Host.Step.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Simplify;

namespace Quv.Framework.Tests.Simplify;

public sealed class LoopTests : EngineTestBase
{
    private readonly List<string> _calls = new();

    private string Calls => string.Join(",", _calls);

    [Fact]
    public void For_BoundsAreInclusive_EmptyRangesDoNothing()
    {
        Loop.For(0, () => _calls.Add("x"));
        Loop.For(5, 4, () => _calls.Add("x"));
        Loop.For(3, 3, i => _calls.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Visits 0, 3, 6 and 9; the next value, 12, lies past the end. The two-index form below
        // runs a full inner loop for each outer index.
        Loop.For(0, 10, 3, i => _calls.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Loop.For(2, (i, j) => _calls.Add(i + "" + j));
        Assert.Equal("3,0,3,6,9,00,01,10,11", Calls);
    }

    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(0, 10, -1)]
    [InlineData(3, 3, 0)]
    public void For_WithAStepThatNeverReachesTheEnd_IsRefusedAtOnce(int from, int to, int step)
    {
        Assert.Throws<System.ArgumentOutOfRangeException>(() => Loop.For(from, to, step, () => _calls.Add("x")));
        Assert.Throws<System.ArgumentOutOfRangeException>(() => Loop.For(from, to, step, _ => _calls.Add("x")));
        // The bad step must be refused by the call itself. An iterator body runs only when first
        // advanced, so a check placed inside one would not throw here.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => FrameLoop.For(from, to, step, () => _calls.Add("x")));
        Assert.Throws<System.ArgumentOutOfRangeException>(() => FrameLoop.For(from, to, step, _ => _calls.Add("x")));
        Assert.Empty(_calls);

        // An empty range needs no step that reaches anything.
        Loop.For(5, 4, 0, () => _calls.Add("x"));
        Assert.Empty(_calls);
    }

    [Fact]
    public void For_UpToTheLargestInt_EndsInsteadOfWrappingAround()
    {
        // A plain i <= to test never fails when to is int.MaxValue, since i++ wraps to
        // int.MinValue.
        Loop.For(int.MaxValue - 1, int.MaxValue, i => _calls.Add(i == int.MaxValue ? "max" : "before"));
        Assert.Equal("before,max", Calls);
    }

    [Fact]
    public void WhileAndDo_CountersSeeTheIterationsDone()
    {
        Loop.While(() => false, () => _calls.Add("never"));
        Loop.Do(() => false, () => _calls.Add("once"));
        Loop.While(n => n < 2, n => _calls.Add("w" + n));
        // The body receives the iterations done before it and the condition those done after it,
        // hence d0, t1, d1, t2.
        Loop.Do(n => { _calls.Add("t" + n); return n < 2; }, n => _calls.Add("d" + n));
        Assert.Equal("once,w0,w1,d0,t1,d1,t2", Calls);
    }

    [Fact]
    public void Foreach_WalksTheSequencesInOrder_AndReleasesTheEnumeratorOnFailure()
    {
        Loop.Foreach<int>(i => _calls.Add("n" + i));
        Loop.Foreach(i => _calls.Add("n" + i), new[] { 1, 2 }, new List<int> { 3 });
        Assert.Equal("n1,n2,n3", Calls);

        Tracked tracked = new();
        Assert.Throws<System.InvalidOperationException>(() => Loop.Foreach<int>(_ => throw new System.InvalidOperationException(), tracked));
        Assert.True(tracked.Released);
    }

    [Fact]
    public void FrameLoops_RunOneIterationPerFrame_FirstInsideTheStart()
    {
        Runner runner = new SceneObject("R").AddComponent<Runner>();
        Routine counted = runner.StartRoutine(FrameLoop.For(3, () => _calls.Add("f" + Time.FrameCount)))!;
        runner.StartRoutine(FrameLoop.For(2, (i, j) => _calls.Add(i + "" + j + "@" + Time.FrameCount)));
        Routine whileRoutine = runner.StartRoutine(FrameLoop.While(() => false, () => _calls.Add("never")))!;
        Routine doRoutine = runner.StartRoutine(FrameLoop.Do(() => false, () => _calls.Add("do@" + Time.FrameCount)))!;
        // A While that is false at once ends inside the start, but a Do still waits a frame after
        // its body.
        Assert.True(whileRoutine.IsDone);
        Assert.False(doRoutine.IsDone);

        Host.Step(2, 0.02f);
        // Starting counts as frame 0, and within a frame the routines run in the order they were
        // started.
        Assert.Equal("f0,00@0,01@0,do@0,f1,10@1,11@1,f2", Calls);
        Assert.True(doRoutine.IsDone);
        Assert.False(counted.IsDone);

        // The last iteration is followed by one more wait: the routine ends in the fourth frame.
        Host.Step(0.02f);
        Assert.True(counted.IsDone);
    }

    public sealed class Runner : ScriptComponent
    {
    }

    private sealed class Tracked : IEnumerable<int>
    {
        public bool Released { get; private set; }

        public IEnumerator<int> GetEnumerator()
        {
            try
            {
                yield return 1;
            }
            finally
            {
                // Runs when the enumerator is disposed, even if it is still paused at the yield.
                Released = true;
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
