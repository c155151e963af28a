using System;

namespace Quv.Frame;

/// <summary>
/// A ground block's row of the table "Config/BusinessBlockData": row i is the cost of block i
/// (<see cref="CostUpgradeData.CostCoin"/>, paid on the pad of block i − 1); the template's table
/// starts with a free block 0.
/// </summary>
[Serializable]
public class BusinessBlockData : CostUpgradeData
{
}
