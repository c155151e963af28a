namespace Quv.Frame;

/// <summary>An item group's view: selecting a bought group has the level in play rebuild its items' looks (see <see cref="StoreSetting{TSetting, TStoreData}.SelectionChanged"/>).</summary>
public class UIItemGroupItem : UIStoreItemBase<ItemGroupData>
{
}
