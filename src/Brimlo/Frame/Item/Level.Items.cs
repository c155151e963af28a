using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

// The level's items (their set-up, registry and looks) live beside the items, so the level's own
// folder need not know them; its containers are held as plain objects for the same reason (a
// field's type counts for the class's own file), and only these members name the item classes.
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

    [NonSerialized]
    private Action? _itemGroupSelected;

    /// <summary>
    /// Sets up the level's items: every item on the level's object and below it (inactive ones too)
    /// is initialised; then the items are gathered again (those the first ones spawned included) into
    /// <see cref="ItemList"/> and a new registry, the level's property initializers give them their
    /// values, and, when there are initializers, every item refreshes its display.
    /// </summary>
    public virtual void InitItem()
    {
        List<ItemBase> items = ItemList;
        SceneObject.GetComponentsInChildren(true, items);

        // A snapshot: an item's set-up may spawn sub-items, which the second gathering picks up.
        foreach (ItemBase item in items.ToArray())
        {
            item.Init();
        }

        SceneObject.GetComponentsInChildren(true, items);
        var registry = new Dictionary<Type, List<ItemBase>>();
        foreach (ItemBase item in items)
        {
            Type type = item.GetType();
            if (!registry.TryGetValue(type, out List<ItemBase>? ofType))
            {
                registry[type] = ofType = new List<ItemBase>();
            }

            ofType.Add(item);
        }

        ItemDic = registry;
        foreach (EntityPropertyInitializer initializer in LevelEntityPropertyList)
        {
            initializer.Init();
        }

        if (LevelEntityPropertyList.Count > 0)
        {
            foreach (ItemBase item in items)
            {
                item.Refresh();
            }
        }
    }

    /// <summary>
    /// A new list of the items registered under exactly <typeparamref name="T"/> (not its subclasses),
    /// in registry order; a class not registered yet is registered with no items.
    /// </summary>
    public List<T> GetItems<T>()
        where T : ItemBase
    {
        if (!ItemDic.TryGetValue(typeof(T), out List<ItemBase>? items))
        {
            ItemDic[typeof(T)] = items = new List<ItemBase>();
        }

        var result = new List<T>(items.Count);
        foreach (ItemBase item in items)
        {
            result.Add((T)item);
        }

        return result;
    }

    /// <summary>The first item registered under exactly <typeparamref name="T"/>; none when there is none.</summary>
    public T? GetItem<T>()
        where T : ItemBase
    {
        List<T> items = GetItems<T>();
        return items.Count > 0 ? items[0] : null;
    }

    /// <summary>Spawns every item's models afresh, in list order: the item-group store chose another look.</summary>
    public void InitItemsRenderer()
    {
        List<ItemBase> items = ItemList;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].IsAlive())
            {
                items[i].InitRenderer();
            }
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        _itemGroupSelected ??= InitItemsRenderer;
        ItemGroupSetting.SelectionChanged += _itemGroupSelected;
    }

    protected override void OnDeactivated()
    {
        if (_itemGroupSelected is not null)
        {
            ItemGroupSetting.SelectionChanged -= _itemGroupSelected;
        }

        base.OnDeactivated();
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
