namespace Quv.Frame;

/// <summary>An item group's view: selecting a bought group rebuilds the look of the items of the level in play.</summary>
public class UIItemGroupItem : UIStoreItemBase<ItemGroupData>
{
    public override void Select()
    {
        if (Data is not { } data || !data.IsBuy.Value)
        {
            return;
        }

        base.Select();
        ItemGroupSetting.RaiseSelectionChanged();
    }
}
