namespace Quv.Frame;

/// <summary>The item-group store ("Setting/ItemGroupSetting"); entry 0 is the look a new player's levels show.</summary>
public class ItemGroupSetting : StoreSetting<ItemGroupSetting, ItemGroupData>
{
}
