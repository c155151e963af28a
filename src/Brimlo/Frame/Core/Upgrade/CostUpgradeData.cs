using System;
using Quv.Data.Json;

namespace Quv.Frame;

/// <summary>
/// A row that costs coins and diamonds: the saved currencies of <see cref="SaveManager"/> pay for it.
/// Without a save manager in the scene nothing is affordable.
/// </summary>
/// <remarks>
/// Paying writes the currencies through to the store without flushing; they are made durable with the
/// next flush (the save manager flushes on pause and quit), together with the table level that the
/// same upgrade raises.
/// </remarks>
[Serializable]
public abstract class CostUpgradeData : UpgradeData
{
    public int CostCoin;

    public int CostDiamond;

    /// <summary>Whether the saved coins and diamonds both cover the row's costs.</summary>
    [JsonIgnore]
    public virtual bool Enough
    {
        get
        {
            SaveManager? save = SaveManager.Ins;
            return save is not null && save.Coin.Value >= CostCoin && save.Diamond.Value >= CostDiamond;
        }
    }

    public override bool CanUpgrade() => Enough;

    /// <summary>Takes both costs from the saved currencies; callers test <see cref="CanUpgrade"/> first.</summary>
    public override void Upgrade()
    {
        SaveManager? save = SaveManager.Ins;
        if (save is null)
        {
            return;
        }

        save.Coin.Value -= CostCoin;
        save.Diamond.Value -= CostDiamond;
    }
}
