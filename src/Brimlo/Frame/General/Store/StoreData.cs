using System;
using System.Text.Json.Serialization;
using Engine.Rendering;
using Quv.Data.Persistent;

namespace Quv.Frame;

/// <summary>
/// One entry of a cosmetic collection: locked, then unlocked (free or by a rewarded video), then
/// bought (for coins or by a rewarded video), then selectable. The three flags are saved under
/// "&lt;SaveKey&gt;_&lt;ID&gt;_Unlock", "_Buy" and "_Show" once the owning setting has run
/// <see cref="Init"/>; before that they are not bound and must not be read.
/// </summary>
[Serializable]
public abstract class StoreData
{
    /// <summary>The entry's index in its setting's list, assigned by the setting.</summary>
    public int ID;
    public Sprite? Icon;

    /// <summary>The picture shown beside <see cref="Icon"/> while the entry is not owned.</summary>
    public Sprite? UnGetIcon;
    public bool PreUnlock;
    public bool PreBuy;

    /// <summary>Whether the store window lists the entry.</summary>
    public bool Show = true;

    /// <summary>The owning setting, assigned by it.</summary>
    [JsonIgnore]
    public IStoreSetting<StoreData>? Setting;

    [JsonIgnore]
    public sBool IsUnLock = null!;

    [JsonIgnore]
    public sBool IsBuy = null!;

    /// <summary>Seen: set by the first selection; true from the start for an entry owned from the start.</summary>
    [JsonIgnore]
    public sBool IsShow = null!;

    /// <summary>The coin price of this entry now; −1 when the collection has no prices.</summary>
    public abstract int Cost { get; }

    public abstract UnlockMode UnlockMode { get; }

    public abstract int UnlockValue { get; }

    /// <summary>The entry's class name with every "Data" removed ("Avatar" for <see cref="AvatarData"/>).</summary>
    public virtual string SaveKey => GetType().Name.Replace("Data", string.Empty, StringComparison.Ordinal);

    public bool CanUnlock => Setting is not null && Setting.UnlockProgress >= 100;

    public bool IsSelected => Setting is not null && Setting.SelectIndex == ID;

    /// <summary>Whether the saved coins pay <see cref="Cost"/>; never for an entry without a price.</summary>
    public bool IsCoinEnough
    {
        get
        {
            int cost = Cost;
            return cost >= 0 && SaveManager.Ins is { } save && save.Coin.Value >= cost;
        }
    }

    /// <summary>Obtained later (unlocked and bought) and not yet selected.</summary>
    public bool NeedShow => IsUnLock.Value && IsBuy.Value && !IsShow.Value;

    /// <summary>Binds the saved flags; the seen flag defaults to whether the entry is owned at that moment.</summary>
    public virtual void Init()
    {
        string prefix = SaveKey + "_" + ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        IsUnLock = new sBool(prefix + "_Unlock", PreUnlock);
        IsBuy = new sBool(prefix + "_Buy", PreBuy);
        IsShow = new sBool(prefix + "_Show", IsUnLock.Value && IsBuy.Value);
    }

    /// <summary>False when already unlocked; otherwise unlocks and lets the setting draw the next target.</summary>
    public virtual bool Unlock()
    {
        if (IsUnLock.Value)
        {
            return false;
        }

        IsUnLock.Value = true;
        Setting?.PreNextUnlock();
        return true;
    }

    /// <summary>Makes this entry the selection (and marks it seen); the caller checks that it is bought.</summary>
    public virtual void Select()
    {
        if (Setting is null || Setting.SelectIndex == ID)
        {
            return;
        }

        Setting.SelectIndex = ID;
        if (!IsShow.Value)
        {
            IsShow.Value = true;
        }
    }

    /// <summary>
    /// False when already bought; with <paramref name="needCost"/>, false unless the coins pay
    /// <see cref="Cost"/>, which is then taken and counted as a purchase. Sets the buy flag.
    /// </summary>
    public virtual bool Buy(bool needCost)
    {
        if (IsBuy.Value)
        {
            return false;
        }

        if (needCost)
        {
            int cost = Cost;
            if (!IsCoinEnough || SaveManager.Ins is not { } save)
            {
                return false;
            }

            save.Coin.Value -= cost;
            if (Setting is not null)
            {
                Setting.BuyCount++;
            }
        }

        IsBuy.Value = true;
        return true;
    }
}
