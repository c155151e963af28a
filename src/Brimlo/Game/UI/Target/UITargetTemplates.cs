using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The pooled pieces of the adventure targets: a collect counter ("Game/CollectItem") and a flying collected mark ("Game/CollectFlyItem").</summary>
public static class UITargetTemplates
{
    public const string ItemPath = "Game/CollectItem";
    public const string FlyItemPath = "Game/CollectFlyItem";

    /// <summary>A counter: the collectible on a round tile, its count below, and a green done mark.</summary>
    [ResourceBuilder(ItemPath)]
    public static SceneObject Item() => Template.Create("CollectItem", typeof(RectTransform), static root =>
    {
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(180f, 210f);
        UITargetCollectItem item = root.AddComponent<UITargetCollectItem>();
        // The flying part rests at anchored position zero, centred on the counter.
        RectTransform move = TemplateParts.Rect("Move", rect, 0f, 0f, 180f, 210f);
        RectTransform tile = UIBuild.Rect("Tile", move, 90f, 130f, 140f, 140f);
        WindowLook.Sliced(tile, Palette.Board);
        RectTransform icon = UIBuild.Rect("Icon", tile, 70f, 70f, 104f, 104f);
        item.Icon = UIBuild.Image(icon, null, Color.White);
        item.Icon.PreserveAspect = true;
        RectTransform info = UIBuild.Rect("Info", move, 90f, 30f, 180f, 60f);
        item.TextCount = WindowLook.Label("Count", info, 90f, 30f, 180f, 60f, "0", 50, Palette.Text, FontStyle.Bold);
        RectTransform done = UIBuild.Rect("Complete", tile, 118f, 22f, 56f, 56f);
        UIBuild.Image(done, WindowLook.CircleSprite, WindowLook.Mint);
        WindowLook.Label("Check", done, 28f, 28f, 56f, 56f, "\u2713", 40, WindowLook.Ink, FontStyle.Bold);
        done.SceneObject.SetActive(false);
        item.MoveTrans = move;
        item.InfoObj = info.SceneObject;
        item.Complete = done.SceneObject;
        item.FlyTargetPos = icon;
        item.FxTrans = tile;
    });

    /// <summary>A collected mark: the collectible's picture, flown to its counter.</summary>
    [ResourceBuilder(FlyItemPath)]
    public static SceneObject FlyItem() => Template.Create("CollectFlyItem", typeof(RectTransform), static root =>
    {
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(96f, 96f);
        UITargetCollectFlyItem fly = root.AddComponent<UITargetCollectFlyItem>();
        fly.Icon = UIBuild.Image(UIBuild.Fill("Icon", rect), null, Color.White);
        fly.Icon.PreserveAspect = true;
    });
}
