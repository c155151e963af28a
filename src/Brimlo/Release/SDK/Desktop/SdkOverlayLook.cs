using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.SDK;

/// <summary>
/// How the desktop's SDK stand-ins lay out their cards on an overlay canvas, in canvas units of the
/// 1080 x 1920 screen (origin bottom left), and the colours they share with the game's screens. The
/// stand-ins play the outside services and stand below the game, so they draw with the engine's UI
/// alone.
/// </summary>
internal static class SdkOverlayLook
{
    public static readonly Color BoardColor = new(0.14f, 0.17f, 0.28f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 1f, 1f);
    public static readonly Color SoftTextColor = new(0.62f, 0.68f, 0.84f, 1f);
    public static readonly Color AccentColor = new(0.33f, 0.82f, 0.95f, 1f);

    private static Sprite? s_white;

    /// <summary>A plain white sprite for flat and filled images.</summary>
    public static Sprite White
    {
        get
        {
            if (s_white.IsMissing())
            {
                var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false) { Name = "White" };
                var pixels = new Color[16];
                System.Array.Fill(pixels, Color.White);
                texture.SetPixels(pixels);
                texture.Apply();
                s_white = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f);
            }

            return s_white!;
        }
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

    /// <summary>An image of <paramref name="color"/> (the white sprite without one), taking no touches.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color color)
    {
        Image image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite ?? White;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A centred text taking no touches.</summary>
    public static Text Label(RectTransform rect, string value, int size, Color color, FontStyle style = FontStyle.Normal)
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
}
