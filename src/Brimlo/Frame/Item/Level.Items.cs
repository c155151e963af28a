using System;
using System.Collections.Generic;

namespace Quv.Frame;

// The level's item registry lives beside the items, so the level's own folder need not know them.
public partial class Level
{
    /// <summary>Every item of the level, in the order the level gathered them.</summary>
    [NonSerialized]
    public List<ItemBase> ItemList = new();

    /// <summary>The items by their exact class (an item of a subclass is listed under its own class only).</summary>
    [NonSerialized]
    public Dictionary<Type, List<ItemBase>> ItemDic = new();

    /// <summary>Takes a despawned item out of the level's list and out of its class's list of the registry.</summary>
    public void RemoveItem(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        ItemList.Remove(item);
        if (ItemDic.TryGetValue(item.GetType(), out List<ItemBase>? items))
        {
            items.Remove(item);
        }
    }
}
