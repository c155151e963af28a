using System;
using Engine;

namespace Quv.Frame;

/// <summary>An item with a merge level (<see cref="Data"/>, its row of the merge table).</summary>
/// <typeparam name="TItem">The concrete item class itself.</typeparam>
/// <typeparam name="TData">The merge table's row class.</typeparam>
public abstract class MergeableItem<TItem, TData> : DraggableItem
    where TItem : MergeableItem<TItem, TData>
    where TData : MergeableData<TItem>
{
    /// <summary>Effect spawned on the item when it is made by a merge.</summary>
    public SceneObject? MergeFx;

    [NonSerialized]
    public TData? Data;

    /// <summary>
    /// Takes the level <paramref name="data"/>, then does the drag item's set-up (drops the item into
    /// <paramref name="initArea"/> when one is given). The level comes first so that the cell's merge
    /// test and the drop hooks already see it.
    /// </summary>
    public virtual void Init(TData data, DroppableArea? initArea)
    {
        Data = data;
        Init(initArea);
    }
}
