using System;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;
using Quv.Glentra;
using Quv.UI.Atlas;

namespace Quv.Game;

/// <summary>
/// The shared look of the game's windows around a game: a dimmed or night background, rounded cards,
/// pill buttons with a label (and a glyph), titles and the block mark. Everything is laid out in canvas
/// units of the 1080 x 1920 screen (origin bottom left), in the palette of the loading window, so
/// every window reads at a glance at that size. Pop-up windows pop in (scale and fade, unscaled time)
/// where window animations are on. It stands with the framework's window bases, so the template's own
/// windows (the stores) and the tutorial overlay share it.
/// </summary>
public static partial class WindowLook
{
    public static readonly Color Dim = new(0.03f, 0.04f, 0.08f, 0.78f);
    public static readonly Color Card = new(0.16f, 0.19f, 0.31f, 1f);
    public static readonly Color CardEdge = new(0.27f, 0.32f, 0.5f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.28f, 1f);
    public static readonly Color Coral = new(0.97f, 0.42f, 0.42f, 1f);
    public static readonly Color Mint = new(0.36f, 0.86f, 0.6f, 1f);
    public static readonly Color Violet = new(0.6f, 0.48f, 0.98f, 1f);
    public static readonly Color Slate = new(0.3f, 0.35f, 0.52f, 1f);
    public static readonly Color Ink = new(0.08f, 0.09f, 0.16f, 1f);

    /// <summary>The rounded panel of the common atlas (nine-sliced), white to be tinted.</summary>
    public static Sprite PanelSprite => AtlasManager.GetSprite("Common", "Panel") ?? UIBuild.White;

    public static Sprite CircleSprite => AtlasManager.GetSprite("Common", "Circle") ?? UIBuild.White;

    public static Sprite RingSprite => AtlasManager.GetSprite("Common", "Ring") ?? UIBuild.White;

    /// <summary>A window template: a rect stretched over the screen, built by <paramref name="build"/>.</summary>
    public static SceneObject Window(string name, Action<RectTransform> build) => Template.Create(name, typeof(RectTransform), root =>
    {
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        build(rect);
    });

    /// <summary>A full-screen background that takes every touch, so nothing under the window reacts.</summary>
    public static Image Background(RectTransform window, Color color)
    {
        Image image = UIBuild.Image(UIBuild.Fill("Background", window), null, color);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A rounded card with a lighter rim, centred on (x, y).</summary>
    public static RectTransform CardRect(string name, Transform parent, float x, float y, float width, float height, Color? color = null)
    {
        RectTransform rim = UIBuild.Rect(name, parent, x, y, width, height);
        Sliced(rim, CardEdge);
        RectTransform inner = UIBuild.Rect("Face", rim, width / 2f, height / 2f, width - 8f, height - 8f);
        Sliced(inner, color ?? Card);
        return rim;
    }

    /// <summary>
    /// A progress bar on <paramref name="track"/> filling <paramref name="fill"/> from 0 to 1: a slider
    /// the player cannot move. It keeps its own colours: a slider that cannot be moved is otherwise
    /// drawn in its disabled tint, half transparent, and what lies under the bar shows through it.
    /// </summary>
    public static Slider ProgressBar(RectTransform track, RectTransform fill, SliderDirection direction = SliderDirection.LeftToRight, RectTransform? handle = null)
    {
        Slider slider = track.SceneObject.AddComponent<Slider>();
        slider.Transition = SelectableTransition.None;
        slider.Interactable = false;
        slider.Direction = direction;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A nine-sliced rounded image of the given colour.</summary>
    public static Image Sliced(RectTransform rect, Color color)
    {
        Image image = UIBuild.Image(rect, PanelSprite, color);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A text centred in a new rect.</summary>
    public static Text Label(string name, Transform parent, float x, float y, float width, float height, string value, int size, Color color, FontStyle style = FontStyle.Normal)
        => UIBuild.Text(UIBuild.Rect(name, parent, x, y, width, height), value, size, color, style);

    /// <summary>
    /// A pill button centred on (x, y) with its label (and a glyph on its left when given); a click runs
    /// <paramref name="onClick"/>. Built inside a template, the listener is the template's own and
    /// follows every copy.
    /// </summary>
    public static Button PillButton(string name, Transform parent, float x, float y, float width, float height, Color color, string label, Action? onClick, string? glyph = null, Color? labelColor = null)
    {
        RectTransform rect = UIBuild.Rect(name, parent, x, y, width, height);
        Image face = UIBuild.PillImage(rect, color);
        face.RaycastTarget = true;
        Button button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        int size = (int)MathF.Min(64f, height * 0.42f);
        Color ink = labelColor ?? Ink;
        if (glyph is null)
        {
            UIBuild.Text(UIBuild.Rect("Label", rect, width / 2f, height / 2f, width - 40f, height), label, size, ink, FontStyle.Bold);
        }
        else
        {
            UIBuild.Text(UIBuild.Rect("Glyph", rect, height * 0.62f, height / 2f, height, height), glyph, (int)(size * 1.15f), ink, FontStyle.Bold);
            Text text = UIBuild.Text(UIBuild.Rect("Label", rect, (width / 2f) + (height * 0.3f), height / 2f, width - (height * 1.4f), height), label, size, ink, FontStyle.Bold);
            text.Alignment = TextAnchor.MiddleCenter;
        }

        return button;
    }

    /// <summary>A round button with one glyph, centred on (x, y).</summary>
    public static Button RoundButton(string name, Transform parent, float x, float y, float size, Color color, string glyph, Action? onClick, Color? glyphColor = null)
    {
        RectTransform rect = UIBuild.Rect(name, parent, x, y, size, size);
        Image face = UIBuild.Image(rect, CircleSprite, color);
        face.RaycastTarget = true;
        Button button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        UIBuild.Text(UIBuild.Rect("Glyph", rect, size / 2f, size / 2f, size, size), glyph, (int)(size * 0.5f), glyphColor ?? Ink, FontStyle.Bold);
        return button;
    }

    /// <summary>A row of block pictures (colour indexes of the palette; -1 a gap) centred on (x, y).</summary>
    public static void Blocks(Transform parent, float x, float y, float cell, params int[] colours)
    {
        float gap = cell * 0.08f;
        float left = x - ((colours.Length * cell) + ((colours.Length - 1) * gap)) / 2f + (cell / 2f);
        for (int i = 0; i < colours.Length; i++)
        {
            if (colours[i] < 0)
            {
                continue;
            }

            Sprite? picture = Resources.Load<Sprite>("Art/Block/Block" + colours[i]);
            UIBuild.Image(UIBuild.Rect("Block", parent, left + (i * (cell + gap)), y, cell, cell), picture, Color.White);
        }
    }

    /// <summary>
    /// The pop-in of a pop-up window: its card grows from 0.85 to full size with a slight overshoot while
    /// the whole window fades in, and fades out when it closes (unscaled time; only where window
    /// animations are on).
    /// </summary>
    public static void PopIn(SceneObject root, RectTransform card)
    {
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        FadeTween(root, group, 0f, 1f, UIAnimationControlMode.Show, 0.2f);
        var grow = new TweenScale();
        grow.Reset();
        grow.Target = card;
        grow.From.Value = new Vector3(0.85f, 0.85f, 1f);
        grow.To.Value = Vector3.One;
        grow.Ease = EaseType.OutBack;
        UIBuild.Tween(card.SceneObject, grow, UIAnimationControlMode.Show, 0.3f);
        FadeTween(root, group, 1f, 0f, UIAnimationControlMode.Hide, 0.15f);
        root.AddComponent<UIAnimation>().RefreshCache();
    }

    /// <summary>A full-screen window fades in and out (unscaled time; only where window animations are on).</summary>
    public static void Fade(SceneObject root)
    {
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        FadeTween(root, group, 0f, 1f, UIAnimationControlMode.Show, 0.2f);
        FadeTween(root, group, 1f, 0f, UIAnimationControlMode.Hide, 0.15f);
        root.AddComponent<UIAnimation>().RefreshCache();
    }

    private static void FadeTween(SceneObject root, CanvasGroup group, float from, float to, UIAnimationControlMode control, float duration)
    {
        var fade = new TweenCanvasGroupAlpha();
        fade.Reset();
        fade.Target = group;
        fade.From.Value = from;
        fade.To.Value = to;
        fade.Ease = EaseType.OutQuad;
        UIBuild.Tween(root, fade, control, duration);
    }

    /// <summary>
    /// A dimmed pop-up: the dim background over the screen below and a card centred on (x, y) that
    /// pops in; returns the card.
    /// </summary>
    public static RectTransform PopUp(RectTransform window, float x, float y, float width, float height, Color? color = null)
    {
        Background(window, Dim);
        RectTransform card = CardRect("Card", window, x, y, width, height, color);
        PopIn(window.SceneObject, card);
        return card;
    }

    /// <summary>
    /// A tween player on <paramref name="target"/> that pulses it (1.25 to 1, out-back, 0.35 s of game
    /// time) each time it is played.
    /// </summary>
    public static ZolmoPlayer Pulse(RectTransform target)
    {
        ZolmoPlayer player = target.SceneObject.AddComponent<ZolmoPlayer>();
        TweenAnimation animation = player.Animation;
        animation.Reset();
        animation.AutoPlay = AutoPlayMode.None;
        animation.PrepareSampleMode = PrepareSampleMode.None;
        animation.Duration = 0.35f;
        var scale = new TweenScale();
        scale.Reset();
        scale.Target = target;
        scale.From.Value = new Vector3(1.25f, 1.25f, 1f);
        scale.To.Value = Vector3.One;
        scale.Ease = EaseType.OutBack;
        scale.Duration = 0.35f;
        animation.AddTweener(scale);
        return player;
    }

    private static SceneObject ToggleFace(string name, RectTransform parent, float width, float height, Color color, string label, Color ink)
    {
        RectTransform face = UIBuild.Fill(name, parent);
        UIBuild.PillImage(face, color);
        UIBuild.Text(UIBuild.Rect("Label", face, width / 2f, height / 2f, width - 30f, height), label, (int)MathF.Min(48f, height * 0.36f), ink, FontStyle.Bold);
        return face.SceneObject;
    }
}
