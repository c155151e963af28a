using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The UI's place in the frame: pointer and key events at the UI-events step, then before drawing the
/// canvas scalers, layout, mesh rebuilds and cross-fades, and after the cameras the canvases'
/// draw-list entries (<see cref="CanvasWalk"/>). It names every UI folder, so it stands above them
/// all; they reach it through <see cref="UIFrame"/>, which the UI module connects at start.
/// </summary>
internal static class UIRuntime
{
    private static readonly Action<DrawList> DrawAction = CanvasWalk.Draw;
    private static bool s_installed;

    /// <summary>Hooks the UI into the frame (once; again after a test reset).</summary>
    internal static void Install()
    {
        if (s_installed)
        {
            return;
        }

        s_installed = true;
        ParticleSystemRenderer.CanvasLookup = IsBelowCanvas;
        FrameHooks.Register(FramePhase.UIEvents, ProcessEvents);
        FrameHooks.Register(FramePhase.UILayout, UpdateBeforeDrawing);
        RenderPipeline.AfterCameras += DrawAction;
    }

    internal static void ResetForTests()
    {
        if (s_installed)
        {
            FrameHooks.Unregister(FramePhase.UIEvents, ProcessEvents);
            FrameHooks.Unregister(FramePhase.UILayout, UpdateBeforeDrawing);
            RenderPipeline.AfterCameras -= DrawAction;
        }

        s_installed = false;
        CanvasScaler.Active.Clear();
        Canvas.Active.Clear();
        GraphicUpdates.ResetForTests();
        CanvasWalk.ResetForTests();
        Graphic.ResetForTests();
        LayoutRebuilder.ResetForTests();
        EventSystem.ResetForTests();
    }

    /// <summary>Scalers, canvas rects, pending layout and queued meshes, now (also what runs each frame before drawing).</summary>
    internal static void UpdateCanvasesNow()
    {
        List<CanvasScaler> scalers = CanvasScaler.Active;
        for (int i = 0; i < scalers.Count; i++)
        {
            scalers[i].Apply();
        }

        for (int i = 0; i < Canvas.Active.Count; i++)
        {
            Canvas.Active[i].DriveRect();
        }

        LayoutRebuilder.RebuildPending();
        GraphicUpdates.RebuildQueued();
    }

    private static void ProcessEvents()
    {
        EventSystem? system = EventSystem.Current;
        if (system is not null && system.IsActiveAndEnabled)
        {
            system.Process();
        }
    }

    private static void UpdateBeforeDrawing()
    {
        UpdateCanvasesNow();
        GraphicUpdates.StepFades(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    /// <summary>Whether the nearest canvas above <paramref name="transform"/> (or on it) is enabled: particles there are drawn by the canvas.</summary>
    private static bool IsBelowCanvas(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            List<Component> components = t.SceneObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas canvas && !canvas.IsDestroyed)
                {
                    return canvas.Enabled;
                }
            }
        }

        return false;
    }
}
