using System;
using Engine;

namespace Quv.DebugTool;

/// <summary>
/// The graphics quality levels the debug window steps through: "Low", "Medium" and "High" (the
/// start). The engine draws every level alike, so a level sets the frame-rate cap: 30, 60, or none
/// (the display's rate). The engine's reset goes back to "High".
/// </summary>
public static class QualityLevels
{
    public static readonly string[] Names = { "Low", "Medium", "High" };

    private static readonly int[] FrameRates = { 30, 60, -1 };

    static QualityLevels() => EngineReset.Register(static () => Current = Names.Length - 1);

    /// <summary>The index of the current level in <see cref="Names"/>.</summary>
    public static int Current { get; private set; } = Names.Length - 1;

    public static string CurrentName => Names[Current];

    public static bool IsLowest => Current == 0;

    public static bool IsHighest => Current == Names.Length - 1;

    /// <summary>Sets the level (clamped to the list) and its frame-rate cap.</summary>
    public static void SetLevel(int level)
    {
        Current = Math.Clamp(level, 0, Names.Length - 1);
        Application.TargetFrameRate = FrameRates[Current];
    }

    public static void DecreaseLevel() => SetLevel(Current - 1);

    public static void IncreaseLevel() => SetLevel(Current + 1);
}
