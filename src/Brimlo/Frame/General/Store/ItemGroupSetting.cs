using System;
using Engine;

namespace Quv.Frame;

/// <summary>The item-group store ("Setting/ItemGroupSetting"); entry 0 is the look a new player's levels show.</summary>
public class ItemGroupSetting : StoreSetting<ItemGroupSetting, ItemGroupData>
{
    private static Action? s_selectionChanged;

    static ItemGroupSetting() => EngineReset.Register(static () => s_selectionChanged = null);

    /// <summary>
    /// Raised after a store view selected another group: the level in play rebuilds the looks of its
    /// items from the new selection. Listeners are dropped when the engine resets.
    /// </summary>
    public static event Action? SelectionChanged
    {
        add => s_selectionChanged += value;
        remove => s_selectionChanged -= value;
    }

    internal static void RaiseSelectionChanged() => s_selectionChanged?.Invoke();
}
