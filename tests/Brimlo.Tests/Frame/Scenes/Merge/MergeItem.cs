using Engine;

namespace Quv.Frame.Tests;

/// <summary>
/// The merge board's item: a tile of its level's colour and size with the level's digit on it. Its
/// templates are the resources the merge table names, "Template/Merge/MergeItem1" to "MergeItem3".
/// </summary>
public sealed class MergeItem : MergeableItem<MergeItem, MergeItemData>
{
    /// <summary>The layer of the merge cells, which the pointer ray tests.</summary>
    public const int CellLayer = 8;

    /// <summary>The item's merge level, from 1; 0 before it has one.</summary>
    public int MergeLevel => Data?.ID ?? 0;

    /// <summary>Items in flight belong to the board until they land.</summary>
    public override bool CheckCanPickup() => MergeBoard.Ins is not { IsMerging: true };

    [ResourceBuilder("Template/Merge/MergeItem1")]
    public static SceneObject Level1() => Build(1);

    [ResourceBuilder("Template/Merge/MergeItem2")]
    public static SceneObject Level2() => Build(2);

    [ResourceBuilder("Template/Merge/MergeItem3")]
    public static SceneObject Level3() => Build(3);

    protected override void OnBeginDrag()
    {
    }

    protected override void OnDrag()
    {
    }

    protected override void OnEndDrag()
    {
    }

    private static SceneObject Build(int level) => Template.Create("MergeItem" + level, root =>
    {
        MergeItem item = root.AddComponent<MergeItem>();
        item.DragAreaLayer = 1 << CellLayer;
        item.DragCameraZOffset = 9f;
        item.PickupScale = 1.15f;
        float side = MergeLook.LevelSizes[level - 1];
        MergeLook.Shape(root.Transform, "Renderer", MergeLook.Rect(side, side), MergeLook.LevelColors[level - 1], 0f);
        MergeLook.Shape(root.Transform, "Digit", MergeLook.Digit(level, side * 0.14f), MergeLook.DigitColor, -0.02f);
    });
}
