using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Glentra;

namespace Brimlo.Benchmarks.Tween;

/// <summary>
/// Building a free float tween from a warm pool, playing it to its end and giving it back: the builder
/// calls plus the two manager syncs (adoption and despawn) that a finished tween goes through, driven
/// by two frames of an otherwise empty headless host. Once the pool is warm nothing may allocate.
/// </summary>
[MemoryDiagnoser]
public class PooledTweenBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private static readonly Action<float> Sink = value => _last = value;

    private static float _last;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        Zolmo.PreLoad<TweenFloat>();
        for (int i = 0; i < 4; i++)
        {
            BuildAndFinish();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "build, play to the end and despawn one pooled float tween")]
    public float BuildAndFinish()
    {
        var tweener = Zolmo.Create<TweenFloat>();
        tweener.SetFrom(0f).SetTo(1f).SetValueSetter(Sink);
        tweener.SetDuration(0.001f).SetEase(EaseType.InQuad).Play();
        _host!.Step(FrameTime);
        _host.Step(FrameTime);
        return _last;
    }

    [Benchmark(Baseline = true, Description = "two frames of the empty host alone")]
    public void TwoEmptyFrames()
    {
        _host!.Step(FrameTime);
        _host.Step(FrameTime);
    }
}
