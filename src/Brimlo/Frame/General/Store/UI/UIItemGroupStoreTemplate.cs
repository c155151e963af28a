using Engine;
using Engine.UI;

namespace Quv.Frame;

/// <summary>The look of the item-group store ("UI/UIItemGroupStore", views "UI/Store/UIItemGroupItem"): the groups in a row and the random-buy button.</summary>
public static class UIItemGroupStoreTemplate
{
    public const string Path = "UI/UIItemGroupStore";
    public const string ItemPath = "UI/Store/UIItemGroupItem";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => StoreLook.Window<UIItemGroupStore, UIItemGroupItem, ItemGroupData>("UIItemGroupStore", "Item Styles", ItemPath, "coins, gates and stacks take the style you pick", static (window, _) =>
    {
        UIBuild.Text(UIBuild.Rect("Lead", window, 540, 1300, 900, 200), "Give your levels\na new look", 72, Palette.SoftText, FontStyle.Bold);
    });

    [ResourceBuilder(ItemPath)]
    public static SceneObject BuildItem() => StoreLook.Item<UIItemGroupItem, ItemGroupData>("UIItemGroupItem");
}
