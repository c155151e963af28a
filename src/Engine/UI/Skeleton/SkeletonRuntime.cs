/*
 * Graphics join the list when they activate and leave when they deactivate, and the first to join
 * also hooks the pass into the animation phase. Each frame the pass walks a snapshot of the list,
 * so a graphic's update may add or remove graphics without upsetting the loop. The engine reset
 * removes the hook and empties the list, and the next Add hooks it again.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// Plays every active, enabled skeletal graphic in the animation phase of the frame (after the
/// animators), so their poses are in place before the UI rebuilds meshes and draws.
/// </summary>
internal static class SkeletonRuntime
{
    private static readonly List<SkeletonGraphic> Graphics = new();
    private static readonly Action UpdateAction = UpdateAll;
    private static SkeletonGraphic[] s_pass = new SkeletonGraphic[16];
    private static bool s_installed;

    static SkeletonRuntime() => EngineReset.Register(ResetForTests);

    internal static void Add(SkeletonGraphic graphic)
    {
        if (!s_installed)
        {
            s_installed = true;
            FrameHooks.Register(FramePhase.Animation, UpdateAction, order: 100);
        }

        if (!Graphics.Contains(graphic))
        {
            Graphics.Add(graphic);
        }
    }

    internal static void Remove(SkeletonGraphic graphic) => Graphics.Remove(graphic);

    private static void ResetForTests()
    {
        if (s_installed)
        {
            FrameHooks.Unregister(FramePhase.Animation, UpdateAction);
        }

        s_installed = false;
        Graphics.Clear();
    }

    private static void UpdateAll()
    {
        int count = Graphics.Count;
        if (s_pass.Length < count)
        {
            // At least doubles, so 17 graphics turn 16 slots into 32.
            s_pass = new SkeletonGraphic[Math.Max(count, s_pass.Length * 2)];
        }

        Graphics.CopyTo(s_pass);
        for (int i = 0; i < count; i++)
        {
            SkeletonGraphic graphic = s_pass[i];
            // Emptied so the array does not keep a removed graphic alive.
            s_pass[i] = null!;
            // An earlier graphic in this pass may have disabled this one.
            if (!graphic.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                graphic.FrameUpdate();
            }
            catch (Exception error)
            {
                Log.Exception(error, graphic);
            }
        }
    }
}
