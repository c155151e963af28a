using System;
using System.Collections.Generic;

namespace Quv.Frame;

// The level's item registry lives beside the items, so the level's own folder need not know them;
// its containers are held as plain objects for the same reason (a field's type counts for the
// class's own file), and only these accessors name the item classes.
public partial class Level
{
    [NonSerialized]
    private object? _itemList;

    [NonSerialized]
    private object? _itemDic;

    /// <summary>Every item of the level, in the order the level gathered them.</summary>
    public List<ItemBase> ItemList => (List<ItemBase>)(_itemList ??= new List<ItemBase>());

    /// <summary>The items by their exact class (an item of a subclass is listed under its own class only).</summary>
    public Dictionary<Type, List<ItemBase>> ItemDic
    {
        get => (Dictionary<Type, List<ItemBase>>)(_itemDic ??= new Dictionary<Type, List<ItemBase>>());
        set => _itemDic = value;
    }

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
