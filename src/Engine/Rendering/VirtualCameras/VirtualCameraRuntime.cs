using System;

namespace Engine.Rendering;

/// <summary>
/// The brains' place in the frame: each active brain drives its camera at the effects step (after the
/// late-frame callbacks, before layout and drawing), ahead of the particle systems so they see the
/// camera where it is drawn. Hooks in with the first virtual camera or brain after each engine reset.
/// </summary>
internal static class VirtualCameraRuntime
{
    private static readonly Action UpdateAction = Update;
    private static VirtualCameraBrain[] s_snapshot = new VirtualCameraBrain[4];
    private static bool s_installed;

    internal static void EnsureInstalled()
    {
        if (!s_installed)
        {
            s_installed = true;
            FrameHooks.Register(FramePhase.Effects, UpdateAction, order: -100);
        }
    }

    internal static void Reset()
    {
        s_installed = false;
        VirtualCamera.ResetForTests();
        VirtualCameraBrain.ResetForTests();
        Array.Clear(s_snapshot);
    }

    private static void Update()
    {
        int count = VirtualCameraBrain.Active.Count;
        if (s_snapshot.Length < count)
        {
            s_snapshot = new VirtualCameraBrain[Math.Max(count, s_snapshot.Length * 2)];
        }

        for (int i = 0; i < count; i++)
        {
            s_snapshot[i] = VirtualCameraBrain.Active[i];
        }

        for (int i = 0; i < count; i++)
        {
            VirtualCameraBrain brain = s_snapshot[i];
            s_snapshot[i] = null!;
            if (brain.IsDestroyed || !brain.IsActivated)
            {
                continue;
            }

            try
            {
                brain.FrameUpdate();
            }
            catch (Exception error)
            {
                Log.Exception(error, brain);
            }
        }
    }
}
