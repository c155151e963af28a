using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;
using Quv.Glentra;

namespace Quv.Game;

/// <summary>
/// The game screen ("UI/UIGame") in canvas units of the 1080 x 1920 screen, origin bottom left, from
/// the top down: the top bar (the classic score with the best score and the combo glow, or the
/// adventure score bar or collect counters; the settings button at the right), the 8 x 8 board with
/// its empty-cell grid, the win mask and the rotate overlay, the tray's three places with their
/// rotate buttons, the props bar, and the banner area kept free at the bottom.
/// </summary>
public static class UIGameTemplate
{
    public const string Path = "UI/UIGame";

    /// <summary>The board's cell: the size of the cell views.</summary>
    public const float Cell = 118f;

    public const float BoardX = 540f;
    public const float BoardY = 1110f;
    public const float TrayY = 440f;
    public const float PropsY = 200f;

    /// <summary>The height at the bottom kept free for a banner.</summary>
    public const float BannerHeight = 110f;

    /// <summary>The side margin of the safe area: buttons and hints keep this far from the screen's left and right edges.</summary>
    public const float SafeMargin = 48f;

    /// <summary>The props' buttons: three of this width, the outer ones at the safe area's edges.</summary>
    public const float PropWidth = 300f;

    public const float PropHeight = 104f;

    private const float RotateButtonSize = 104f;

    private const float BoardFrame = (Cell * Brimlo.MapSize) + 40f;

    /// <summary>The lower edge of the board's frame.</summary>
    public const float BoardBottom = BoardY - (BoardFrame / 2f);

    private const float RotateGap = 12f;
    private const float PlaceSize = 340f;

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UIGame", static window =>
    {
        WindowLook.Background(window, Palette.Night).SceneObject.AddComponent<UITouchEffect>();
        UIGame game = window.SceneObject.AddComponent<UIGame>();

        BuildBoard(window, game);
        BuildTray(window, game);
        BuildTopBar(window, game);
        BuildProps(window, game);
        BuildRotateHint(window, game);
        UIBuild.Rect("Banner", window, 540f, BannerHeight / 2f, 1080f, BannerHeight);
        game.GameGuide = UIGameGuideTemplate.Build(window);
    });

    private static void BuildBoard(RectTransform window, UIGame game)
    {
        RectTransform board = UIBuild.Rect("Board", window, BoardX, BoardY, BoardFrame, BoardFrame);
        WindowLook.Sliced(board, Palette.Board);
        for (int y = 0; y < Brimlo.MapSize; y++)
        {
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                Vector3 at = BlockMap.GetSlotPosition(x, y, Cell);
                UIBuild.Image(TemplateParts.Rect("Empty", board, at.X, at.Y, Cell - 6f, Cell - 6f), Resources.Load<Sprite>("Art/Block/BlockEmpty"), Color.White);
            }
        }

        RectTransform cells = TemplateParts.Rect("Cells", board, 0f, 0f, Cell * Brimlo.MapSize, Cell * Brimlo.MapSize);
        BlockMap map = board.SceneObject.AddComponent<BlockMap>();
        map.BlockSize = Cell;
        map.MapTrans = cells;

        // A row clear jolts the board up and down, a column clear side to side; a hammer blow that moved nothing thuds.
        map.TweenMatchH = Shake(board.SceneObject, new Vector3(0f, 14f, 0f), 6, 0.3f);
        map.TweenMatchV = Shake(board.SceneObject, new Vector3(14f, 0f, 0f), 6, 0.3f);
        map.TweenDrop = Shake(board.SceneObject, new Vector3(0f, 8f, 0f), 3, 0.2f);
        game.Map = map;

        RectTransform mask = TemplateParts.Rect("WinMask", board, 0f, 0f, BoardFrame, BoardFrame);
        WindowLook.Sliced(mask, new Color(1f, 0.86f, 0.4f, 0.22f));
        mask.SceneObject.SetActive(false);
        game.WinMask = mask.SceneObject;

        RectTransform rotate = TemplateParts.Rect("PropRotate", board, 0f, 0f, BoardFrame, BoardFrame);
        WindowLook.Sliced(rotate, new Color(0.03f, 0.04f, 0.09f, 0.55f));
        rotate.SceneObject.SetActive(false);
        game.PropRotateObj = rotate.SceneObject;
    }

    /// <summary>
    /// The rotate prop's hint, in the props bar's place (off the board, over the props it stands for
    /// while the player picks a shape); it comes and goes with the board's rotate overlay.
    /// </summary>
    private static void BuildRotateHint(RectTransform window, UIGame game)
    {
        RectTransform hint = UIBuild.Rect("PropRotateHint", window, 540f, PropsY, 1080f - (2f * SafeMargin), PropHeight + 30f);
        Image card = UIBuild.PillImage(hint, WindowLook.Card);
        card.RaycastTarget = true;
        WindowLook.Label("Hint", hint, hint.SizeDelta.X / 2f, hint.SizeDelta.Y / 2f, hint.SizeDelta.X - 60f, 46 * 1.6f, "Tap \u21bb above a shape to turn it", 46, Palette.Text, FontStyle.Bold);
        hint.SceneObject.SetActive(false);
        game.PropRotateObj!.AddComponent<UIActiveLink>().Linked = hint.SceneObject;
    }

    private static void BuildTray(RectTransform window, UIGame game)
    {
        RectTransform tray = UIBuild.Rect("Tray", window, 540f, TrayY, 1080f, PlaceSize);
        BlockSelectArea area = tray.SceneObject.AddComponent<BlockSelectArea>();
        RectTransform buttons = UIBuild.Rect("RotateButtons", window, 540f, TrayY, 1080f, PlaceSize);
        for (int p = 0; p < 3; p++)
        {
            float x = 180f + (360f * p);
            area.SelectTransList.Add(UIBuild.Rect("Place" + p, tray, x, PlaceSize / 2f, PlaceSize, PlaceSize));
            int place = p;
            // At the place's top right, inside the safe area and clear of the board above.
            float rotateX = MathF.Min(x + 80f, 1080f - SafeMargin - (RotateButtonSize / 2f));
            float rotateY = BoardBottom - RotateGap - (RotateButtonSize / 2f) - (TrayY - (PlaceSize / 2f));
            RectTransform holder = UIBuild.Rect("Rotate" + p, buttons, rotateX, rotateY, RotateButtonSize, RotateButtonSize);
            Image disc = UIBuild.Image(holder, WindowLook.CircleSprite, WindowLook.Gold);
            disc.RaycastTarget = true;
            Button button = holder.SceneObject.AddComponent<Button>();
            button.TargetGraphic = disc;
            button.OnClick.AddListener(() => game.PropRotateShape(place));
            WindowLook.Label("Glyph", holder, 52f, 54f, 104f, 66 * 1.6f, "\u21bb", 66, WindowLook.Ink, FontStyle.Bold);
            holder.SceneObject.SetActive(false);
            area.RotateShapeButton.Add(button);
        }

        game.SelectArea = area;
    }

    private static void BuildTopBar(RectTransform window, UIGame game)
    {
        RectTransform classic = UIBuild.Rect("Classic", window, 540f, 1760f, 1080f, 320f);
        game.ClassicObj = classic.SceneObject;
        RectTransform glow = UIBuild.Rect("ScoreGlow", classic, 540f, 150f, 360f, 360f);
        SkeletonGraphic halo = glow.SceneObject.AddComponent<SkeletonGraphic>();
        halo.Sprite = WindowLook.CircleSprite;
        halo.Color = new Color(1f, 0.76f, 0.27f, 0.28f);
        halo.RaycastTarget = false;
        halo.SkeletonData = Resources.Load<SkeletonData>("Skeleton/ClassicScore");
        SkeletonController animation = glow.SceneObject.AddComponent<SkeletonController>();
        animation.SkeletonGraphic = halo;
        animation.ClipList = new List<SkeletonClip>
        {
            new() { AnimationName = "DeSpawn" },
            new() { AnimationName = "Match" },
            new() { AnimationName = "Loop", Loop = true },
        };
        game.ClassicScoreAnimation = animation;
        game.TextClassicScore = WindowLook.Label("Score", classic, 540f, 150f, 700f, 150 * 1.6f, "0", 150, Palette.Text, FontStyle.Bold);

        UIBuild.Image(UIBuild.Rect("BestIcon", classic, 95f, 225f, 76f, 76f), WindowLook.CircleSprite, WindowLook.Gold);
        WindowLook.Label("BestStar", classic, 95f, 227f, 76f, 50 * 1.6f, "\u2605", 50, WindowLook.Ink, FontStyle.Bold);
        Text bestLabel = WindowLook.Label("BestLabel", classic, 290f, 250f, 260f, 32 * 1.6f, "BEST", 32, Palette.SoftText, FontStyle.Bold);
        bestLabel.Alignment = TextAnchor.MiddleLeft;
        game.TextClassicBestScore = WindowLook.Label("Best", classic, 290f, 206f, 260f, 54 * 1.6f, "0", 54, WindowLook.Gold, FontStyle.Bold);
        game.TextClassicBestScore.Alignment = TextAnchor.MiddleLeft;

        RectTransform normal = UIBuild.Rect("Adventure", window, 540f, 1760f, 1080f, 320f);
        game.NormalObj = normal.SceneObject;
        game.TargetScore = BuildTargetScore(normal);
        game.TargetCollection = BuildTargetCollection(normal, 540f, 150f);
        normal.SceneObject.SetActive(false);

        RectTransform settings = UIBuild.Rect("Settings", window, 985f, 1830f, 120f, 120f);
        Image disc = WindowLook.Sliced(settings, WindowLook.Card);
        disc.RaycastTarget = true;
        Button open = settings.SceneObject.AddComponent<Button>();
        open.TargetGraphic = disc;
        open.OnClick.AddListener(game.OpenSetting);
        for (int bar = 0; bar < 3; bar++)
        {
            UIBuild.Image(UIBuild.Rect("Bar" + bar, settings, 60f, 36f + (bar * 24f), 58f, 10f), null, Palette.Text);
        }
    }

    /// <summary>The adventure score target centred on x of its parent: the score, a bar towards the target and the target's value.</summary>
    internal static UITargetScore BuildTargetScore(RectTransform parent, float x = 540f)
    {
        RectTransform rect = UIBuild.Rect("TargetScore", parent, x, 150f, 860f, 320f);
        UITargetScore target = rect.SceneObject.AddComponent<UITargetScore>();
        WindowLook.Label("Caption", rect, 430f, 270f, 600f, 34 * 1.6f, "TARGET SCORE", 34, Palette.SoftText, FontStyle.Bold);
        target.TextNormalScore = WindowLook.Label("Score", rect, 430f, 170f, 700f, 110 * 1.6f, "0", 110, Palette.Text, FontStyle.Bold);

        RectTransform track = UIBuild.Rect("Bar", rect, 360f, 60f, 640f, 48f);
        UIBuild.PillImage(track, Palette.Board);
        RectTransform fillArea = UIBuild.Rect("FillArea", track, 320f, 24f, 616f, 30f);
        RectTransform fill = UIBuild.Fill("Fill", fillArea);
        UIBuild.PillImage(fill, WindowLook.Mint);
        target.NormalScoreSlider = WindowLook.ProgressBar(track, fill);
        target.TextNormalTargetScore = WindowLook.Label("Target", rect, 770f, 60f, 170f, 46 * 1.6f, "0", 46, WindowLook.Gold, FontStyle.Bold);
        return target;
    }

    /// <summary>The row of collect counters, centred on (x, y) of its parent.</summary>
    internal static UITargetCollection BuildTargetCollection(RectTransform parent, float x, float y)
    {
        RectTransform rect = UIBuild.Rect("TargetCollection", parent, x, y, 860f, 220f);
        UITargetCollection collection = rect.SceneObject.AddComponent<UITargetCollection>();
        RectTransform items = UIBuild.Rect("Items", rect, 430f, 110f, 860f, 220f);
        HorizontalLayoutGroup layout = items.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.Spacing = 40f;
        collection.ItemTrans = items;
        return collection;
    }

    private static void BuildProps(RectTransform window, UIGame game)
    {
        RectTransform props = UIBuild.Rect("Props", window, 540f, PropsY, 1080f, 150f);
        game.PropObj = props.SceneObject;
        const float outer = SafeMargin + (PropWidth / 2f);
        Prop(props, "Hammer", outer, "\u2692", "Hammer", WindowLook.Coral, game.PropHarmer);
        Prop(props, "Rotate", 540f, "\u21bb", "Rotate", WindowLook.Gold, game.PropRotate);
        Prop(props, "Replace", 1080f - outer, "\u21c4", "Replace", WindowLook.Mint, game.PropReplace);
    }

    private static void Prop(RectTransform bar, string name, float x, string glyph, string label, Color color, System.Action onClick)
    {
        Button button = WindowLook.PillButton(name, bar, x, 75f, PropWidth, PropHeight, color, label, onClick, glyph);
        if (button.Transform.Find("Label") is RectTransform labelRect && labelRect.SceneObject.GetComponent<Text>() is { } text
            && button.Transform.Find("Glyph") is RectTransform glyphRect)
        {
            // One word per button, on one line: the glyph and the word centred together on the button.
            const float glyphWidth = 50f;
            const float gap = 14f;
            text.FontSize = 40;
            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            text.Alignment = TextAnchor.MiddleLeft;
            float word = text.PreferredWidth;
            float left = (PropWidth - (glyphWidth + gap + word)) / 2f;
            glyphRect.AnchoredPosition = new Vector2(left + (glyphWidth / 2f), PropHeight / 2f);
            labelRect.SizeDelta = new Vector2(word + 4f, PropHeight);
            labelRect.AnchoredPosition = new Vector2(left + glyphWidth + gap + ((word + 4f) / 2f), PropHeight / 2f);
        }
    }

    /// <summary>A tween player that shakes the object's local position and comes to rest where it started.</summary>
    private static ZolmoPlayer Shake(SceneObject owner, Vector3 amplitude, int count, float duration)
    {
        ZolmoPlayer player = owner.AddComponent<ZolmoPlayer>();
        player.Animation.Reset();
        player.Animation.Duration = duration;
        player.Animation.AutoPlay = AutoPlayMode.None;
        player.Animation.PrepareSampleMode = PrepareSampleMode.None;
        var shake = new TweenShake();
        shake.Reset();
        shake.Duration = duration;
        shake.Space = SpaceMode.Local;
        shake.Target = owner.Transform;
        shake.SetShakePosition(amplitude).SetShakeCount(count);
        player.Animation.AddTweener(shake);
        return player;
    }
}
