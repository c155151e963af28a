using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// The template player's animation controller ("Player/Animator"): the states "Idle" (a slow breath)
/// and "Run" (quick hops, leaning into the run, with a sway), each looping on its clip of the same
/// name. The clips move the model's "Body" child, so every avatar model with a body runs on it.
/// </summary>
public static class PlayerAnimation
{
    public const string ControllerPath = "Player/Animator";
    public const string IdlePath = "Player/Animation/Idle";
    public const string RunPath = "Player/Animation/Run";

    [ResourceBuilder(ControllerPath)]
    public static AnimatorController BuildController()
    {
        var controller = new AnimatorController { Name = "PlayerAnimator" };
        controller.Layers = new List<AnimatorControllerLayer>
        {
            new()
            {
                Name = "Base",
                DefaultState = "Idle",
                States = new List<AnimatorState>
                {
                    new() { Name = "Idle", Clip = Resources.Load<AnimationClip>(IdlePath), Loop = true },
                    new() { Name = "Run", Clip = Resources.Load<AnimationClip>(RunPath), Loop = true },
                },
            },
        };
        return controller;
    }

    [ResourceBuilder(IdlePath)]
    public static AnimationClip BuildIdle()
    {
        var clip = new AnimationClip { Name = "Idle", WrapMode = WrapMode.Loop };
        Curve(clip, "LocalPosition.y", (0f, 0f), (0.6f, 0.04f), (1.2f, 0f));
        Curve(clip, "LocalScale.y", (0f, 1f), (0.6f, 1.03f), (1.2f, 1f));
        Curve(clip, "LocalEulerAngles.x", (0f, 0f), (1.2f, 0f));
        Curve(clip, "LocalEulerAngles.z", (0f, 0f), (1.2f, 0f));
        return clip;
    }

    [ResourceBuilder(RunPath)]
    public static AnimationClip BuildRun()
    {
        var clip = new AnimationClip { Name = "Run", WrapMode = WrapMode.Loop };
        Curve(clip, "LocalPosition.y", (0f, 0f), (0.11f, 0.14f), (0.22f, 0f), (0.33f, 0.14f), (0.44f, 0f));
        Curve(clip, "LocalScale.y", (0f, 0.94f), (0.11f, 1.04f), (0.22f, 0.94f), (0.33f, 1.04f), (0.44f, 0.94f));
        Curve(clip, "LocalEulerAngles.x", (0f, 12f), (0.44f, 12f));
        Curve(clip, "LocalEulerAngles.z", (0f, -5f), (0.22f, 5f), (0.44f, -5f));
        return clip;
    }

    private static void Curve(AnimationClip clip, string property, params (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        }

        clip.SetCurve("Body", typeof(Transform), property, new AnimationCurve(frames));
    }
}
