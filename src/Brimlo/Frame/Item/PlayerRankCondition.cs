using System;

namespace Quv.Frame;

/// <summary>Compares the player's rank (the index of its point's entry in <see cref="PlayerSetting.PlayerDatas"/>, −1 before its first model) with <see cref="ValueCompareCondition{TTarget}.Value"/>.</summary>
[Serializable]
public class PlayerRankCondition : ValueCompareCondition<Player>
{
    /// <summary>The rank; −1 for none or a player without state values.</summary>
    public override float GetCompareValue(Player? target) => target?.State?.Rank ?? -1;
}
