using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Brimlo.Benchmarks.Animation;

/// <summary>
/// One engine frame with 200 animators, each sampling a clip of 10 curves (local position, rotation and
/// scale on three axes, and the sprite's alpha) onto its own object: one looping state, or two states
/// handing over to each other by exit-time cross-fades that run half of the time (so up to 20 curves a
/// frame). Measures the frame's time and the bytes it allocates (the steady state must allocate nothing).
/// </summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    private const int Animators = 200;
    private const float FrameTime = 1f / 60f;

    private HeadlessHost? _host;

    [Params(false, true)]
    public bool CrossFading { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        AnimatorController controller = Controller(Clip("Sway", 1f), Clip("Bob", -1f));
        for (int i = 0; i < Animators; i++)
        {
            var obj = new SceneObject("Animated " + i);
            obj.AddComponent<SpriteRenderer>();
            obj.AddComponent<Animator>().RuntimeAnimatorController = controller;
        }

        for (int i = 0; i < 120; i++)
        {
            _host.Step(FrameTime);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame, 200 animators x 10 curves")]
    public void Frame() => _host!.Step(FrameTime);

    private AnimatorController Controller(AnimationClip sway, AnimationClip bob)
    {
        var a = new AnimatorState { Name = "Sway", Clip = sway, Loop = true };
        var b = new AnimatorState { Name = "Bob", Clip = bob, Loop = true };
        if (CrossFading)
        {
            a.Transitions.Add(new AnimatorStateTransition { DestinationState = "Bob", HasExitTime = true, ExitTime = 0.5f, Duration = 0.5f });
            b.Transitions.Add(new AnimatorStateTransition { DestinationState = "Sway", HasExitTime = true, ExitTime = 0.5f, Duration = 0.5f });
        }

        return new AnimatorController
        {
            Name = "Bench",
            Layers = new List<AnimatorControllerLayer> { new() { Name = "Base", States = new List<AnimatorState> { a, b } } },
        };
    }

    private static AnimationClip Clip(string name, float sign)
    {
        var clip = new AnimationClip { Name = name, WrapMode = WrapMode.Loop };
        string[] properties =
        {
            "LocalPosition.x", "LocalPosition.y", "LocalPosition.z",
            "LocalEulerAngles.x", "LocalEulerAngles.y", "LocalEulerAngles.z",
            "LocalScale.x", "LocalScale.y", "LocalScale.z",
        };
        for (int i = 0; i < properties.Length; i++)
        {
            float amount = sign * (i + 1) * 0.1f;
            float rest = i >= 6 ? 1f : 0f;
            clip.SetCurve(string.Empty, typeof(Transform), properties[i], new AnimationCurve(
                new Keyframe(0f, rest, 0f, amount), new Keyframe(0.5f, rest + (amount * 0.5f)), new Keyframe(1f, rest, -amount, 0f)));
        }

        clip.SetCurve(string.Empty, typeof(SpriteRenderer), "Color.a", AnimationCurve.EaseInOut(0f, 1f, 1f, 0.5f));
        return clip;
    }
}
