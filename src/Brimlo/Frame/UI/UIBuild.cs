using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>Small helpers that lay out UI elements in canvas units (1080 x 1920, origin bottom left).</summary>
public static class UIBuild
{
    private static Sprite? _white;
    private static Sprite? _pill;

    /// <summary>A plain white sprite for flat and filled images.</summary>
    public static Sprite White
    {
        get
        {
            if (_white.IsMissing())
            {
                var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false) { Name = "White" };
                var pixels = new Color[16];
                System.Array.Fill(pixels, Color.White);
                texture.SetPixels(pixels);
                texture.Apply();
                _white = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f);
            }

            return _white!;
        }
    }

    /// <summary>A white disc sliced so that bars and buttons of any size keep round ends (tint it with the image colour).</summary>
    public static Sprite Pill
    {
        get
        {
            if (_pill.IsMissing())
            {
                Texture2D? texture = Resources.Load<Texture2D>("Art/UI/Pill");
                float border = texture is null ? 0f : (texture.Width / 2) - 1;
                _pill = texture is null
                    ? White
                    : Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, new Vector4(border, border, border, border));
            }

            return _pill!;
        }
    }

    /// <summary>A round-ended image (<see cref="Pill"/>, sliced) of the given colour.</summary>
    public static Image PillImage(RectTransform rect, Color color)
    {
        Image image = Image(rect, Pill, color);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A rect centred on (x, y) of the given size under <paramref name="parent"/>.</summary>
    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>A rect that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Image Image(RectTransform rect, Sprite? sprite, Color color)
    {
        Image image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite ?? White;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Text(RectTransform rect, string value, int size, Color color, FontStyle style = FontStyle.Normal)
    {
        Text text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = size;
        text.FontStyle = style;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.Value = value;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Adds to <paramref name="owner"/> a tween player holding <paramref name="tweener"/> (its target,
    /// from and to already set) and the handler that gives it its part in showing and hiding; the
    /// player runs in unscaled time and plays only when the element's animation asks.
    /// </summary>
    public static UITweenPlayerHandler Tween(SceneObject owner, Tweener tweener, UIAnimationControlMode control, float duration, float delay = 0f)
    {
        ZolmoPlayer player = owner.AddComponent<ZolmoPlayer>();
        TweenAnimation animation = player.Animation;
        animation.Reset();
        animation.AutoPlay = AutoPlayMode.None;
        animation.PrepareSampleMode = PrepareSampleMode.None;
        animation.TimeMode = TimeMode.UnScaled;
        animation.Duration = duration;
        animation.Delay = delay;
        tweener.Duration = duration;
        animation.AddTweener(tweener);
        UITweenPlayerHandler handler = owner.AddComponent<UITweenPlayerHandler>();
        handler.TweenPlayer = player;
        handler.Target = owner;
        handler.Control = control;
        return handler;
    }
}
