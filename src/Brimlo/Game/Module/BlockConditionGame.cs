/*
 * Holds no state: each property reads the static game state or the save manager afresh, through
 * the one instance BlockGameModule connects at start.
 */
using System;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Game;

/// <summary>The block game as the ad-offer conditions read it: the rules' game in progress and the saved counters.</summary>
internal sealed class BlockConditionGame : IConditionGame
{
    public bool StepIsClassic => Brimlo.Step.Map.GameMode == BlockGameMode.Classic;

    public bool StepIsAdventure => Brimlo.Step.Map.GameMode == BlockGameMode.Adventure;

    /// <summary>
    /// Read from the chosen config, which StartLevel sets before entering the Start phase, so it
    /// can differ from the step's mode.
    /// </summary>
    public bool BoardIsClassic => Brimlo.CurrentMapConfig.GameMode == BlockGameMode.Classic;

    public bool BoardIsAdventure => Brimlo.CurrentMapConfig.GameMode == BlockGameMode.Adventure;

    /// <summary>
    /// Zero-based: StartLevel stores level - 1, so level 1 reads as 0.
    /// </summary>
    public int LevelIndex => Brimlo.CurrentMapIndex;

    public int Score => Brimlo.Step.Score;

    public int ReviveCount => Brimlo.Step.ReviveCount;

    public int PlayCount => Save.PlayCount.Value;

    public int BestClassicScore => Save.BestClassicScore.Value;

    /// <summary>
    /// Only the two saved counters pass through here and can throw this.
    /// </summary>
    private static SaveManager Save => SaveManager.Ins ?? throw new InvalidOperationException("An ad condition needs the save manager, and there is none.");
}
