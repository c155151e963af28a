/*
 * Measures the cost of stepping a headless engine frame while per-character text tweens run. Setup
 * builds the whole scene once for the current Kind, starts the animations and steps the host past
 * its first frames, so Frame has only to advance that same host. UIEffect and MeshEffect choose
 * the tweener for each slot, one per text type, and both configure it through Ready. The scene
 * lives on between invocations, so each measured frame continues from the state the last one left.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Quv.Glentra;

namespace Brimlo.Benchmarks.Tween;

/// <summary>
/// One engine frame with 1,000 per-character effects: 20 texts of 50 characters on a canvas, each
/// with one endlessly ping-ponging animation of 50 effects (alpha, colour, position, rotation, scale
/// and glitch in turn). Every frame the effects sample, the texts rebuild and each of the 50 quads of a
/// text passes through its 50 effects. Measures the time of a frame and the bytes it allocates, for
/// UI texts and for text-mesh texts.
/// </summary>
[MemoryDiagnoser]
public class PerCharEffectBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private HeadlessHost? _host;

    /// <summary>
    /// BenchmarkDotNet assigns this before Setup runs, once per listed value, so Setup can branch
    /// on it and the two text types are reported as separate cases.
    /// </summary>
    [Params(TextKind.UIText, TextKind.TextMesh)]
    public TextKind Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        // The line is 50 characters long, spaces included; changing its length changes the work
        // per frame and the figures given in the summary.
        const string line = "Clear the rows, fill the board and keep the combo!";
        for (int t = 0; t < 20; t++)
        {
            var obj = new SceneObject("Text", typeof(RectTransform));
            obj.Transform.SetParent(canvas.Transform, false);
            ((RectTransform)obj.Transform).SizeDelta = new Vector2(1000f, 60f);
            TweenAnimation animation = Zolmo.CreateTweenAnimation();
            if (Kind == TextKind.UIText)
            {
                var text = obj.AddComponent<Text>();
                text.Value = line;
                for (int e = 0; e < 50; e++)
                {
                    animation.AddTweener(UIEffect(e, text));
                }
            }
            else
            {
                var text = obj.AddComponent<TextMeshText>();
                text.Text = line;
                for (int e = 0; e < 50; e++)
                {
                    animation.AddTweener(MeshEffect(e, text));
                }
            }

            // Durations cycle through 1, 2 and 3 seconds by text index (t = 4 gives 2), so the
            // texts do not all turn round on the same frame.
            float duration = 1f + (t % 3);
            animation.Duration = duration;
            // Tweeners carry their own duration, so each is given the animation's; this has to
            // follow the loops above that add them.
            foreach (Tweener tweener in animation.TweenerList)
            {
                tweener.Duration = duration;
            }

            animation.SetPingPongUnlimited().Play(0f, true);
        }

        // Past adoption, the handlers' first rebuilds and the first steps.
        _host.Step(FrameTime);
        _host.Step(FrameTime);
        _host.Step(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "frame with 1,000 per-character effects on 20 texts")]
    public void Frame() => _host!.Step(FrameTime);

    /// <summary>
    /// The remainder of e picks the effect: e = 8 gives 2, a position tween. Over 50 slots alpha
    /// and colour come up nine times, the other four eight times. Keep the order matched with
    /// MeshEffect, or the two kinds stop being comparable.
    /// </summary>
    private static Tweener UIEffect(int e, Text text)
    {
        Tweener tweener = (e % 6) switch
        {
            0 => Ready(new TweenPerCharAlpha(), text, 0f, 1f),
            1 => Ready(new TweenPerCharColor(), text, new Color(1f, 0.5f, 0f, 1f), new Color(1f, 1f, 1f, 1f)),
            2 => Ready(new TweenPerCharPosition(), text, new Vector3(0f, 20f, 0f), Vector3.Zero),
            3 => Ready(new TweenPerCharRotation(), text, new Vector3(0f, 0f, 30f), Vector3.Zero),
            4 => Ready(new TweenPerCharScale(), text, Vector3.Zero, Vector3.One),
            _ => Ready(new TweenPerCharGlitch(), text, new Vector3(2f, 2f, 0f), Vector3.Zero),
        };
        return tweener;
    }

    private static Tweener MeshEffect(int e, TextMeshText text)
    {
        Tweener tweener = (e % 6) switch
        {
            0 => Ready(new TweenTextMeshPerCharAlpha(), text, 0f, 1f),
            1 => Ready(new TweenTextMeshPerCharColor(), text, new Color(1f, 0.5f, 0f, 1f), new Color(1f, 1f, 1f, 1f)),
            2 => Ready(new TweenTextMeshPerCharPosition(), text, new Vector3(0f, 20f, 0f), Vector3.Zero),
            3 => Ready(new TweenTextMeshPerCharRotation(), text, new Vector3(0f, 0f, 30f), Vector3.Zero),
            4 => Ready(new TweenTextMeshPerCharScale(), text, Vector3.Zero, Vector3.One),
            _ => Ready(new TweenTextMeshPerCharGlitch(), text, new Vector3(2f, 2f, 0f), Vector3.Zero),
        };
        return tweener;
    }

    /// <summary>
    /// The constraint makes the compiler reject a tweener whose target or value type does not fit
    /// the arguments.
    /// </summary>
    private static T Ready<T, TTarget, TValue>(T tweener, TTarget target, TValue from, TValue to)
        where T : Tweener<TTarget, TValue>
    {
        // Reset comes first so that it cannot undo the target and end values set after it.
        tweener.Reset();
        tweener.Target = target;
        tweener.SetFrom(from);
        tweener.SetTo(to);
        return tweener;
    }

    public enum TextKind
    {
        UIText,
        TextMesh,
    }
}
