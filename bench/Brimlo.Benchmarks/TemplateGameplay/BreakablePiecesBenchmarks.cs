using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Benchmarks.TemplateGameplay;

/// <summary>
/// Frames of a burst breakable's pieces in flight: the shipped crate's eight blocks thrown by physics,
/// and the same crate's blocks flown along arcs by tweens. Each iteration bursts the crate afresh (not
/// measured) and measures its first half second of flight, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class BreakablePiecesBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int Flight = 30;

    private HeadlessHost? _host;
    private ItemBreakable? _crate;

    [GlobalSetup(Target = nameof(ThrownPiecesFrame))]
    public void SetupThrown() => Boot(physics: true);

    [GlobalSetup(Target = nameof(ArcPiecesFrame))]
    public void SetupArcs() => Boot(physics: false);

    [IterationSetup]
    public void Burst()
    {
        _crate!.Init();
        _host!.Step(Frame);
        _crate.Explode();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = Flight, Description = "Frame of a crate's pieces thrown by physics")]
    public void ThrownPiecesFrame() => _host!.Step(Flight, Frame);

    [Benchmark(OperationsPerInvoke = Flight, Description = "Frame of a crate's pieces flown along arcs")]
    public void ArcPiecesFrame() => _host!.Step(Flight, Frame);

    private void Boot(bool physics)
    {
        _host = new HeadlessHost { DefaultFrameTime = Frame };
        Log.ConsoleEnabled = false;
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        TemplateItemsScene scene = TemplateItemsScene.Build();
        _crate = scene.Crate;
        _crate.Config.UseRigidbody = physics;
        _crate.Config.ExplodeForce = physics ? _crate.Config.ExplodeForce : 2f;
        _host.Step(Frame);

        // Warm every path once: a burst, its whole flight, the hiding.
        _crate.Explode();
        _host.Step(400, Frame);
    }
}
