using System;
using Engine;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// The view of one store entry. <see cref="Refresh"/> shows its pictures, its selection and the parts
/// that fit its state (locked, not bought, the unlock and buy buttons, their rewarded-video variants
/// while a video is ready). The designer binds <see cref="Select"/>, <see cref="Unlock"/>,
/// <see cref="Buy"/>, <see cref="RewardUnlock"/> and <see cref="RewardBuy"/> to the view's buttons.
/// </summary>
/// <remarks>
/// <see cref="Icon"/>, <see cref="UnGetIcon"/>, <see cref="Highlight"/> and <see cref="SelectState"/>
/// are expected on every view; the other six are optional. Every change of the entry refreshes the
/// window on top of the stack, so all views and the buy button show it at once.
/// </remarks>
/// <typeparam name="TData">The entry class.</typeparam>
public abstract class UIStoreItemBase<TData> : GameEntity
    where TData : StoreData
{
    public TData? Data;
    public Image? Icon;
    public Image? UnGetIcon;
    public SceneObject? Locked;
    public SceneObject? UnBuy;
    public SceneObject? Highlight;
    public SceneObject? SelectState;
    public Button? UnlockBtn;
    public Button? RewardUnlockBtn;
    public Button? BuyBtn;
    public Button? RewardBuyBtn;

    /// <summary>The entry class name without "Data": the placement suffix of the view's rewarded videos.</summary>
    public virtual string SaveKey => typeof(TData).Name.Replace("Data", string.Empty, StringComparison.Ordinal);

    public virtual void Init(TData data) => Data = data;

    public virtual void Refresh()
    {
        Highlight?.SetActive(false);
        if (Data is not { } data)
        {
            return;
        }

        bool unlocked = data.IsUnLock.Value;
        bool bought = data.IsBuy.Value;
        SelectState?.SetActive(data.IsSelected);
        if (Icon is not null)
        {
            Icon.Sprite = data.Icon;
        }

        if (UnGetIcon is not null)
        {
            UnGetIcon.Sprite = data.UnGetIcon;
        }

        Locked?.SetActive(!unlocked);
        UnBuy?.SetActive(!bought);
        UnlockBtn?.SceneObject.SetActive(!unlocked);
        BuyBtn?.SceneObject.SetActive(unlocked && !bought);
        if (RewardUnlockBtn is not null || RewardBuyBtn is not null)
        {
            bool videoReady = SDKUtil.IsRewardVideoReady(SaveKey);
            RewardUnlockBtn?.SceneObject.SetActive(!unlocked && videoReady);
            RewardBuyBtn?.SceneObject.SetActive(unlocked && !bought && videoReady);
        }
    }

    /// <summary>Selects a bought entry and refreshes the window on top; an entry not yet bought is not selectable.</summary>
    public virtual void Select()
    {
        if (Data is not { } data || !data.IsBuy.Value)
        {
            return;
        }

        data.Select();
        RefreshWindow();
    }

    /// <summary>Unlocks the entry for free.</summary>
    public virtual void Unlock()
    {
        if (Data is { } data && data.Unlock())
        {
            Changed();
        }
    }

    /// <summary>Buys the entry for its coin price.</summary>
    public virtual void Buy()
    {
        if (Data is { } data && data.Buy(true))
        {
            Changed();
        }
    }

    /// <summary>Unlocks the entry once a rewarded video ("Unlock " + <see cref="SaveKey"/>) has been shown.</summary>
    public virtual void RewardUnlock() => SDKUtil.RewardVideo("Unlock " + SaveKey, () => { if (Data is { } data && data.Unlock()) { Changed(); } }, null, null);

    /// <summary>Gives the entry once a rewarded video ("Buy " + <see cref="SaveKey"/>) has been shown.</summary>
    public virtual void RewardBuy() => SDKUtil.RewardVideo("Buy " + SaveKey, () => { if (Data is { } data && data.Buy(false)) { Changed(); } }, null, null);

    /// <summary>The window on top of the stack shows the entries again.</summary>
    protected void RefreshWindow() => UI?.Current?.Refresh();

    // A bought entry is selected at once (which refreshes); one only unlocked must still show that it
    // is no longer locked.
    private void Changed()
    {
        if (Data is { } data && data.IsBuy.Value)
        {
            Select();
        }
        else
        {
            RefreshWindow();
        }
    }
}
