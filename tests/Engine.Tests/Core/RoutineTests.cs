/*
 * Checks when routines started on a script take their steps, and what ends them early. The
 * constructor puts one Runner on an active object; tests start iterators on it and move time on
 * with Host.Step. Iterators report through Note, which adds the frame count, so "s1@2" means that
 * step 1 ran in frame 2. Where the order against engine callbacks matters, entries go to the
 * runner's own Order list instead. The expected texts rely on the frame count being 0 when a test
 * begins.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class RoutineTests : EngineTestBase
{
    /// <summary>
    /// Owner of the routines under test: deactivating its object or destroying this component ends
    /// them.
    /// </summary>
    private readonly Runner _runner;
    private readonly List<string> _steps = new();

    public RoutineTests()
    {
        Log.ConsoleEnabled = false;
        _runner = new SceneObject("R").AddComponent<Runner>();
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCall_NullWaitsForTheNextFramesPass()
    {
        Host.Step(0.02f);
        // The cast makes the second null one element of the params array; a bare null would be
        // passed as the array itself, and Steps would throw when reading its length.
        Routine? routine = _runner.StartRoutine(Steps(null, (object?)null));
        Assert.NotNull(routine);
        Assert.Equal("s0@1", Text);

        Host.Step(0.02f);
        Assert.Equal("s0@1 s1@2", Text);
        Host.Step(0.02f);
        Assert.Equal("s0@1 s1@2 s2@3", Text);
        Assert.True(routine!.IsDone);
    }

    /// <summary>
    /// A value without a waiting rule of its own acts like null: s0 in frame 0, s1 in frame 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(42)]
    [InlineData("text")]
    public void UnknownValues_WaitOneFrame(object value)
    {
        _runner.StartRoutine(Steps(value));
        Assert.Equal("s0@0", Text);
        Host.Step(0.02f);
        Assert.Equal("s0@0 s1@1", Text);
    }

    [Fact]
    public void RoutineStartedInsideOnFrame_ResumesInTheNextFrameNotTheSamePass()
    {
        Host.Step(0.02f);
        _runner.OnFrameAction = () => _runner.StartRoutine(Steps(null));
        Host.Step(0.02f);
        // Without this, the next OnFrame would start a second routine and add another s0.
        _runner.OnFrameAction = null;
        Assert.Equal("s0@2", Text);
        Host.Step(0.02f);
        Assert.Equal("s0@2 s1@3", Text);
    }

    /// <summary>
    /// Yielding an iterator runs its first step on the spot, hence i0 in frame 0. When Inner ends
    /// in frame 1, Outer goes on in the same pass, and Immediate, which ends without waiting, costs
    /// no frame: o1, x and o2 share frame 1.
    /// </summary>
    [Fact]
    public void NestedRoutine_FirstStepAtOnce_OuterResumesInThePassTheNestedOneFinishes()
    {
        IEnumerator Inner()
        {
            Note("i0");
            yield return null;
            Note("i1");
        }

        IEnumerator Outer()
        {
            Note("o0");
            yield return Inner();
            Note("o1");
            yield return Immediate();
            Note("o2");
        }

        IEnumerator Immediate()
        {
            Note("x");
            yield break;
        }

        _runner.StartRoutine(Outer());
        Assert.Equal("o0@0 i0@0", Text);
        Host.Step(0.02f);
        Assert.Equal("o0@0 i0@0 i1@1 o1@1 x@1 o2@1", Text);
    }

    /// <summary>
    /// With keepFor 2 the answers are true, true, false, so s1 comes on the third reading, in frame
    /// 2.
    /// </summary>
    [Fact]
    public void CustomWait_IsAskedAtHandOut_ThenOncePerFrame()
    {
        CountingWait wait = new(keepFor: 2);
        _runner.StartRoutine(Steps(wait));
        Assert.Equal(1, wait.Asked);
        Host.Step(0.02f);
        Assert.Equal(2, wait.Asked);
        Host.Step(0.02f);
        Assert.Equal(3, wait.Asked);
        Assert.Equal("s0@0 s1@2", Text);

        _steps.Clear();
        // The first reading already answers false, so the routine runs on inside the start call
        // and both entries carry frame 2.
        CountingWait done = new(keepFor: 0);
        _runner.StartRoutine(Steps(done));
        Assert.Equal("s0@2 s1@2", Text);
        Assert.Equal(1, done.Asked);
    }

    /// <summary>
    /// A wait of 0.05 at 0.02 a step needs three steps (0.06), and 0.04 needs two. Zero and
    /// negative waits still cost one frame. In the last row one step of 0.5 would cover 0.3, yet
    /// three frames are expected: a step that long counts for less than its full length.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.02f, 3)]
    [InlineData(0.04f, 0.02f, 2)]
    [InlineData(0f, 0.02f, 1)]
    [InlineData(-1f, 0.02f, 1)]
    [InlineData(0.3f, 0.5f, 3)]
    public void SecondsWait_ResumesInTheFirstFrameItsTimeHasPassed_NeverInTheStartingFrame(float seconds, float dt, int expectedFrame)
    {
        _runner.StartRoutine(Steps(new SecondsWait(seconds)));
        // The start call notes s0, so a count of 2 marks the frame in which the wait ended.
        int frames = Host.StepUntil(() => _steps.Count == 2, 200, dt);
        Assert.Equal(expectedFrame, frames);
    }

    /// <summary>
    /// At scale 0 the realtime wait ends after five steps of 0.02, while the scaled one gains
    /// nothing in ten. It then needs its full 0.1, five more steps, and ends in frame 15.
    /// </summary>
    [Fact]
    public void ScaledWaitFreezesAtTimeScaleZero_RealtimeWaitGoesOn()
    {
        Time.TimeScale = 0f;
        _runner.StartRoutine(Tagged("scaled", new SecondsWait(0.1f)));
        _runner.StartRoutine(Tagged("real", new RealtimeSecondsWait(0.1f)));
        Host.Step(10, 0.02f);
        Assert.Equal("real@5", string.Join(" ", _steps));

        Time.TimeScale = 1f;
        Host.Step(5, 0.02f);
        Assert.Equal("real@5 scaled@15", string.Join(" ", _steps));
    }

    /// <summary>
    /// The 0.02 step contains a fixed step, so "fixed" lands between it and Frame, while "eof"
    /// follows the render hook. A second end-of-frame wait is not met by the same frame's end, so
    /// "eof2" comes one frame later.
    /// </summary>
    [Fact]
    public void EndOfFrameAndAfterFixedStepWaits_ResumeAtTheirPoints()
    {
        List<string> order = _runner.Order;
        IEnumerator EndOfFrame()
        {
            yield return Waits.EndOfFrame;
            order.Add("eof");
            yield return Waits.EndOfFrame;
            order.Add("eof2");
        }

        IEnumerator AfterFixed()
        {
            yield return Waits.AfterFixedStep;
            order.Add("fixed");
        }

        Host.Step(0.02f);
        _runner.StartRoutine(EndOfFrame());
        _runner.StartRoutine(AfterFixed());
        FrameHooks.Register(FramePhase.Render, () => order.Add("render"));
        order.Clear();
        Host.Step(0.02f);
        Assert.Equal("fixedstep fixed frame late render eof", string.Join(" ", order));
        order.Clear();
        // No fixed step falls due in this shorter step, so the order starts with "frame".
        Host.Step(0.01f);
        Assert.Equal("frame late render eof2", string.Join(" ", order));
        Assert.Same(Waits.EndOfFrame, Waits.EndOfFrame);
    }

    /// <summary>
    /// The throw comes in frame 1; the other routine on the same runner still gets its steps in
    /// frames 1 and 2.
    /// </summary>
    [Fact]
    public void ThrowingStep_EndsOnlyItsRoutine_AndIsLogged()
    {
        IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("step failed");
        }

        Routine? bad = _runner.StartRoutine(Throwing());
        Routine? good = _runner.StartRoutine(Steps(null, (object?)null));
        Host.Step(2, 0.02f);
        Assert.True(bad!.IsDone);
        Assert.True(good!.IsDone);
        Assert.Equal("s0@0 s1@1 s2@2", Text);
        Assert.Equal(1, CountLogged(LogKind.Exception));
    }

    /// <summary>
    /// Deactivating the object ends the routine at once, and reactivating does not bring it back,
    /// so s2 stays missing.
    /// </summary>
    [Fact]
    public void DeactivatingTheObjectEndsRoutines_DisablingTheComponentDoesNot()
    {
        Routine? kept = _runner.StartRoutine(Steps(null, (object?)null));
        _runner.Enabled = false;
        Host.Step(0.02f);
        Assert.Equal("s0@0 s1@1", Text);

        _runner.SceneObject.SetActive(false);
        Assert.True(kept!.IsDone);
        _runner.SceneObject.SetActive(true);
        Host.Step(0.02f);
        Assert.Equal("s0@0 s1@1", Text);

        // The runner is still disabled here, and the start is accepted all the same.
        Routine? ended = _runner.StartRoutine(Steps(null));
        EngineObject.DestroyImmediate(_runner);
        Assert.True(ended!.IsDone);
    }

    /// <summary>
    /// Refusal means a null result, one logged error, and not even the first step run.
    /// </summary>
    [Fact]
    public void StartOnAnInactiveObject_IsRefusedWithAnError()
    {
        _runner.SceneObject.SetActive(false);
        Assert.Null(_runner.StartRoutine(Steps(null)));
        Assert.Empty(_steps);
        Assert.Equal(1, CountLogged(LogKind.Error));
    }

    /// <summary>
    /// Named is private and reached by its name as a string, with 3 as its argument. The stop comes
    /// while the routine waits on its null, so the second entry must not appear.
    /// </summary>
    [Fact]
    public void StartAndStopByName()
    {
        Routine? routine = _runner.StartRoutine("Named", 3);
        Assert.NotNull(routine);
        Assert.Equal("named3", string.Join(" ", _runner.Order));
        _runner.StopRoutine("Named");
        Assert.True(routine!.IsDone);
        Host.Step(0.02f);
        Assert.DoesNotContain("named-again", _runner.Order);

        Assert.Null(_runner.StartRoutine("Missing"));
        Assert.Equal(1, CountLogged(LogKind.Error));
    }

    /// <summary>
    /// StopAllRoutines runs during the routine's own first step: the code goes on to its next
    /// yield, but is not resumed after it. Joins resumes in frame 3, the same frame in which the
    /// routine it waits on finishes.
    /// </summary>
    [Fact]
    public void StopFromInsideTheRoutine_AndWaitingOnAnotherRoutine()
    {
        IEnumerator StopsItself()
        {
            Note("a");
            _runner.StopAllRoutines();
            yield return null;
            Note("never");
        }

        IEnumerator Joins(Routine other)
        {
            yield return other;
            Note("joined");
        }

        Routine? self = _runner.StartRoutine(StopsItself());
        Assert.True(self!.IsDone);
        Host.Step(0.02f);
        Routine? inner = _runner.StartRoutine(Steps(null, (object?)null));
        _runner.StartRoutine(Joins(inner!));
        Host.Step(3, 0.02f);
        Assert.Equal("a@0 s0@1 s1@2 s2@3 joined@3", Text);
    }

    private string Text => string.Join(" ", _steps);

    private void Note(string step) => _steps.Add(step + "@" + Time.FrameCount);

    /// <summary>
    /// Notes before each wait and after the last, so n waits give n + 1 entries. The separate first
    /// parameter lets a lone null count as one wait.
    /// </summary>
    private IEnumerator Steps(object? first, params object?[] more)
    {
        object?[] waits = new object?[more.Length + 1];
        waits[0] = first;
        more.CopyTo(waits, 1);
        for (int i = 0; i < waits.Length; i++)
        {
            Note("s" + i);
            yield return waits[i];
        }

        Note("s" + waits.Length);
    }

    private IEnumerator Tagged(string tag, object wait)
    {
        yield return wait;
        Note(tag);
    }

    private sealed class CountingWait : CustomWait
    {
        private readonly int _keepFor;

        public CountingWait(int keepFor) => _keepFor = keepFor;

        public int Asked { get; private set; }

        /// <summary>
        /// Reading this has a side effect: the old count is compared and then raised, so the first
        /// keepFor reads give true.
        /// </summary>
        public override bool KeepWaiting => Asked++ < _keepFor;
    }

    private sealed class Runner : ScriptComponent
    {
        public Action? OnFrameAction { get; set; }

        public List<string> Order { get; } = new();

        protected override void OnFrame()
        {
            Order.Add("frame");
            OnFrameAction?.Invoke();
        }

        protected override void OnLateFrame() => Order.Add("late");

        protected override void OnFixedStep() => Order.Add("fixedstep");

        /// <summary>
        /// Started and stopped through its name, so a rename must be matched in the strings of
        /// StartAndStopByName.
        /// </summary>
        private IEnumerator Named(int value)
        {
            Order.Add("named" + value);
            yield return null;
            Order.Add("named-again");
        }
    }
}
