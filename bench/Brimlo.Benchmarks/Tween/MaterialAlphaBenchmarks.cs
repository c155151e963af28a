using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Glentra;

namespace Brimlo.Benchmarks.Tween;

/// <summary>
/// One engine frame with 1,000 renderer-material alpha tweens in property-block mode, each on its own
/// renderer whose slot already carries another override (so every write loads and stores a real
/// block). Measures the time of a frame and the bytes it allocates (the steady state must allocate
/// nothing). The tweens ping-pong endlessly so the set stays the same across iterations.
/// </summary>
[MemoryDiagnoser]
public class MaterialAlphaBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var material = new Material(Shader.Find("Unlit/Transparent")!);
        material.SetColor("_Color", new Color(0.2f, 0.4f, 0.6f, 1f));
        var other = new MaterialPropertyBlock();
        other.SetFloat("_Other", 1f);
        for (int i = 0; i < 1_000; i++)
        {
            Renderer renderer = new SceneObject("Faded").AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            renderer.SetPropertyBlock(other, 0);
            Zolmo.Alpha(renderer, "_Color", 1f, 0f, 1f + (i % 5))
                .SetMaterialMode(TweenMaterialMode.Property)
                .SetPingPongUnlimited();
        }

        // Past adoption and the first steps: every tween sits in its bucket and every block exists.
        _host.Step(FrameTime);
        _host.Step(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "frame with 1,000 property-mode alpha tweens")]
    public void Frame() => _host!.Step(FrameTime);
}
