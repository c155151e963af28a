using System.Collections.Generic;
using Engine;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>
/// Fills a list element with one pooled item per record (copies of <see cref="ItemTemplate"/> from the
/// pool "UI") and keeps one selected. The items go back to the pool when the list is deactivated, and
/// also when the list is filled again, so a second fill never leaves the first fill's items on screen.
/// </summary>
/// <typeparam name="TItem">The item class.</typeparam>
/// <typeparam name="TData">The record class.</typeparam>
public abstract class UIList<TItem, TData> : UIList
    where TItem : UIListItem<TData>
{
    /// <summary>The item copied for every record.</summary>
    public TItem? ItemTemplate;

    /// <summary>The items of the last fill, in record order.</summary>
    public List<TItem> ItemList;

    protected UIList()
    {
        ItemList = new List<TItem>();
    }

    /// <summary>The selected item; none while nothing is selected.</summary>
    public TItem? Current => CurrentIndex >= 0 && CurrentIndex < ItemList.Count ? ItemList[CurrentIndex] : null;

    /// <summary>
    /// Replaces the items by one per record, spawned under <see cref="UIList.ItemTrans"/> at its origin,
    /// then selects the first and refreshes. With no records the list is empty and nothing is selected.
    /// </summary>
    public virtual void Init(IReadOnlyList<TData> dataList)
    {
        ReturnItems();
        CurrentIndex = -1;
        EntityPool? pool = UIPool;
        if (ItemTemplate.IsMissing())
        {
            if (dataList.Count > 0)
            {
                Error("No ItemTemplate: the list stays empty.");
            }
        }
        else if (pool is not null)
        {
            Transform parent = ItemTrans ?? Trans;
            for (int i = 0; i < dataList.Count; i++)
            {
                TItem item = pool.Spawn(ItemTemplate!, parent, Vector3.Zero);
                ItemList.Add(item);
                item.Init(this, i, dataList[i]);
            }
        }

        Select(0);
        Refresh();
    }

    /// <summary>Selects the item at <paramref name="index"/>, clamped into the list; nothing on an empty list.</summary>
    public virtual void Select(int index)
    {
        if (ItemList.Count == 0)
        {
            return;
        }

        ItemList[System.Math.Clamp(index, 0, ItemList.Count - 1)].Select();
    }

    /// <summary>
    /// Selects <paramref name="item"/> when it is one of this list's items (and may be selected); an item
    /// of no fill of this list clears the selection index.
    /// </summary>
    public virtual void Select(TItem item)
    {
        if (ItemList.IndexOf(item) < 0)
        {
            CurrentIndex = -1;
            return;
        }

        item.Select();
    }

    /// <summary>Refreshes every item, in list order.</summary>
    public override void Refresh()
    {
        for (int i = 0; i < ItemList.Count; i++)
        {
            ItemList[i].Refresh();
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        ReturnItems();
    }

    private void ReturnItems()
    {
        EntityPool? pool = UIPool;
        foreach (TItem item in ItemList)
        {
            if (item.IsAlive())
            {
                pool?.DeSpawn(item);
            }
        }

        ItemList.Clear();
    }
}
