using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.Game;

/// <summary>
/// The tray shape template "Game/BlockShape": an invisible touch target over the whole tray place and
/// the "Renderer" child that carries the cells. Cells stand <see cref="CellSize"/> apart in the tray
/// and are scaled up by the board's cell size / <see cref="CellSize"/> on pick-up, so the held cells
/// have the board's size and spacing.
/// </summary>
internal static class BlockShapeTemplate
{
    public const string Path = "Game/BlockShape";

    /// <summary>The spacing of a shape's cells in the tray.</summary>
    public const float CellSize = 62f;

    /// <summary>The width and height of a tray place and of the shape's touch target.</summary>
    public const float PlaceSize = 340f;

    [ResourceBuilder(Path)]
    public static SceneObject Build() => Template.Create("BlockShape", typeof(RectTransform), static root =>
    {
        RectTransform rect = TemplateParts.Root(root, PlaceSize, PlaceSize);
        RectTransform touch = TemplateParts.Rect("Touch", root.Transform, 0f, 0f, PlaceSize, PlaceSize);
        Image target = TemplateParts.Image(touch, null, new Color(1f, 1f, 1f, 0f));
        target.RaycastTarget = true;
        TemplateParts.Rect("Renderer", root.Transform, 0f, 0f, 0f, 0f);

        BlockShape shape = root.AddComponent<BlockShape>();
        shape.RootRect = rect;
        shape.Touch = target;
        shape.BlockSize = CellSize;
        shape.PickUpScale = BlockSlotTemplate.Size / CellSize;
    });
}
