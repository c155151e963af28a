using System;

namespace Engine.Rendering;

/// <summary>
/// The particle systems' place in the frame: every active playing system advances at the effects
/// step (after the late-frame callbacks, before layout and drawing). Hooks in with the first
/// particle system, and again with the first one after each engine reset.
/// </summary>
internal static class ParticleRuntime
{
    private static readonly Action UpdateAction = Update;
    private static ParticleSystem[] s_snapshot = new ParticleSystem[32];
    private static bool s_installed;

    internal static void EnsureInstalled()
    {
        if (!s_installed)
        {
            s_installed = true;
            FrameHooks.Register(FramePhase.Effects, UpdateAction);
        }
    }

    internal static void Reset()
    {
        // The reset cleared every frame hook; the next particle system hooks in again.
        s_installed = false;
        ParticleSystem.ResetForTests();
        ParticleSystemRenderer.ResetStatics();
        Array.Clear(s_snapshot);
    }

    private static void Update()
    {
        int count = ParticleSystem.Active.Count;
        if (count == 0)
        {
            return;
        }

        // A stop action may deactivate or destroy a system while the others are stepped.
        if (s_snapshot.Length < count)
        {
            s_snapshot = new ParticleSystem[Math.Max(count, s_snapshot.Length * 2)];
        }

        for (int i = 0; i < count; i++)
        {
            s_snapshot[i] = ParticleSystem.Active[i];
        }

        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;
        for (int i = 0; i < count; i++)
        {
            ParticleSystem system = s_snapshot[i];
            s_snapshot[i] = null!;
            if (system.IsDestroyed || !system.IsActivated)
            {
                continue;
            }

            try
            {
                system.FrameUpdate(scaled, unscaled);
            }
            catch (Exception error)
            {
                Log.Exception(error, system);
            }
        }
    }
}
