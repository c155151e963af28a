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
    /// <summary>The tint of the marked spot: the caption's gold, light enough to show the empty cells under it.</summary>
    public static readonly Color TargetMarkColor = new(1f, 0.8f, 0.3f, 0.42f);

    /// <summary>Builds the overlay under <paramref name="window"/> (the game window's rect, 1080 x 1920) and answers it.</summary>
    public static UIGameGuide Build(RectTransform window)
    {
        RectTransform root = UIBuild.Fill("GameGuide", window);
        UIGameGuide guide = root.SceneObject.AddComponent<UIGameGuide>();

        RectTransform caption = UIBuild.Rect("Caption", root, 540, 250, 940, 110);
        UIBuild.PillImage(caption, new Color(WindowLook.Card.R, WindowLook.Card.G, WindowLook.Card.B, 0.94f));
        UIBuild.Text(UIBuild.Rect("Text", caption, 470, 55, 900, 100), "Drag the shape to the marked spot", 42, Palette.Text, FontStyle.Bold);
        guide.ShowList.Add(caption.SceneObject);

        // The marked spot: a glowing frame over each board cell the step's shape must cover, shown with the caption.
        RectTransform marks = UIBuild.Fill("TargetMarks", root);
        for (int i = 0; i < Brimlo.ShapeSize * Brimlo.ShapeSize; i++)
        {
            RectTransform mark = TemplateParts.Rect("Mark" + i, marks, 0f, 0f, UIGameTemplate.Cell - 6f, UIGameTemplate.Cell - 6f);
            UIBuild.Image(mark, WindowLook.PanelSprite, TargetMarkColor).Type = ImageType.Sliced;
            mark.SceneObject.SetActive(false);
            guide.TargetMarkList.Add(mark);
        }

        guide.ShowList.Add(marks.SceneObject);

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
