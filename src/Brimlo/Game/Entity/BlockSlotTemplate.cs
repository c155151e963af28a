using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Glentra;

namespace Quv.Game;

/// <summary>
/// The cell view template "Game/BlockSlot": a block picture with a white flash for the clear, the
/// collectible on top, the put preview over both, and a drop shadow (shown under tray shapes only).
/// Its tweens end where they started (the picture at full size, the flash invisible), and the fades
/// they leave are undone by the next redraw of the cell.
/// </summary>
internal static class BlockSlotTemplate
{
    public const string Path = "Game/BlockSlot";

    /// <summary>The cell's size: the board's cell size, so a tray shape scales its cells down from it.</summary>
    public const float Size = 118f;

    [ResourceBuilder(Path)]
    public static SceneObject Build() => Template.Create("BlockSlot", typeof(RectTransform), static root =>
    {
        TemplateParts.Root(root, Size, Size);
        float block = Size - 6f;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        RectTransform shadow = TemplateParts.Rect("Shadow", root.Transform, 5f, -9f, block, block);
        TemplateParts.Image(shadow, TemplateParts.Common("Panel"), new Color(0.02f, 0.03f, 0.08f, 0.45f), sliced: true);

        RectTransform color = TemplateParts.Rect("Color", root.Transform, 0f, 0f, block, block);
        Image icon = TemplateParts.Image(color, Resources.Load<Sprite>("Art/Block/Block0"), Color.White);
        RectTransform flashRect = TemplateParts.Rect("Flash", color, 0f, 0f, block, block);
        Image flash = TemplateParts.Image(flashRect, TemplateParts.Common("Panel"), new Color(1f, 1f, 1f, 0f), sliced: true);

        RectTransform collection = TemplateParts.Rect("Collection", root.Transform, 0f, 0f, 76f, 76f);
        Image collectionIcon = TemplateParts.Image(collection, null, Color.White);
        collection.SceneObject.SetActive(false);

        RectTransform preview = TemplateParts.Rect("Preview", root.Transform, 0f, 0f, block, block);
        Image previewImage = TemplateParts.Image(preview, null, new Color(0f, 0f, 0f, 0f));
        preview.SceneObject.SetActive(false);

        // Pop in: the block grows from half size past its size and settles.
        ZolmoPlayer spawn = TemplateParts.Player(root, 0.22f, autoPlay: false);
        TemplateParts.Scale(spawn, color, 0.5f, 1f, 0.22f, EaseType.OutBack);
        TemplateParts.ImageAlpha(spawn, icon, 0.3f, 1f, 0.12f, EaseType.Linear);

        // Fade out with a small dip.
        ZolmoPlayer despawn = TemplateParts.Player(root, 0.25f, autoPlay: false);
        TemplateParts.ImageAlpha(despawn, icon, 1f, 0f, 0.25f, EaseType.InQuad);
        TemplateParts.Scale(despawn, color, 1f, 0.8f, 0.25f, EaseType.Parabola);

        // The clear: a swell and a white flash, then the block fades away.
        ZolmoPlayer match = TemplateParts.Player(root, 0.3f, autoPlay: false);
        TemplateParts.Scale(match, color, 1f, 1.2f, 0.3f, EaseType.Parabola);
        TemplateParts.ImageAlpha(match, flash, 0f, 0.9f, 0.2f, EaseType.Parabola);
        TemplateParts.Scale(match, flashRect, 0.9f, 1.15f, 0.3f, EaseType.OutQuad);
        TemplateParts.ImageAlpha(match, icon, 1f, 0f, 0.18f, EaseType.InQuad, 0.12f);

        BlockSlot slot = root.AddComponent<BlockSlot>();
        slot.BlockCanvasGroup = group;
        slot.Shadow = shadow.SceneObject;
        slot.ColorObj = color.SceneObject;
        slot.ColorIcon = icon;
        slot.CollectionObj = collection.SceneObject;
        slot.CollectionIcon = collectionIcon;
        slot.PreviewObj = preview.SceneObject;
        slot.Preview = previewImage;
        slot.SpawnTween = spawn;
        slot.DeSpawnTween = despawn;
        slot.MatchTween = match;
        shadow.SceneObject.SetActive(false);
    });
}
