/*
 * Builds the scroll map window and the four prefabs it is assembled from, registering each builder
 * under a resource path. Build creates the scroll view, then the two bars over it, and hands the
 * resulting parts to a UISelectMap, which also receives the page and node templates loaded by
 * those same paths. The page builders share Page, which sets the root's size and anchoring before
 * a callback adds the content, and BuildItem makes its three node looks with Node. Positions are
 * centres measured from the parent's lower left corner, and child order decides what is drawn over
 * what.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The look of the adventure map ("UI/UISelectMap") and of its parts: the opening, chapter and closing
/// pages and the level node ("UI/Map/..."). The map scrolls vertically over the pages (stacked from the
/// bottom); a top bar holds the way back and a bottom bar the current level and the play button.
/// </summary>
public static class UISelectMapTemplate
{
    /// <summary>
    /// Each path serves both as the builder's registration and as the key Build loads by, so the
    /// two must stay the same string.
    /// </summary>
    public const string Path = "UI/UISelectMap";
    public const string PageFirstPath = "UI/Map/UIMapPageFirst";
    public const string PageNormalPath = "UI/Map/UIMapPageNormal";
    public const string PageLastPath = "UI/Map/UIMapPageLast";
    public const string ItemPath = "UI/Map/UIMapItem";

    public const float PageWidth = 1080f;
    public const float ChapterHeight = 1280f;
    /// <summary>
    /// Height of both the opening and the closing page.
    /// </summary>
    public const float EndHeight = 560f;
    public const float NodeSize = 150f;

    /// <summary>
    /// The ends of the chapter's bar, in units above the page's bottom. They place the track and
    /// also the Bottom and Top markers, so all of them move together.
    /// </summary>
    private const float SliderBottom = 560f;
    private const float SliderTop = 1150f;

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UISelectMap", window =>
    {
        WindowLook.Background(window, Palette.Night);
        // Added before the children because the play button below binds to its StartLevel and the
        // parts are stored in its fields.
        UISelectMap map = window.SceneObject.AddComponent<UISelectMap>();

        RectTransform view = UIBuild.Fill("Scroll", window);
        // Fully transparent, but a raycast target, so a drag that starts between pages or nodes
        // still reaches the scroll view.
        UIBuild.Image(view, null, new Color(0f, 0f, 0f, 0f)).RaycastTarget = true;
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = MovementType.Clamped;
        scroll.Viewport = view;
        RectTransform content = BottomStretched("Content", view);
        scroll.Content = content;
        RectTransform pages = BottomStretched("Pages", content);
        VerticalLayoutGroup layout = pages.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Puts the first child lowest, so pages added in play order climb upwards.
        layout.ReverseArrangement = true;
        // With control and expansion off, the pages keep the width and height that Page gave them.
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = TextAnchor.LowerCenter;
        // The vertical paddings exceed the bars' heights of 160 and 260, so the outermost pages
        // can be scrolled clear of the bars.
        layout.Padding = new RectOffset(0, 0, 220, 300);
        ContentSizeFitter fitter = pages.SceneObject.AddComponent<ContentSizeFitter>();
        // Only Pages follows the height of its stack; Content and Items start at the 1920 set by
        // BottomStretched.
        fitter.VerticalFit = FitMode.PreferredSize;
        // Created after Pages so that whatever is placed in it is drawn over the pages.
        RectTransform items = BottomStretched("Items", content);

        map.ScrollRect = scroll;
        map.ScrollContent = content;
        map.MapLayoutGroup = layout;
        map.MapPageTrans = pages;
        map.MapItemTrans = items;
        // A load that returns null, or a prefab without the component, leaves the template null
        // instead of throwing here.
        map.PageFirstTemplate = Resources.Load<SceneObject>(PageFirstPath)?.GetComponent<UIMapPage>();
        map.PageNormalTemplate = Resources.Load<SceneObject>(PageNormalPath)?.GetComponent<UIMapPage>();
        map.PageLastTemplate = Resources.Load<SceneObject>(PageLastPath)?.GetComponent<UIMapPage>();
        map.MapTemplate = Resources.Load<SceneObject>(ItemPath)?.GetComponent<UIMapItem>();

        // Both bars come after the scroll view, so they lie over it and take the touches that land
        // on them. This one covers y 1760 to 1920.
        RectTransform top = UIBuild.Rect("TopBar", window, 540, 1840, 1080, 160);
        // Opaque, so the pages scrolling under the bars never show through them.
        UIBuild.Image(top, null, Palette.Night).RaycastTarget = true;
        map.CloseBtn = WindowLook.RoundButton("Back", top, 90, 80, 110, Palette.Board, "\u2039", null, Palette.Text);
        UIBuild.Text(UIBuild.Rect("Title", top, 540, 80, 700, 120), "Adventure", 72, Palette.Text, FontStyle.Bold);

        RectTransform bottom = UIBuild.Rect("BottomBar", window, 540, 130, 1080, 260);
        UIBuild.Image(bottom, null, Palette.Night).RaycastTarget = true;
        UIBuild.Text(UIBuild.Rect("LevelCaption", bottom, 200, 170, 300, 60), "Level", 42, Palette.SoftText);
        map.TextLevel = UIBuild.Text(UIBuild.Rect("Level", bottom, 200, 95, 300, 110), "1", 96, WindowLook.Gold, FontStyle.Bold);
        // Runs the same StartLevel that the settings window's replay calls in adventure mode.
        WindowLook.PillButton("Play", bottom, 690, 130, 560, 150, WindowLook.Gold, "Play", map.StartLevel, "\u25B6");
        WindowLook.Fade(window.SceneObject);
    });

    [ResourceBuilder(PageFirstPath)]
    public static SceneObject BuildFirstPage() => Page("UIMapPageFirst", EndHeight, page =>
    {
        Trail(page.Transform, 40f, EndHeight - 80f, 0.35f);
        RectTransform card = WindowLook.CardRect("Card", page.Transform, PageWidth / 2f, 300, 900, 420);
        UIBuild.Text(UIBuild.Rect("Flag", card, 450, 300, 200, 140), "\u2691", 110, WindowLook.Mint, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Caption", card, 450, 170, 840, 80), "Your journey starts here", 52, Palette.Text, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Hint", card, 450, 90, 840, 60), "reach each level's target to move on", 36, Palette.SoftText);
    });

    [ResourceBuilder(PageNormalPath)]
    public static SceneObject BuildChapterPage() => Page("UIMapPageNormal", ChapterHeight, page =>
    {
        Transform trans = page.Transform;

        // The trail first: the story card and the chapter's bar are drawn over it.
        Trail(trans, 440f, ChapterHeight, 0.35f);
        // The story card covers y 60 to 440, so the trail is built in two runs that leave it out:
        // dots at 0 and 48 here, and from 440 upwards above.
        Trail(trans, 0f, 60f, 0.35f);
        RectTransform card = WindowLook.CardRect("Story", trans, PageWidth / 2f, 250, 900, 380);
        RectTransform frame = UIBuild.Rect("Frame", card, 450, 230, 840, 230);
        WindowLook.Sliced(frame, Palette.Night);
        page.ImageStory = UIBuild.Image(UIBuild.Rect("Picture", frame, 420, 115, 820, 210), null, Color.White);
        page.ImageStory.PreserveAspect = true;
        page.TextStory = UIBuild.Text(UIBuild.Rect("Text", card, 450, 65, 840, 80), string.Empty, 40, Palette.Text);

        // Centre 855 and height 590, which spans exactly 560 to 1150.
        RectTransform track = UIBuild.Rect("Slider", trans, PageWidth / 2f, (SliderBottom + SliderTop) / 2f, 36, SliderTop - SliderBottom);
        UIBuild.PillImage(track, Palette.Board);
        RectTransform fillArea = UIBuild.Fill("FillArea", track);
        RectTransform fill = UIBuild.Fill("Fill", fillArea);
        UIBuild.PillImage(fill, WindowLook.Mint);
        RectTransform handleArea = UIBuild.Fill("HandleArea", track);
        // x 18 is the middle of the 36 wide track.
        RectTransform handle = UIBuild.Rect("Handle", handleArea, 18, 0, 0, 0);
        page.Slider = WindowLook.ProgressBar(track, fill, SliderDirection.BottomToTop, handle);
        // Zero-sized markers at the bar's two ends, giving the page their positions without
        // drawing anything.
        page.BottomTrans = UIBuild.Rect("Bottom", trans, PageWidth / 2f, SliderBottom, 0, 0);
        page.TopTrans = UIBuild.Rect("Top", trans, PageWidth / 2f, SliderTop, 0, 0);
    });

    [ResourceBuilder(PageLastPath)]
    public static SceneObject BuildLastPage() => Page("UIMapPageLast", EndHeight, page =>
    {
        Trail(page.Transform, 0f, 160f, 0.35f);
        RectTransform card = WindowLook.CardRect("Card", page.Transform, PageWidth / 2f, 330, 900, 400);
        UIBuild.Text(UIBuild.Rect("Star", card, 450, 280, 200, 140), "\u2605", 120, WindowLook.Gold, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Caption", card, 450, 150, 840, 80), "The end of this week's theme", 48, Palette.Text, FontStyle.Bold);
        RectTransform complete = UIBuild.Rect("Complete", card, 450, 60, 700, 90);
        UIBuild.PillImage(complete, WindowLook.Gold);
        UIBuild.Text(UIBuild.Rect("Text", complete, 350, 45, 680, 80), "Theme complete!", 44, WindowLook.Ink, FontStyle.Bold);
        // Handed over separately so the banner can be shown or hidden without touching the rest of
        // the card.
        page.CompleteObj = complete.SceneObject;
    });

    [ResourceBuilder(ItemPath)]
    public static SceneObject BuildItem() => Template.Create("UIMapItem", typeof(RectTransform), root =>
    {
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(NodeSize, NodeSize);
        UIMapItem item = root.AddComponent<UIMapItem>();

        (SceneObject pass, Text passText) = Node(rect, "Pass", WindowLook.Mint, WindowLook.Ink, NodeSize);
        // Centred at (130, 130) and 60 wide, so it overhangs the node's upper right corner by 10.
        UIBuild.Text(UIBuild.Rect("Tick", pass.Transform, NodeSize - 20, NodeSize - 20, 60, 60), "\u2713", 44, Palette.Text, FontStyle.Bold);
        (SceneObject current, Text currentText) = Node(rect, "Current", WindowLook.Gold, WindowLook.Ink, NodeSize + 30);
        // A child of Current, so it shows and hides with it. At 220 across it reaches 20 beyond
        // the 180 wide face on each side.
        UIBuild.Image(UIBuild.Rect("Ring", current.Transform, (NodeSize + 30) / 2f, (NodeSize + 30) / 2f, NodeSize + 70, NodeSize + 70), WindowLook.RingSprite, Palette.Text);
        (SceneObject unpass, Text unpassText) = Node(rect, "UnPass", WindowLook.Slate, Palette.SoftText, NodeSize - 10);
        // The three looks overlap and none is deactivated here; the item holds each object with
        // its number text so that one can be chosen.
        item.PassObj = pass;
        item.TextPassIndex = passText;
        item.CurrentObj = current;
        item.TextCurrentIndex = currentText;
        item.UnPassObj = unpass;
        item.TextUnPassIndex = unpassText;
    });

    private static (SceneObject Obj, Text Text) Node(RectTransform parent, string name, Color face, Color ink, float size)
    {
        // Centred on the root's middle, not on its own size, so looks of 140, 150 and 180 stay
        // concentric.
        RectTransform node = UIBuild.Rect(name, parent, NodeSize / 2f, NodeSize / 2f, size, size);
        UIBuild.Image(node, WindowLook.CircleSprite, face);
        // The font size is cut to a whole number: size 180 gives 75, size 140 gives 58.
        Text text = UIBuild.Text(UIBuild.Rect("Number", node, size / 2f, size / 2f, size, size), "1", (int)(size * 0.42f), ink, FontStyle.Bold);
        return (node.SceneObject, text);
    }

    private static SceneObject Page(string name, float height, System.Action<UIMapPage> build) => Template.Create(name, typeof(RectTransform), root =>
    {
        var rect = (RectTransform)root.Transform;
        // Anchor and pivot are both at the bottom middle, so a page grows upwards from its
        // position.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(PageWidth, height);
        // The component exists before the callback runs, which lets the callback fill its fields
        // while building.
        build(root.AddComponent<UIMapPage>());
    });

    // A dotted trail up the page's middle, under the cards, the chapter's bar and the nodes: built before them.
    private static void Trail(Transform page, float from, float to, float alpha)
    {
        var dot = new Color(Palette.SoftText.R, Palette.SoftText.G, Palette.SoftText.B, alpha);
        // The upper bound is inclusive: from 0 to 160 gives dots at 0, 48, 96 and 144.
        for (float y = from; y <= to; y += 48f)
        {
            UIBuild.Image(UIBuild.Rect("Dot", page, PageWidth / 2f, y, 16, 16), WindowLook.CircleSprite, dot);
        }
    }

    private static RectTransform BottomStretched(string name, Transform parent)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // With the anchors stretched across, a width of 0 means the parent's full width; the
        // height is an absolute 1920.
        rect.SizeDelta = new Vector2(0f, 1920f);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
