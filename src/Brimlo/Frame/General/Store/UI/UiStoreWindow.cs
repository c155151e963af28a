using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// The generic store window: one view per listed entry of <see cref="DataSources"/>, and a buy button
/// that, for the price of the next purchase, highlights the locked entries in a random run (each twice)
/// and gives the last one highlighted: unlocked, paid for, counted as a purchase and selected.
/// </summary>
/// <remarks>
/// While the run plays the buy button stays hidden, also through refreshes, so a second run cannot
/// start; closing the window ends the run without giving anything. An entry list without prices
/// hides the buy button.
/// </remarks>
/// <typeparam name="TUI">The window class itself.</typeparam>
/// <typeparam name="TItem">The view class of an entry.</typeparam>
/// <typeparam name="TData">The entry class.</typeparam>
public abstract class UiStoreWindow<TUI, TItem, TData> : UIWindow<TUI>
    where TUI : UiStoreWindow<TUI, TItem, TData>
    where TItem : UIStoreItemBase<TData>
    where TData : StoreData
{
    /// <summary>The collection shown; the window reads its entries through <see cref="DataSources"/> instead.</summary>
    public IStoreSetting<TData>? Setting;
    public TItem? ItemTemplate;

    /// <summary>The parent of the views (a layout places them).</summary>
    public Transform? ItemTrans;
    public Button? BtnBuy;
    public Text? TextCost;

    /// <summary>Seconds of scaled time each view of the buy run stays highlighted.</summary>
    public float BuyAnimaInterval = 0.25f;
    public List<TItem> ItemInsList = new();

    private bool _buying;
    private TItem? _highlighted;

    /// <summary>The entries of the collection, in list order.</summary>
    public abstract List<TData> DataSources { get; }

    /// <summary>Whether the buy run is playing.</summary>
    public bool IsBuying => _buying;

    /// <summary>Lists a fresh view for every entry whose <see cref="StoreData.Show"/> is set, then refreshes.</summary>
    public override void Show(params object[] args)
    {
        base.Show(args);
        foreach (TItem view in ItemInsList)
        {
            UIPool?.DeSpawn(view);
        }

        ItemInsList.Clear();
        if (ItemTemplate is not null && UIPool is { } pool)
        {
            foreach (TData data in DataSources)
            {
                if (!data.Show)
                {
                    continue;
                }

                TItem view = pool.Spawn(ItemTemplate, ItemTrans);
                view.Init(data);
                ItemInsList.Add(view);
            }
        }

        Refresh();
    }

    /// <summary>Every view, then the buy button: shown while an entry is locked, usable when the coins pay its price.</summary>
    public override void Refresh()
    {
        base.Refresh();
        foreach (TItem view in ItemInsList)
        {
            view.Refresh();
        }

        // A view's refresh puts its highlight out: the run's current one stays lit.
        _highlighted?.Highlight?.SetActive(true);
        TData? first = DataSources.Find(static data => !data.IsUnLock.Value);
        int cost = first?.Cost ?? -1;
        if (BtnBuy is null)
        {
            return;
        }

        BtnBuy.SceneObject.SetActive(first is not null && cost >= 0 && !_buying);
        if (first is not null && cost >= 0)
        {
            BtnBuy.Interactable = first.IsCoinEnough;
            if (TextCost is not null)
            {
                TextCost.Value = cost.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Goes home.</summary>
    public override void Back()
    {
        if (GameManager.Hosted is { } game)
        {
            UI?.Show(game.HomeWindow);
        }
    }

    /// <summary>Starts the buy run when the buy button is shown and usable.</summary>
    public virtual void Buy()
    {
        if (_buying || BtnBuy is null || !BtnBuy.SceneObject.ActiveSelf || !BtnBuy.Interactable)
        {
            return;
        }

        StartRoutine(BuyCo());
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _buying = false;
        _highlighted = null;
    }

    private IEnumerator BuyCo()
    {
        BtnBuy?.SceneObject.SetActive(false);
        List<TItem> candidates = ItemInsList.FindAll(static view => view.Data is { } data && !data.IsUnLock.Value);
        if (candidates.Count == 0)
        {
            yield break;
        }

        _buying = true;
        var order = new List<TItem>(candidates.Count * 2);
        order.AddRange(new List<TItem>(candidates).RandSort());
        order.AddRange(new List<TItem>(candidates).RandSort());
        foreach (TItem view in order)
        {
            _highlighted = view;
            view.Highlight?.SetActive(true);
            yield return new SecondsWait(BuyAnimaInterval);
            view.Highlight?.SetActive(false);
            _highlighted = null;
        }

        _buying = false;
        TItem winner = order[^1];
        if (winner.Data is { } won)
        {
            won.Unlock();
            won.Buy(true);
        }

        winner.Select();
        Refresh();
    }
}
