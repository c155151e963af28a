using System;

namespace Quv.Game;

/// <summary>A player record of the difficulty tables: the classic table and the kinder table after a revive.</summary>
[Serializable]
public class BlockLogicUserRankData
{
    public int Rank;
    public int Score;
    public string Title = string.Empty;

    /// <summary>Refills after a revive that still use <see cref="Revive"/> (the revive's own refill counts as the first).</summary>
    public int ReviveStepCount = 3;
    public BlockLogicConfig Game = new();
    public BlockLogicConfig RankBreaking = new();
    public BlockLogicConfig Revive = new();
}
