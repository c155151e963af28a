using System.Collections;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests : EngineTestBase
{
    private readonly List<string> _order = new();

    public FrameOrderTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void OneFrame_RunsTheStepsInOrder()
    {
        Stage stage = new SceneObject("S").AddComponent<Stage>();
        stage.Order = _order;
        foreach (FramePhase phase in new[] { FramePhase.Input, FramePhase.Physics, FramePhase.UIEvents, FramePhase.UILayout, FramePhase.Render, FramePhase.Capture })
        {
            FramePhase captured = phase;
            FrameHooks.Register(phase, () => _order.Add(captured.ToString()));
        }

        stage.StartRoutine(stage.Waiter());
        stage.StartRoutine(stage.NextFrame());
        EngineObject.Destroy(new SceneObject("Doomed").AddComponent<DestroyWatch>().Bind(_order).SceneObject);
        Host.Step(0.02f);

        Assert.Equal(
            "Input started fixed Physics after-fixed UIEvents frame routine post late UILayout Render Capture end-of-frame destroyed",
            string.Join(" ", _order));
    }

    [Fact]
    public void FrameHooks_RunByOrderThenRegistration_AndAThrowingHookDoesNotStopTheOthers()
    {
        FrameHooks.Register(FramePhase.Render, () => _order.Add("b"), 5);
        FrameHooks.Register(FramePhase.Render, () => throw new System.InvalidOperationException("hook"));
        FrameHooks.Register(FramePhase.Render, () => _order.Add("c"), 5);
        System.Action a = () => _order.Add("a");
        FrameHooks.Register(FramePhase.Render, a, -1);
        Host.Step(0.02f);
        Assert.Equal("a b c", string.Join(" ", _order));
        Assert.Equal(1, CountLogged(LogKind.Exception));

        Assert.True(FrameHooks.Unregister(FramePhase.Render, a));
        _order.Clear();
        Host.Step(0.02f);
        Assert.Equal("b c", string.Join(" ", _order));
    }

    [Fact]
    public void PostFromAnotherThreadBeforeTheFrame_RunsInThatFrameOnTheMainThread()
    {
        bool onMain = false;
        int frame = -1;
        bool workerIsMain = true;
        RunOnWorker(() =>
        {
            workerIsMain = MainThread.IsCurrent;
            SynchronizationContextOfHost().Post(_ =>
            {
                onMain = MainThread.IsCurrent;
                frame = Time.FrameCount;
            }, null);
        });

        Assert.False(onMain);
        Host.Step(0.02f);
        Assert.True(onMain);
        Assert.Equal(1, frame);
        Assert.True(MainThread.IsCurrent);
        Assert.False(workerIsMain);
    }

    [Fact]
    public void AwaitOnTheMainThread_ContinuesInTheFramePump()
    {
        List<string> order = _order;
        async Task Flow()
        {
            order.Add("before");
            await Task.Yield();
            order.Add("after@" + Time.FrameCount);
        }

        Task flow = Flow();
        Assert.Equal("before", string.Join(" ", order));
        Host.Step(0.02f);
        Assert.True(flow.IsCompleted);
        Assert.Equal("before after@1", string.Join(" ", order));
    }

    [Theory]
    [InlineData(0.02f, 1, 1)]
    [InlineData(0.01f, 2, 1)]
    [InlineData(0.05f, 2, 5)]
    [InlineData(0.5f, 1, 5)]
    public void FixedSteps_FollowTheScaledClock(float dt, int frames, int expectedSteps)
    {
        Counter counter = new SceneObject("C").AddComponent<Counter>();
        Host.Step(0.0f);
        Host.Step(frames, dt);
        Assert.Equal(expectedSteps, counter.FixedSteps);
    }

    [Fact]
    public void Time_ClampsScaledDelta_AndTimeScaleZeroStopsScaledTime()
    {
        Host.Step(0.5f);
        Assert.Equal(0.1f, Time.DeltaTime, 5);
        Assert.Equal(0.5f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.5f, Time.RealtimeSinceStartup, 5);
        Assert.Equal(1, Time.FrameCount);

        Time.TimeScale = 0f;
        Host.Step(0.02f);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.1f, Time.ScaledTime, 5);
        Assert.Equal(0.52f, Time.UnscaledTime, 5);

        Time.TimeScale = 2f;
        Host.Step(0.02f);
        Assert.Equal(0.04f, Time.DeltaTime, 5);
        Time.MarkSceneLoaded();
        Host.Step(0.02f);
        Assert.Equal(0.04f, Time.TimeSinceSceneLoad, 5);
        Assert.InRange(Time.SmoothDeltaTime, 0.001f, 0.1f);
        Assert.Throws<System.ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
    }

    private static SynchronizationContext SynchronizationContextOfHost() => MainThread.Context;

    private static void RunOnWorker(System.Action action)
    {
        Thread worker = new(() => action());
        worker.Start();
        worker.Join();
    }

    private sealed class Stage : ScriptComponent
    {
        public List<string> Order { get; set; } = new();

        public IEnumerator Waiter()
        {
            yield return Waits.AfterFixedStep;
            Order.Add("after-fixed");
            yield return Waits.EndOfFrame;
            Order.Add("end-of-frame");
        }

        public IEnumerator NextFrame()
        {
            yield return null;
            Order.Add("routine");
            MainThread.Context.Post(_ => Order.Add("post"), null);
        }

        protected override void OnStarted() => Order.Add("started");

        protected override void OnFixedStep() => Order.Add("fixed");

        protected override void OnFrame() => Order.Add("frame");

        protected override void OnLateFrame() => Order.Add("late");
    }

    private sealed class DestroyWatch : ScriptComponent
    {
        private List<string>? _order;

        public DestroyWatch Bind(List<string> order)
        {
            _order = order;
            return this;
        }

        protected override void OnDestroyed() => _order!.Add("destroyed");
    }

    private sealed class Counter : ScriptComponent
    {
        public int FixedSteps { get; private set; }

        protected override void OnFixedStep() => FixedSteps++;
    }
}
