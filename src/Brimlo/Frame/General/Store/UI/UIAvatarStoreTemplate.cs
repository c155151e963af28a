using Engine;

namespace Quv.Frame;

/// <summary>
/// The look of the avatar store ("UI/UIAvatarStore", views "UI/Store/UIAvatarItem", previews
/// "UI/Store/AvatarPreview0..2"): the selected avatar large on its stage, the avatars in a row under
/// it and the random-buy button.
/// </summary>
public static class UIAvatarStoreTemplate
{
    public const string Path = "UI/UIAvatarStore";
    public const string ItemPath = "UI/Store/UIAvatarItem";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => StoreLook.Window<UIAvatarStore, UIAvatarItem, AvatarData>("UIAvatarStore", "Avatars", ItemPath, "tap an avatar you own to wear it", static (window, store) =>
    {
        store.PreviewTrans = UIBuild.Rect("Preview", window, 540, 1290, 560, 600);
    });

    [ResourceBuilder(ItemPath)]
    public static SceneObject BuildItem() => StoreLook.Item<UIAvatarItem, AvatarData>("UIAvatarItem");

    [ResourceBuilder("UI/Store/AvatarPreview0")]
    public static SceneObject Preview0() => StoreLook.Preview("AvatarPreview0", "Art/Store/Avatar0", "Cubo");

    [ResourceBuilder("UI/Store/AvatarPreview1")]
    public static SceneObject Preview1() => StoreLook.Preview("AvatarPreview1", "Art/Store/Avatar1", "Bubbles");

    [ResourceBuilder("UI/Store/AvatarPreview2")]
    public static SceneObject Preview2() => StoreLook.Preview("AvatarPreview2", "Art/Store/Avatar2", "Sprout");
}
