using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Benchmarks.TemplateGameplay;

/// <summary>
/// Frames of the runner level: the run on the open road (the track coming past, the carried stack
/// swaying, the occlusion check, the items waiting ahead), and the end-of-level dump of twelve crates
/// in flight along the rainbow strip, the lead crate lighting the segments it passes. Each iteration
/// starts the stretch afresh (not measured); both steady paths must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class RunnerSceneBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int Stretch = 30;

    private HeadlessHost? _host;
    private RunnerScene? _scene;
    private readonly List<int> _crates = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { DefaultFrameTime = Frame };
        Log.ConsoleEnabled = false;
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        _scene = RunnerScene.Build();
        _host.Step(Frame);
        _scene.Start();
        for (int i = 0; i < 12; i++)
        {
            _crates.Add(i);
        }

        // Warm every path once: the whole level to its dump, then a dump of twelve.
        _host.Step(600, Frame);
        StartDump();
        _host.Step(300, Frame);
    }

    [IterationSetup(Target = nameof(RunFrame))]
    public void StartRun()
    {
        _scene!.Track.Init();
        _scene.Level.InitItem();
        _scene.Runner.Move!.EnableMove();
        _host!.Step(Frame);
    }

    [IterationSetup(Target = nameof(DumpFrame))]
    public void StartDump()
    {
        _scene!.Dump.Init();
        _scene.Lit.Clear();
        _scene.Dump.StartAnimation(_scene.Stack.Template!, _crates, null);

        // The column rises (one, then two at a time); the flights start in the frame after.
        _host!.Step(60, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = Stretch, Description = "Frame of the runner on the open road")]
    public void RunFrame() => _host!.Step(Stretch, Frame);

    [Benchmark(OperationsPerInvoke = Stretch, Description = "Frame of the dump, twelve crates in flight")]
    public void DumpFrame() => _host!.Step(Stretch, Frame);
}
