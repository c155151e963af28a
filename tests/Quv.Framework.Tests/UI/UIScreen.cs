/*
 * Builds the smallest scene a UI test needs: Canvas creates the event system and the canvas, while
 * Rect and Image hang elements under a given parent and measure them from its lower-left corner.
 */
using Engine;
using Engine.UI;

namespace Quv.Framework.Tests.UI;

/// <summary>An overlay canvas with an event system, and images placed by their bottom-left corner.</summary>
internal static class UIScreen
{
    public static Canvas Canvas()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        return new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
    }

    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        RectTransform rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        // With both anchors on one point, SizeDelta is the actual size; the zero pivot makes
        // AnchoredPosition the offset between the two lower-left corners.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static Image Image(string name, Transform parent, float x, float y, float width, float height) =>
        Rect(name, parent, x, y, width, height).SceneObject.AddComponent<Image>();
}
