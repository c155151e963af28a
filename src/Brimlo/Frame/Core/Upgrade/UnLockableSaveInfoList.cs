using System;
using Quv.Data.Json;

namespace Quv.Frame;

/// <summary>
/// A saved record that is unlocked with coins against the cost row of its index in the table of
/// <typeparamref name="TData"/> (row index = record index, clamped to the table). Coins may be paid
/// at once or little by little; each payment is saved with the coins in one flush.
/// </summary>
/// <remarks>
/// The cost row is not stored with the record: it is read from the table when first needed, so a
/// record read back after a restart answers from the table of that run. Unlocking needs the save
/// manager (its saved coins); without one nothing is affordable.
/// </remarks>
[Serializable]
public abstract class UnLockableSaveInfoList<TInfo, TData> : SaveInfoList<TInfo>
    where TInfo : UnLockableSaveInfoList<TInfo, TData>, new()
    where TData : CostUpgradeData
{
    public bool UnLock;

    /// <summary>Coins paid towards the cost so far.</summary>
    public decimal UnLockSpent;

    private TData? _data;

    /// <summary>The record's cost row; none when the table is missing or empty.</summary>
    [JsonIgnore]
    public TData? Data
    {
        get => _data ??= UpgradeManager.GetData<TData>(Index);
        set => _data = value;
    }

    [JsonIgnore]
    public bool IsLock => !UnLock;

    [JsonIgnore]
    public bool IsUnLock => UnLock;

    [JsonIgnore]
    public decimal Cost => Data?.CostCoin ?? 0;

    [JsonIgnore]
    public decimal RemainCost => Cost - UnLockSpent;

    /// <summary>Still locked, and the saved coins cover what remains to be paid.</summary>
    [JsonIgnore]
    public bool CanUnLock => !UnLock && SaveManager.Ins is { } save && save.Coin.Value >= RemainCost;

    /// <summary>Binds the record and reads its cost row.</summary>
    public override void Init(int index)
    {
        base.Init(index);
        _data = UpgradeManager.GetData<TData>(index);
    }

    /// <summary>
    /// Pays up to <paramref name="value"/> coins towards the cost, never more than the saved coins nor
    /// what remains; unlocks once the whole cost is paid. Nothing unless <see cref="CanUnLock"/>. Every
    /// payment is saved, with the coins, in one flush.
    /// </summary>
    public virtual void UnLockWithSpent(decimal value)
    {
        if (!CanUnLock || SaveManager.Ins is not { } save)
        {
            return;
        }

        decimal coins = save.Coin.Value;
        value = Math.Min(Math.Min(value, coins), RemainCost);
        if (value <= 0m)
        {
            return;
        }

        UnLockSpent += value;
        save.Coin.Value = coins - value;
        if (UnLockSpent >= Cost)
        {
            UnLock = true;
        }

        Save();
    }

    /// <summary>Unlocks at once, paying what remains of the cost (coins already paid count); false when <see cref="CanUnLock"/> is false.</summary>
    public virtual bool UnLockImmediately()
    {
        if (!CanUnLock || SaveManager.Ins is not { } save)
        {
            return false;
        }

        // A table whose cost was lowered below what was paid refunds nothing and charges nothing.
        save.Coin.Value -= Math.Max(0m, RemainCost);
        UnLockSpent = Math.Max(UnLockSpent, Cost);
        UnLock = true;
        Save();
        return true;
    }
}
