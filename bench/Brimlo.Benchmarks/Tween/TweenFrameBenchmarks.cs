using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Glentra;

namespace Brimlo.Benchmarks.Tween;

/// <summary>
/// One engine frame with many playing tweens: 10,000 free float tweens, or 1,000 tweens that move a
/// transform's position. Measures the time of a frame and the bytes it allocates (the steady state
/// must allocate nothing). The tweens loop endlessly so the set stays the same across iterations.
/// Beside it, the floor: a plain loop over arrays doing the same eased update of the same values
/// (same ends, durations, ease and loop rule), and for the transforms the same writes of the
/// positions, with nothing else of the frame.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private HeadlessHost? _host;

    // The floor's own copy of the values the tweens animate.
    private float[] _from = [];
    private float[] _to = [];
    private float[] _duration = [];
    private float[] _timer = [];
    private float[] _values = [];
    private bool[] _forward = [];
    private Vector3[] _toPosition = [];
    private Transform[] _targets = [];

    [Params(TweenKind.Float, TweenKind.TransformPosition)]
    public TweenKind Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        int count = Kind == TweenKind.Float ? 10_000 : 1_000;
        _from = new float[count];
        _to = new float[count];
        _duration = new float[count];
        _timer = new float[count];
        _values = new float[count];
        _forward = new bool[count];
        _toPosition = new Vector3[count];
        _targets = new Transform[count];
        if (Kind == TweenKind.Float)
        {
            for (int i = 0; i < count; i++)
            {
                var tweener = Zolmo.Create<TweenFloat>();
                tweener.SetFrom(0f).SetTo(i);
                tweener.SetEase(EaseType.OutQuad).SetDuration(1f + (i % 7)).SetLoopUnlimited().Play();
                _to[i] = i;
                _duration[i] = 1f + (i % 7);
            }
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                var target = new SceneObject("Moved").Transform;
                var tweener = Zolmo.Create<PositionTweener>();
                tweener.Target = target;
                tweener.SetFrom(Vector3.Zero).SetTo(new Vector3(i, 1f, 2f));
                tweener.SetDuration(1f + (i % 5)).SetPingPongUnlimited().Play();
                _targets[i] = new SceneObject("Floor").Transform;
                _toPosition[i] = new Vector3(i, 1f, 2f);
                _duration[i] = 1f + (i % 5);
                _forward[i] = true;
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

    [Benchmark(Baseline = true, Description = "floor: plain loop, same eased update")]
    public float PlainLoop()
    {
        float dt = FrameTime;
        float[] timer = _timer;
        float[] duration = _duration;
        if (Kind == TweenKind.Float)
        {
            float[] from = _from;
            float[] to = _to;
            float[] values = _values;
            for (int i = 0; i < timer.Length; i++)
            {
                float time = timer[i] + dt;
                float d = duration[i];
                if (time < d)
                {
                    timer[i] = time;
                    float t = time / d;
                    values[i] = from[i] + ((to[i] - from[i]) * (-t * (t - 2f)));
                }
                else
                {
                    timer[i] = 0f;
                    values[i] = to[i];
                }
            }

            return values[^1];
        }

        Vector3[] toPosition = _toPosition;
        bool[] forward = _forward;
        Transform[] targets = _targets;
        for (int i = 0; i < timer.Length; i++)
        {
            float time = timer[i] + dt;
            float d = duration[i];
            float t;
            if (time < d)
            {
                timer[i] = time;
                t = forward[i] ? time / d : (d - time) / d;
            }
            else
            {
                timer[i] = 0f;
                t = forward[i] ? 1f : 0f;
                forward[i] = !forward[i];
            }

            targets[i].Position = Vector3.LerpUnclamped(Vector3.Zero, toPosition[i], t);
        }

        return timer[0];
    }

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
