using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Small builders for elements laid out in canvas units (origin bottom left). They live in the engine
/// so that both the game's screens and the stand-ins for outside services, which stand below the
/// game, build their elements one way.
/// </summary>
public static class CanvasBuild
{
    private static Sprite? s_white;

    /// <summary>
    /// A plain white sprite for flat and filled images; made again after a scene reset destroyed it,
    /// so callers never cache it across resets.
    /// </summary>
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

    /// <summary>A rect centred on (x, y) of the given size under <paramref name="parent"/>, anchored to its bottom left.</summary>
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

    /// <summary>An image of <paramref name="color"/> (the <see cref="White"/> sprite without one), taking no touches.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color color)
    {
        Image image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite ?? White;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A centred text taking no touches.</summary>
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
}
