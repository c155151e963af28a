/*
 * Keeps the lists of animators and legacy animations and advances them once per animation phase.
 * The first Add hooks UpdateAll into the frame; from then on it copies each list into a reusable
 * array and runs FrameUpdate on the entries that are active and enabled. The lists, arrays and
 * installed flag are static and unlocked, so calls are expected from one thread at a time.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The animation module's place in the frame: in the animation phase (after the routine pass, before
/// the late frame) every active, enabled animator, then every legacy animation, advances by its clock.
/// Components that become active join at the end; one that leaves during the pass is skipped.
/// </summary>
internal static class AnimationRuntime
{
    private static readonly List<Animator> Animators = new();
    private static readonly List<Animation> Animations = new();
    /// <summary>
    /// The same delegate is used to register and to unregister the frame hook.
    /// </summary>
    private static readonly Action UpdateAction = UpdateAll;
    private static Animator[] s_animatorPass = new Animator[16];
    private static Animation[] s_animationPass = new Animation[16];
    private static bool s_installed;

    static AnimationRuntime() => EngineReset.Register(ResetForTests);

    internal static void Add(Animator animator)
    {
        Install();
        // Adding twice must not list a component twice, or its clock would advance twice a frame.
        if (!Animators.Contains(animator))
        {
            Animators.Add(animator);
        }
    }

    internal static void Remove(Animator animator) => Animators.Remove(animator);

    internal static void Add(Animation animation)
    {
        Install();
        if (!Animations.Contains(animation))
        {
            Animations.Add(animation);
        }
    }

    internal static void Remove(Animation animation) => Animations.Remove(animation);

    private static void Install()
    {
        if (s_installed)
        {
            return;
        }

        s_installed = true;
        FrameHooks.Register(FramePhase.Animation, UpdateAction);
    }

    /// <summary>
    /// Clearing the flag along with the hook lets the next Add install it again.
    /// </summary>
    private static void ResetForTests()
    {
        if (s_installed)
        {
            FrameHooks.Unregister(FramePhase.Animation, UpdateAction);
        }

        s_installed = false;
        Animators.Clear();
        Animations.Clear();
    }

    private static void UpdateAll()
    {
        int count = Animators.Count;
        if (s_animatorPass.Length < count)
        {
            s_animatorPass = new Animator[Math.Max(count, s_animatorPass.Length * 2)];
        }

        // Iterating a copy lets FrameUpdate add or remove components without disturbing the loop.
        // A removed one is still in the copy, so the active check below is what skips it.
        Animators.CopyTo(s_animatorPass);
        for (int i = 0; i < count; i++)
        {
            Animator animator = s_animatorPass[i];
            // Emptied so the reused array does not keep a removed component alive.
            s_animatorPass[i] = null!;
            if (animator.IsActiveAndEnabled)
            {
                Run(animator);
            }
        }

        // Counted after the animators have run, so a legacy animation added by one of them is
        // updated in this same frame.
        count = Animations.Count;
        if (s_animationPass.Length < count)
        {
            s_animationPass = new Animation[Math.Max(count, s_animationPass.Length * 2)];
        }

        Animations.CopyTo(s_animationPass);
        for (int i = 0; i < count; i++)
        {
            Animation animation = s_animationPass[i];
            s_animationPass[i] = null!;
            if (animation.IsActiveAndEnabled)
            {
                Run(animation);
            }
        }
    }

    private static void Run(Animator animator)
    {
        try
        {
            animator.FrameUpdate();
        }
        catch (Exception error)
        {
            Log.Exception(error, animator);
        }
    }

    private static void Run(Animation animation)
    {
        try
        {
            animation.FrameUpdate();
        }
        catch (Exception error)
        {
            Log.Exception(error, animation);
        }
    }
}
