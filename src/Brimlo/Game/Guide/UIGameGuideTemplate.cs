using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The tutorial overlay inside the game window: the caption that says what to do, and the hint marker
/// carrying a copy of the tray shape (from "Game/BlockShape") with a pointing hand. Nothing in it takes
/// touches, so the board and tray under it work as in a game.
/// </summary>
public static class UIGameGuideTemplate
{
    /// <summary>Builds the overlay under <paramref name="window"/> (the game window's rect, 1080 x 1920) and answers it.</summary>
    public static UIGameGuide Build(RectTransform window)
    {
        RectTransform root = UIBuild.Fill("GameGuide", window);
        UIGameGuide guide = root.SceneObject.AddComponent<UIGameGuide>();

        RectTransform caption = UIBuild.Rect("Caption", root, 540, 250, 940, 110);
        UIBuild.PillImage(caption, new Color(WindowLook.Card.R, WindowLook.Card.G, WindowLook.Card.B, 0.94f));
        UIBuild.Text(UIBuild.Rect("Text", caption, 470, 55, 900, 100), "Drag the shape to the marked spot", 42, Palette.Text, FontStyle.Bold);
        guide.ShowList.Add(caption.SceneObject);

        var marker = (RectTransform)new SceneObject("GuideItem", typeof(RectTransform)).Transform;
        marker.SetParent(root, false);
        marker.AnchorMin = marker.AnchorMax = Vector2.Zero;
        marker.Pivot = new Vector2(0f, 1f);
        marker.SizeDelta = Vector2.Zero;
        guide.GuideItem = marker;
        if (Resources.Load<SceneObject>(BlockShapeTemplate.Path) is { } shapeTemplate)
        {
            SceneObject shape = EngineObject.Instantiate(shapeTemplate, marker);
            guide.GuideShape = shape.GetComponent<BlockShape>();
            if (shape.GetComponent<CanvasGroup>() is not { } group)
            {
                group = shape.AddComponent<CanvasGroup>();
            }

            group.Alpha = 0.8f;
            group.BlocksRaycasts = false;
        }

        RectTransform hand = UIBuild.Rect("Hand", marker, 150, -190, 140, 140);
        UIBuild.Text(hand, "\u261D", 120, Palette.Text, FontStyle.Bold);
        guide.Hand = hand;
        marker.SceneObject.SetActive(false);
        return guide;
    }
}
