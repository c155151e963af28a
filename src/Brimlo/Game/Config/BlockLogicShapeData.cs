using System;

namespace Quv.Game;

/// <summary>One generator rule of a row, with its weight.</summary>
[Serializable]
public class BlockLogicShapeData
{
    public BlockLogicShapeMode Mode;

    /// <summary>The shape rank wanted by the rank modes.</summary>
    public int Rank;
    public int Weight;

    /// <summary>Editor display: the rule's share of its row's total weight, in percent.</summary>
    public float Probability;

    public bool CanSetRank => Mode is BlockLogicShapeMode.Rank or BlockLogicShapeMode.RankAvailable;
}
