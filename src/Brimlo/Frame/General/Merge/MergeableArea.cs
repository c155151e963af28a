namespace Quv.Frame;

/// <summary>
/// A merge cell (used with <see cref="DraggableDropMode.Custom"/>): an item dropped on an item of the
/// same level below the max level replaces both by one item of the next level; dropped on any other
/// item it changes places with it; dropped on an empty cell it is placed. All of it happens at once,
/// without animation.
/// </summary>
/// <remarks>
/// A swap sends the held item to the dropped item's <see cref="DraggableItem.FromArea"/>, so an item
/// without one (never dropped yet) cannot be dropped on an occupied cell unless the two merge. Merged
/// items come from the pool "Game" under the current level (<see cref="GameEntity.CurrentLevel"/>, the
/// scene root without one); the two merged items go back to that pool.
/// </remarks>
public abstract class MergeableArea<TItem, TData> : DroppableArea
    where TItem : MergeableItem<TItem, TData>
    where TData : MergeableData<TItem>
{
    /// <summary>The held item when it is a <typeparamref name="TItem"/>, else none.</summary>
    public TItem? DstItem => CurrentItem as TItem;

    /// <summary>An empty cell takes any item; an occupied one a <typeparamref name="TItem"/> it can merge with or swap with.</summary>
    public override bool CheckCanDropCustom(DraggableItem item, DroppableArea? dropStartArea)
    {
        if (DstItem is null)
        {
            return true;
        }

        if (item is not TItem src)
        {
            return false;
        }

        return CheckCanMerge(src, dropStartArea) || CanSwap(src);
    }

    /// <summary>Whether <paramref name="srcItem"/> and the held item are of one level below the max level.</summary>
    public virtual bool CheckCanMerge(TItem srcItem, DroppableArea? dropStartArea)
    {
        TData? src = srcItem.Data;
        TData? held = DstItem?.Data;
        if (src is null || held is null || src.IsMaxLevel)
        {
            return false;
        }

        return held.ID == src.ID;
    }

    /// <summary>Whether the held item can change places with <paramref name="srcItem"/>: the dropped item has a cell of its own for the held one to go to.</summary>
    protected virtual bool CanSwap(TItem srcItem) => srcItem.FromArea is { } from && !ReferenceEquals(from, this);

    /// <summary>Places, swaps or merges <paramref name="srcItem"/> with the held <paramref name="dstItem"/>.</summary>
    public override bool DropCustom(DraggableItem srcItem, DraggableItem? dstItem, DroppableArea? dropStartArea)
    {
        if (srcItem is not TItem src)
        {
            return false;
        }

        if (dstItem is not TItem dst)
        {
            DropImpl(src, dropStartArea);
            return true;
        }

        if (!CheckCanMerge(src, dropStartArea))
        {
            // The swap drops the item here already; a second drop would only run its hooks twice.
            ReplaceImpl(src, dropStartArea);
            if (!ReferenceEquals(CurrentItem, src))
            {
                DropImpl(src, dropStartArea);
            }

            return true;
        }

        DroppableArea start = dropStartArea ?? this;
        IsPlaceHolder = !ReferenceEquals(start, this);
        int index = src.Data!.Index;
        GamePool?.DeSpawn(src.SceneObject);
        Clear();
        TItem? merged = SpawnMergeableItem(index + 1);
        if (merged is null)
        {
            return true;
        }

        merged.CurrentArea = start;
        merged.FromArea = start;
        merged.CurrentGroup = start.DroppableGroup;
        OnMerge(src, dst, merged);
        if (merged.SceneObject.ActiveInHierarchy)
        {
            merged.SpawnFx(merged.MergeFx);
        }

        return true;
    }

    /// <summary>
    /// A new item of the row at <paramref name="index"/> (the last row past the end of the table), spawned
    /// from the pool "Game" under the current level and placed in this cell; none, with an error, when the
    /// table has no template for it.
    /// </summary>
    public virtual TItem? SpawnMergeableItem(int index)
    {
        TItem? merged = MergeableSpawner.Spawn<TItem, TData>(this, index);
        merged?.Init(merged.Data!, this);
        return merged;
    }

    /// <summary>A merge of <paramref name="srcItem"/> onto <paramref name="dstItem"/> made <paramref name="mergedItem"/> (both already back in the pool).</summary>
    protected abstract void OnMerge(TItem srcItem, TItem dstItem, TItem mergedItem);
}
