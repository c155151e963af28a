using System;

namespace Engine.UI;

/// <summary>
/// The UI's frame work (event processing, canvas scaling, layout, mesh rebuilds and drawing) as the
/// UI's lower folders reach it: that work names all of them, so it sits at the top of the UI
/// (<c>UIRuntime</c>) and connects itself here when the UI module starts. Canvases, scalers, layout
/// requests and event systems only ask for it, so none of them names anything above itself.
/// </summary>
internal static class UIFrame
{
    private static Action? s_install;
    private static Action? s_updateNow;

    /// <summary>Called once by the UI module's start.</summary>
    internal static void Connect(Action install, Action updateNow)
    {
        s_install = install;
        s_updateNow = updateNow;
    }

    /// <summary>Hooks the UI into the frame if it is not hooked in yet (the first canvas, scaler, event system or layout request after a reset).</summary>
    internal static void Install()
    {
        Connected().install();
    }

    /// <summary>Scales the canvases, runs pending layout and rebuilds queued meshes now.</summary>
    internal static void UpdateNow()
    {
        Connected().updateNow();
    }

    private static (Action install, Action updateNow) Connected()
    {
        if (s_install is null || s_updateNow is null)
        {
            // UI used before any host started the engine: start the modules now, the UI's among them.
            EngineModules.EnsureStarted();
            if (s_install is null || s_updateNow is null)
            {
                throw new InvalidOperationException("The UI module did not start.");
            }
        }

        return (s_install, s_updateNow);
    }
}
