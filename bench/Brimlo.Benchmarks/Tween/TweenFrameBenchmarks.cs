using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Glentra;

namespace Brimlo.Benchmarks.Tween;

/// <summary>
/// One engine frame with many playing tweens: 10,000 free float tweens, or 1,000 tweens that move a
/// transform's position. Measures the time of a frame and the bytes it allocates (the steady state
/// must allocate nothing). The tweens loop endlessly so the set stays the same across iterations.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private HeadlessHost? _host;

    [Params(TweenKind.Float, TweenKind.TransformPosition)]
    public TweenKind Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        if (Kind == TweenKind.Float)
        {
            for (int i = 0; i < 10_000; i++)
            {
                var tweener = Zolmo.Create<TweenFloat>();
                tweener.SetFrom(0f).SetTo(i);
                tweener.SetEase(EaseType.OutQuad).SetDuration(1f + (i % 7)).SetLoopUnlimited().Play();
            }
        }
        else
        {
            for (int i = 0; i < 1_000; i++)
            {
                var target = new SceneObject("Moved").Transform;
                var tweener = Zolmo.Create<PositionTweener>();
                tweener.Target = target;
                tweener.SetFrom(Vector3.Zero).SetTo(new Vector3(i, 1f, 2f));
                tweener.SetDuration(1f + (i % 5)).SetPingPongUnlimited().Play();
            }
        }

        // Past adoption and the first steps: every tween sits in its bucket.
        _host.Step(FrameTime);
        _host.Step(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "frame with the playing tweens")]
    public void Frame() => _host!.Step(FrameTime);

    public enum TweenKind
    {
        Float,
        TransformPosition,
    }

    /// <summary>A world-position tween of a transform, as the transform family writes it.</summary>
    public sealed class PositionTweener : TweenValueVector3<Transform>
    {
        public override Vector3 Value
        {
            get => Target!.Position;
            set => Target!.Position = value;
        }
    }
}
