using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>Small helpers that lay out UI elements in canvas units (1080 x 1920, origin bottom left).</summary>
public static class UIBuild
{
    private static Sprite? _pill;

    /// <summary>A plain white sprite for flat and filled images.</summary>
    public static Sprite White => CanvasBuild.White;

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
    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height) => CanvasBuild.Rect(name, parent, x, y, width, height);

    /// <summary>A rect that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent) => CanvasBuild.Fill(name, parent);

    public static Image Image(RectTransform rect, Sprite? sprite, Color color) => CanvasBuild.Image(rect, sprite, color);

    public static Text Text(RectTransform rect, string value, int size, Color color, FontStyle style = FontStyle.Normal) => CanvasBuild.Text(rect, value, size, color, style);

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
