using System;

namespace Quv.Frame;

/// <summary>
/// A template level's row of the table "Config/LevelData": row n (ID n) is level n. The template's
/// own table uses <see cref="UpgradeData.Value"/> for the number of track blocks of a runner level,
/// <see cref="CostUpgradeData.CostCoin"/> and <see cref="CostUpgradeData.CostDiamond"/> for what
/// opening the level costs (nothing for the first).
/// </summary>
[Serializable]
public class LevelData : CostUpgradeData
{
}
