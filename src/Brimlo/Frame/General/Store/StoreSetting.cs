using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using Quv.Data.Persistent;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// A cosmetic collection as a settings asset ("Setting/" + class name): its entries, the coin price by
/// number of purchases made and the unlock amounts, and the saved selection, unlock target, unlock
/// progress and purchase count ("&lt;SaveKey&gt;_SelectIndex", "_UnlockProgress", "_UnlockIndex",
/// "_BuyCount"). <see cref="Init"/> numbers the entries and binds every saved value, so the
/// collection is usable from <see cref="SettingBase{TSetting}.Ins"/> on.
/// </summary>
/// <remarks>
/// A purchase count past the end of <see cref="Costs"/> keeps paying the last price, and an empty
/// list leaves the collection unpriced (cost −1: nothing can be bought for coins); each case is
/// logged once, naming the file and field, so a short price list never stops the store.
/// </remarks>
/// <typeparam name="TSetting">The deriving settings class itself.</typeparam>
/// <typeparam name="TStoreData">The entry class.</typeparam>
public abstract class StoreSetting<TSetting, TStoreData> : SettingBase<TSetting>, IStoreSetting<TStoreData>
    where TSetting : StoreSetting<TSetting, TStoreData>
    where TStoreData : StoreData
{
    public List<TStoreData> Datas = new();

    /// <summary>The coin price by number of purchases made.</summary>
    public List<int> Costs = new();
    public List<int> UnlockValues = new();

    [JsonIgnore]
    public sInt SaveSelectIndex = null!;

    [JsonIgnore]
    public sInt SaveUnlockProgress = null!;

    [JsonIgnore]
    public sInt SaveUnlockIndex = null!;

    [JsonIgnore]
    public sInt SaveBuyCount = null!;

    private static Action? s_selectionChanged;

    private bool _costWarned;
    private bool _unlockValueWarned;

    static StoreSetting() => EngineReset.Register(static () => s_selectionChanged = null);

    /// <summary>
    /// Raised when another entry of this collection becomes the selection: the game's player puts on a
    /// newly selected avatar, the level in play rebuilds its items' looks for a new item group.
    /// Listeners are dropped when the engine resets.
    /// </summary>
    public static event Action? SelectionChanged
    {
        add => s_selectionChanged += value;
        remove => s_selectionChanged -= value;
    }

    public string SaveKey => typeof(TStoreData).Name.Replace("Data", string.Empty, System.StringComparison.Ordinal);

    public TStoreData? CurrentSelectData => EntryAt(SelectIndex);

    public TStoreData? CurrentUnlockData => EntryAt(UnlockIndex);

    public bool ExistLockData => CurrentUnlockData is { } data && !data.IsUnLock.Value;

    public bool CanUnlock => CurrentUnlockData is { } data && data.CanUnlock;

    public bool ExistNeedShow => Datas.Exists(static data => data.NeedShow);

    // The four saved numbers read as their defaults until Init binds them: the asset copier reads
    // every public property of a settings copy before its Init has run.
    /// <summary>The selected entry's index; a change raises <see cref="SelectionChanged"/>.</summary>
    public int SelectIndex
    {
        get => SaveSelectIndex?.Value ?? 0;
        set
        {
            if (SaveSelectIndex is null || SaveSelectIndex.Value == value)
            {
                return;
            }

            SaveSelectIndex.Value = value;
            s_selectionChanged?.Invoke();
        }
    }

    public int UnlockIndex
    {
        get => SaveUnlockIndex?.Value ?? -1;
        set => SetBound(SaveUnlockIndex, value);
    }

    public int BuyCount
    {
        get => SaveBuyCount?.Value ?? 0;
        set => SetBound(SaveBuyCount, value);
    }

    public int UnlockProgress
    {
        get => SaveUnlockProgress?.Value ?? 0;
        set => SetBound(SaveUnlockProgress, value);
    }

    /// <summary>The price of the next purchase while a locked unlock target exists, else −1.</summary>
    public int CurrentBuyCost => ExistLockData ? GetCost(BuyCount) : -1;

    /// <summary>Whether the saved coins pay <see cref="CurrentBuyCost"/> (never when there is none).</summary>
    public bool EnoughBuyCost => CurrentBuyCost >= 0 && SaveManager.Ins is { } save && save.Coin.Value >= CurrentBuyCost;

    public override void Init()
    {
        base.Init();
        string prefix = SaveKey;
        SaveSelectIndex = new sInt(prefix + "_SelectIndex", 0);
        SaveUnlockProgress = new sInt(prefix + "_UnlockProgress", 0);
        SaveUnlockIndex = new sInt(prefix + "_UnlockIndex", -1);
        SaveBuyCount = new sInt(prefix + "_BuyCount", 0);
        for (int i = 0; i < Datas.Count; i++)
        {
            TStoreData data = Datas[i];
            data.ID = i;
            data.Setting = this;
            data.Init();
        }

        if (UnlockIndex < 0)
        {
            PreNextUnlock();
        }
    }

    public void PreNextUnlock()
    {
        UnlockProgress = 0;
        List<TStoreData> locked = Datas.FindAll(static data => !data.IsUnLock.Value);
        UnlockIndex = locked.Count == 0 ? -1 : locked.Random().ID;
    }

    public int GetCost(int buyCount)
    {
        if (Costs.Count == 0)
        {
            WarnOnce(ref _costWarned, "Costs is empty: nothing of this store can be bought for coins");
            return -1;
        }

        if (buyCount >= Costs.Count)
        {
            WarnOnce(ref _costWarned, "Costs has " + Count(Costs.Count) + " prices but " + Count(buyCount) + " purchases were made: the last price (" + Count(Costs[^1]) + ") is asked from now on");
            return Costs[^1];
        }

        return Costs[System.Math.Max(buyCount, 0)];
    }

    public int GetUnlockValue(int index)
    {
        if (UnlockValues.Count == 0)
        {
            WarnOnce(ref _unlockValueWarned, "UnlockValues is empty: every unlock step counts 0");
            return 0;
        }

        if (index >= UnlockValues.Count)
        {
            WarnOnce(ref _unlockValueWarned, "UnlockValues has " + Count(UnlockValues.Count) + " values, none for index " + Count(index) + ": the last one is used");
            return UnlockValues[^1];
        }

        return UnlockValues[System.Math.Max(index, 0)];
    }

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetBound(sInt? value, int number)
    {
        if (value is not null)
        {
            value.Value = number;
        }
    }

    private TStoreData? EntryAt(int index) => index >= 0 && index < Datas.Count ? Datas[index] : null;

    private void WarnOnce(ref bool warned, string problem)
    {
        if (warned)
        {
            return;
        }

        warned = true;
        Engine.Log.Warning("[Store]\t" + Path + " (assets/" + Path + ".json): " + problem + ".");
    }
}
