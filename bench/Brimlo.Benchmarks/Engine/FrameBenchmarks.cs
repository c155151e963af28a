using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Brimlo.Benchmarks.EngineFrame;

/// <summary>
/// One frame of 10,000 running scene objects, each with one script that overrides only the per-frame
/// callback: the time of a frame and the bytes it allocates (the steady state must allocate nothing).
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int ObjectCount = 10_000;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        for (int i = 0; i < ObjectCount; i++)
        {
            new SceneObject("Object").AddComponent<Ticker>();
        }

        // Past the start-up frame: every script has started and sits in the per-frame list.
        _host.Step(1f / 60f);
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
    }

    [Benchmark(Description = "frame of 10,000 objects with one OnFrame script each")]
    public void Frame()
    {
        _host!.Step(1f / 60f);
    }

    private sealed class Ticker : ScriptComponent
    {
        private float _elapsed;

        protected override void OnFrame()
        {
            _elapsed += Time.DeltaTime;
        }
    }
}
