/*
 * Opens the props bar and the rotate overlay over a game, then measures the hint, the prop buttons
 * and the rotate buttons as rectangles. Find looks the named parts up under the stage, and Bounds
 * turns their corners into rectangles comparable with the screen margins, the banner strip and the
 * board. The frame stepped after PropRotate comes before any measurement.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.Game.Tests;

/// <summary>Where the props bar and the rotate prop put their buttons and hint: inside the safe area, off the board.</summary>
public sealed class PropLayoutTests : BoardTestBase
{
    [Fact]
    public void PropButtons_RotateButtons_AndTheRotateHint_StayInsideTheSafeAreaAndOffTheBoard()
    {
        // A five-wide bar, a five-tall bar and a full 3 by 3 block put long and bulky shapes in
        // the tray beside the rotate buttons.
        StartGame(Empty, Colored(2, "#####"), Colored(6, "#", "#", "#", "#", "#"), Colored(3, "###", "###", "###"));
        Stage.PropObj!.SetActive(true);
        Stage.PropRotate();
        Host.Step(Frame);

        RectTransform hint = Find("PropRotateHint");
        Assert.True(hint.SceneObject.ActiveInHierarchy, "the hint comes with the rotate overlay");
        var parts = new List<RectTransform> { hint };
        foreach (string name in new[] { "Hammer", "Rotate", "Replace" })
        {
            parts.Add(Find(name));
        }

        foreach (Button rotate in Tray.RotateShapeButton)
        {
            Assert.True(rotate.SceneObject.ActiveInHierarchy);
            parts.Add((RectTransform)rotate.Transform);
        }

        Rect board = Bounds(Map.Rect!);
        foreach (RectTransform part in parts)
        {
            Rect at = Bounds(part);
            string name = part.SceneObject.Name;
            Assert.True(at.XMin >= UIGameTemplate.SafeMargin && at.XMax <= Screen.Width - UIGameTemplate.SafeMargin, name + " leaves the safe area sideways: " + at);
            Assert.True(at.YMin >= UIGameTemplate.BannerHeight, name + " reaches into the banner's strip: " + at);
            Assert.False(at.Overlaps(board), name + " lies over the board: " + at);
        }

        // The hint leaves with the overlay once a shape is turned.
        Stage.PropRotateShape(0);
        Assert.False(hint.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Searches inactive objects too and returns the first match. A missing name throws, so a
    /// renamed part fails the test instead of being skipped.
    /// </summary>
    private RectTransform Find(string name)
    {
        foreach (RectTransform rect in Stage.GetComponentsInChildren<RectTransform>(true))
        {
            if (rect.SceneObject.Name == name)
            {
                return rect;
            }
        }

        throw new System.InvalidOperationException("no " + name);
    }

    /// <summary>
    /// Corners 0 and 2 are taken as the lowest and highest points, which needs an unrotated
    /// rectangle. Corners (10, 20) and (110, 60) give a rectangle at (10, 20), 100 wide and 40
    /// high.
    /// </summary>
    private static Rect Bounds(RectTransform rect)
    {
        Vector3[] corners = Quv.Extension.RectTransformExtension.GetCorners(rect);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }
}
