using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Puts every engine static back to its start state; the headless host calls <see cref="ResetAll"/>
/// before and after each test.
/// </summary>
/// <remarks>
/// <para>How a module takes part (engine folders and plugins alike): it declares its start type in its
/// own folder, <c>[assembly: EngineModule(typeof(MyModule), Order = N)]</c> on a small
/// <see cref="IEngineModule"/> class. Its <see cref="IEngineModule.Start"/> runs once per process when
/// the engine first starts (<see cref="EngineModules.EnsureStarted"/>, called by the hosts, by
/// <see cref="ResetAll"/>, by scene boot and by the first resource load) and there the module calls
/// <see cref="Register"/> with its reset and <see cref="Resources.RegisterFileLoader"/> for each file
/// format it reads. Frame hooks (<see cref="FrameHooks.Register"/>) are cleared first in every reset,
/// so a module that hooks into the frame for good registers its hooks again from its own reset (or
/// lazily, the first time it is used after one). Nothing in Core or Resources names a module: a new
/// module adds its start file and nothing else.</para>
/// <para>Order: the core's own statics first, then module resets in module start order
/// (<see cref="EngineModuleAttribute.Order"/>), then resets registered later, in registration order.</para>
/// </remarks>
public static class EngineReset
{
    private static readonly List<Action> Registered = new();

    /// <summary>
    /// Adds a module's reset; it runs after the core's own, in registration order, and stays
    /// registered for the process. Registering the same delegate again changes nothing.
    /// </summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (!Registered.Contains(reset))
        {
            Registered.Add(reset);
        }
    }

    /// <summary>
    /// Resets the core's statics, then runs every registered module reset in order (see the remarks); starts the modules
    /// first if no one has. Main thread only.
    /// </summary>
    public static void ResetAll()
    {
        EngineModules.EnsureStarted();
        FrameHooks.ResetForTests();
        EngineLoop.ResetForTests();
        RoutineRunner.ResetForTests();
        SceneRegistry.ResetForTests();
        MainThread.Context.ResetForTests();
        Time.ResetForTests();
        Layers.ResetForTests();
        Log.ResetForTests();
        BuildScope.ResetForTests();
        foreach (Action reset in Registered.ToArray())
        {
            reset();
        }
    }
}
