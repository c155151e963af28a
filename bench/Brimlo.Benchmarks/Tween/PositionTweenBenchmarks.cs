using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Glentra;

namespace Brimlo.Benchmarks.Tween;

/// <summary>
/// The game's most common tween at volume: 10,000 <see cref="Zolmo.Position(Transform, Vector3, float, SpaceMode)"/>
/// tweens built in one frame, played to their end and given back to the pool over the two frames a
/// finished tween needs (adoption with its last sample, then the despawn). Figures are per tween;
/// once the pool and the manager's sets are warm nothing may allocate.
/// </summary>
[MemoryDiagnoser]
public class PositionTweenBenchmarks
{
    private const int TweenCount = 10_000;
    private const float FrameTime = 1f / 60f;

    private HeadlessHost? _host;
    private Transform[] _targets = System.Array.Empty<Transform>();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        _targets = new Transform[TweenCount];
        for (int i = 0; i < TweenCount; i++)
        {
            _targets[i] = new SceneObject("Target").Transform;
        }

        // Fills the pool and grows the manager's sets to their working size.
        for (int i = 0; i < 3; i++)
        {
            BuildPlayAndRecycle();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = TweenCount, Description = "build, play to the end and recycle one of 10,000 position tweens")]
    public Vector3 BuildPlayAndRecycle()
    {
        Transform[] targets = _targets;
        var end = new Vector3(3f, 4f, 0f);
        for (int i = 0; i < targets.Length; i++)
        {
            Zolmo.Position(targets[i], end, 0.001f).SetEase(EaseType.OutQuad);
        }

        _host!.Step(FrameTime);
        _host.Step(FrameTime);
        return targets[0].Position;
    }
}
