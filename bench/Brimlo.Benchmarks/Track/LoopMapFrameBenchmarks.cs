using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;

namespace Brimlo.Benchmarks.Track;

/// <summary>
/// One frame of a run at 12 m/s on the ready-made track (100 m kept ahead, blocks of 10 and 20 m) at
/// 100 frames a second: the map moves every frame, and about every 83rd frame a block comes from the
/// pool ahead and one goes back behind. Warmed up first, so the pool holds every copy it will need.
/// </summary>
[MemoryDiagnoser]
public class LoopMapFrameBenchmarks
{
    private const float Frame = 0.01f;

    private HeadlessHost? _host;
    private LoopMap? _track;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        SceneObject track = EngineObject.Instantiate(Resources.Load<SceneObject>(LoopMapTemplate.TrackPath)!);
        _track = track.GetComponent<LoopMap>()!;
        _track.Init();
        for (int i = 0; i < 20_000; i++)
        {
            RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of a run on the loop-map track")]
    public void RunFrame()
    {
        _track!.UpdateImpl(12f, Frame);
        _host!.Step(Frame);
    }
}
