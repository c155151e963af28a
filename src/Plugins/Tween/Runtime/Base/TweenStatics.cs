using System;
using System.Collections.Generic;

namespace Quv.Glentra;

/// <summary>
/// Puts every static of the tween engine back to its start: the manager and its quitting flag, the
/// pool, the hooks, the settings asset and the id counter. Hosts and tests call it between runs.
/// </summary>
public static class TweenStatics
{
    // Layers above the core (the shared helpers' report-once tables) hand in their own reset, so
    // the core resets them without naming them.
    private static readonly List<Action> Resets = new();

    public static void ResetForTests()
    {
        ZolmoManager.ResetForTests();
        ZolmoPool.ResetForTests();
        ZolmoCallback.ResetForTests();
        ZolmoSetting.ResetForTests();
        Zolmo.ResetForTests();
        foreach (Action reset in Resets)
        {
            reset();
        }
    }

    internal static void AddReset(Action reset) => Resets.Add(reset);
}
