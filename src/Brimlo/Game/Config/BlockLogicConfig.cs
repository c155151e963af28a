using System;
using System.Collections.Generic;

namespace Quv.Game;

/// <summary>A difficulty table: rows by increasing score.</summary>
[Serializable]
public class BlockLogicConfig : BaseConfig
{
    public List<BlockLogicScoreRankData> DataList = new();

    /// <summary>Editor validation: each rule's share of its row's total weight, in percent, 2 decimals, halves to even.</summary>
    public void Validate()
    {
        foreach (BlockLogicScoreRankData row in DataList)
        {
            int sum = 0;
            foreach (BlockLogicShapeData rule in row.List)
            {
                sum += rule.Weight;
            }

            foreach (BlockLogicShapeData rule in row.List)
            {
                rule.Probability = sum == 0 ? 0f : (float)Math.Round((double)rule.Weight / sum * 100d, 2, MidpointRounding.ToEven);
            }
        }
    }
}
