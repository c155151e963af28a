using System;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Game;

namespace Quv.Frame;

/// <summary>
/// The shared look of the store windows and their entry views, in canvas units of the 1080 x 1920
/// screen and the colours of the game's windows. A view is a card (300 x 400) with its picture; the
/// picture of an entry not yet owned lies over it, a gold frame marks the buy run's highlight, a mint
/// frame and a tick the selection. Tapping a card selects it; the video buttons unlock or give an
/// entry, the coin button buys one that is unlocked.
/// </summary>
internal static class StoreLook
{
    public const float ItemWidth = 300f;
    public const float ItemHeight = 400f;

    /// <summary>An entry view template: <typeparamref name="TItem"/> on a card with every part wired.</summary>
    public static SceneObject Item<TItem, TData>(string name)
        where TItem : UIStoreItemBase<TData>
        where TData : StoreData => Template.Create(name, typeof(RectTransform), root =>
    {
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(ItemWidth, ItemHeight);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        TItem view = root.AddComponent<TItem>();
        root.AddComponent<LayoutElement>().PreferredWidth = ItemWidth;

        RectTransform card = UIBuild.Rect("Card", root.Transform, ItemWidth / 2f, ItemHeight / 2f, ItemWidth, ItemHeight);
        Image face = WindowLook.Sliced(card, WindowLook.Card);
        face.RaycastTarget = true;
        Button pick = card.SceneObject.AddComponent<Button>();
        pick.TargetGraphic = face;
        pick.OnClick.AddListener(view.Select);

        view.SelectState = Frame("Selected", root.Transform, WindowLook.Mint).SceneObject;
        RectTransform tick = UIBuild.Rect("Tick", view.SelectState.Transform, ItemWidth - 34f, ItemHeight - 34f, 64f, 64f);
        UIBuild.Image(tick, WindowLook.CircleSprite, WindowLook.Mint);
        UIBuild.Text(UIBuild.Rect("Glyph", tick, 32f, 32f, 64f, 64f), "\u2713", 40, WindowLook.Ink, FontStyle.Bold);
        view.SelectState.SetActive(false);
        view.Highlight = Frame("Highlight", root.Transform, WindowLook.Gold).SceneObject;
        view.Highlight.SetActive(false);

        view.Icon = UIBuild.Image(UIBuild.Rect("Icon", root.Transform, ItemWidth / 2f, 250f, 240f, 240f), null, Color.White);
        view.Icon.PreserveAspect = true;
        RectTransform unBuy = UIBuild.Rect("UnBuy", root.Transform, ItemWidth / 2f, 250f, 240f, 240f);
        view.UnBuy = unBuy.SceneObject;
        view.UnGetIcon = UIBuild.Image(UIBuild.Rect("UnGetIcon", unBuy, 120f, 120f, 240f, 240f), null, Color.White);
        view.UnGetIcon.PreserveAspect = true;

        RectTransform locked = UIBuild.Rect("Locked", root.Transform, ItemWidth / 2f, 118f, 260f, 40f);
        view.Locked = locked.SceneObject;
        UIBuild.Text(locked, "locked", 30, Palette.SoftText);

        view.RewardUnlockBtn = WindowLook.PillButton("RewardUnlock", root.Transform, ItemWidth / 2f, 58f, 260f, 76f, WindowLook.Violet, "Unlock", view.RewardUnlock, "\u25B6");
        view.BuyBtn = WindowLook.PillButton("Buy", root.Transform, ItemWidth / 2f, 58f, 260f, 76f, WindowLook.Gold, "Buy", view.Buy);
        view.RewardBuyBtn = WindowLook.PillButton("RewardBuy", root.Transform, ItemWidth / 2f, 140f, 260f, 64f, WindowLook.Violet, "Free", view.RewardBuy, "\u25B6");
    });

    /// <summary>
    /// A full-screen store window: title, back button, the row of entry views, and the buy button with
    /// its coin price; <paramref name="extra"/> adds what a store shows besides.
    /// </summary>
    public static SceneObject Window<TWindow, TItem, TData>(string name, string title, string itemPath, string hint, Action<RectTransform, TWindow>? extra = null)
        where TWindow : UiStoreWindow<TWindow, TItem, TData>
        where TItem : UIStoreItemBase<TData>
        where TData : StoreData => WindowLook.Window(name, window =>
    {
        WindowLook.Background(window, Palette.Night);
        TWindow store = window.SceneObject.AddComponent<TWindow>();
        UIBuild.Text(UIBuild.Rect("Title", window, 540, 1760, 800, 140), title, 96, Palette.Text, FontStyle.Bold);
        store.CloseBtn = WindowLook.RoundButton("Back", window, 110, 1760, 110, WindowLook.Slate, "\u2190", null, Palette.Text);
        store.ItemTemplate = Resources.Load<SceneObject>(itemPath)?.GetComponent<TItem>();

        RectTransform row = UIBuild.Rect("Items", window, 540, 720, 1000, ItemHeight);
        HorizontalLayoutGroup layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        store.ItemTrans = row;

        store.BtnBuy = WindowLook.PillButton("BuyRandom", window, 540, 330, 660, 150, WindowLook.Gold, string.Empty, store.Buy);
        UIBuild.Text(UIBuild.Rect("Caption", store.BtnBuy.Transform, 230, 75, 360, 150), "Random", 60, WindowLook.Ink, FontStyle.Bold);
        UIBuild.Image(UIBuild.Rect("Coin", store.BtnBuy.Transform, 440, 75, 60, 60), WindowLook.CircleSprite, WindowLook.Ink);
        UIBuild.Image(UIBuild.Rect("CoinFace", store.BtnBuy.Transform, 440, 75, 44, 44), WindowLook.CircleSprite, WindowLook.Gold);
        store.TextCost = UIBuild.Text(UIBuild.Rect("Cost", store.BtnBuy.Transform, 555, 75, 160, 150), "0", 56, WindowLook.Ink, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Hint", window, 540, 130, 1000, 60), hint, 34, Palette.SoftText);
        extra?.Invoke(window, store);
        WindowLook.Fade(window.SceneObject);
    });

    /// <summary>The store's preview of an avatar: its picture on a round stage with its name below.</summary>
    public static SceneObject Preview(string name, string picture, string label) => Template.Create(name, typeof(RectTransform), root =>
    {
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(560f, 600f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        UIBuild.Image(UIBuild.Rect("Stage", root.Transform, 280f, 330f, 520f, 520f), WindowLook.CircleSprite, WindowLook.Card);
        Image image = UIBuild.Image(UIBuild.Rect("Picture", root.Transform, 280f, 330f, 440f, 440f), Resources.Load<Sprite>(picture), Color.White);
        image.PreserveAspect = true;
        UIBuild.Text(UIBuild.Rect("Name", root.Transform, 280f, 30f, 520f, 70f), label, 56, WindowLook.Gold, FontStyle.Bold);
    });

    private static RectTransform Frame(string name, Transform parent, Color color)
    {
        RectTransform frame = UIBuild.Rect(name, parent, ItemWidth / 2f, ItemHeight / 2f, ItemWidth + 16f, ItemHeight + 16f);
        WindowLook.Sliced(frame, color);
        RectTransform inner = UIBuild.Rect("Inner", frame, (ItemWidth + 16f) / 2f, (ItemHeight + 16f) / 2f, ItemWidth - 4f, ItemHeight - 4f);
        WindowLook.Sliced(inner, WindowLook.Card);
        return frame;
    }
}
