/*
 * Feeds item groups to the inherited store window, which does the listing and buying.
 */
using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>The item-group store window ("UI/UIItemGroupStore").</summary>
public class UIItemGroupStore : UiStoreWindow<UIItemGroupStore, UIItemGroupItem, ItemGroupData>
{
    /// <summary>
    /// With no setting, the empty list gives no views and hides the buy button.
    /// </summary>
    public override List<ItemGroupData> DataSources => ItemGroupSetting.Ins?.Datas ?? new List<ItemGroupData>();
}
