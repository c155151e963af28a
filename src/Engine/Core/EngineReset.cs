using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Puts every engine static back to its start state; the headless host calls <see cref="ResetAll"/>
/// before and after each test. Frame hooks are cleared first, so a module that hooks into the frame
/// for good registers its hooks again from its own reset.
/// </summary>
public static class EngineReset
{
    private static readonly List<Action> Extra = new();

    /// <summary>
    /// Adds a reset of another assembly (framework services keep statics too); it runs after the
    /// engine's own, in registration order, and stays registered.
    /// </summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (!Extra.Contains(reset))
        {
            Extra.Add(reset);
        }
    }

    public static void ResetAll()
    {
        FrameHooks.ResetForTests();
        EngineLoop.ResetForTests();
        RoutineRunner.ResetForTests();
        SceneRegistry.ResetForTests();
        MainThread.Context.ResetForTests();
        Time.ResetForTests();
        Layers.ResetForTests();
        Log.ResetForTests();
        BuildScope.ResetForTests();
        Application.ResetForTests();
        Prefs.ResetForTests();
        EngineRandom.ResetForTests();
        Resources.ResetForTests();
        DataAssetReader.ResetForTests();
        Input.ResetForTests();
        Screen.ResetForTests();
        Audio.AudioSystem.ResetForTests();
        AsyncOperation.ResetForTests();
        SceneManager.ResetForTests();
        Rendering.RenderPipeline.ResetForTests();
        UI.UIRuntime.ResetForTests();

        // Other modules add their line here when they land.
        foreach (Action reset in Extra.ToArray())
        {
            reset();
        }
    }
}
