using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Brimlo.Benchmarks.EngineFrame;

/// <summary>
/// One frame of 10,000 running scene objects, each with one script that overrides only the per-frame
/// callback: the time of a frame and the bytes it allocates (the steady state must allocate nothing).
/// Beside it, the floor: a plain loop over an array of 10,000 objects calling the same method body
/// through an interface, with nothing else of the frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int ObjectCount = 10_000;

    private HeadlessHost? _host;
    private IFrameCallback[] _plain = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        _plain = new IFrameCallback[ObjectCount];
        for (int i = 0; i < ObjectCount; i++)
        {
            new SceneObject("Object").AddComponent<Ticker>();
            _plain[i] = new PlainTicker();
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

    [Benchmark(Baseline = true, Description = "floor: plain loop calling the same method through an interface")]
    public void PlainLoop()
    {
        IFrameCallback[] plain = _plain;
        for (int i = 0; i < plain.Length; i++)
        {
            plain[i].OnFrame();
        }
    }

    private sealed class Ticker : ScriptComponent
    {
        private float _elapsed;

        protected override void OnFrame()
        {
            _elapsed += Time.DeltaTime;
        }
    }

    private interface IFrameCallback
    {
        void OnFrame();
    }

    private sealed class PlainTicker : IFrameCallback
    {
        private float _elapsed;

        public void OnFrame()
        {
            _elapsed += Time.DeltaTime;
        }
    }
}
