/*
 * Checks the texts above the board by where their letters really lie, not by their full
 * rectangles. The mode test opens a board in one of four ways, waits until no target window covers
 * the screen, collects the visible header texts and compares names, values and then pairs of
 * rectangles. The long-score test sets the numbers directly and refreshes the screen. Both rely on
 * Inked, which estimates the area a text's line covers.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;

using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>The game screen's header in every mode: only the mode's own panel, each of its texts clear of the others.</summary>
public sealed class HeaderTests : ScreenTestBase
{
    /// <summary>Above the board's frame: the header.</summary>
    private const float HeaderBottom = UIGameTemplate.BoardY + (((UIGameTemplate.Cell * Brimlo.MapSize) + 40f) / 2f);

    /// <summary>
    /// The expected string holds name:value pairs in ordinal order of the object names, so a new or
    /// renamed header text changes it. The tutorial expects no header text at all.
    /// </summary>
    [Theory]
    [InlineData("tutorial", "")]
    [InlineData("classic", "Best:0 BestLabel:BEST BestStar:\u2605 Score:0")]
    [InlineData("score", "Caption:TARGET SCORE Score:0 Target:300")]
    [InlineData("collect", "Count:10")]
    public void EachModeShowsOnlyItsOwnPanel_EachTextInItsOwnPlace(string mode, string texts)
    {
        SaveState.SetState(SaveState.FirstGetTargetScore, true);
        Boot();
        switch (mode)
        {
            case "tutorial":
                // The guide board is set by hand and started through the phase, with no window or
                // level index involved.
                Brimlo.CurrentMapConfig = Maps.GuideList[0].MapConfig;
                Manager.Enter(GamePhaseType.Start);
                break;
            case "classic":
                GameWindows.Get<UIReady>()!.OpenClassic();
                break;
            default:
                // Takes the first map of the wanted mode; the stored level number is one higher
                // than its list index.
                int level = Maps.MapList.FindIndex(m => m.TargetMode == (mode == "score" ? BlockTargetMode.Score : BlockTargetMode.Collect));
                SaveManager.Ins!.LevelIndex.Value = level + 1;
                GameWindows.Get<UISelectMap>()!.StartLevel();
                break;
        }

        Settle();

        // An adventure level's target window flies its targets in and closes; a tutorial board opens none.
        Host.StepUntil(() => UIController.Ins!.Current == Screen && !(UILevelTarget.Ins?.SceneObject.ActiveSelf ?? false), 300, Frame);
        Assert.Same(Screen, UIController.Ins!.Current);

        // A text counts when it is active up the whole hierarchy, is not empty and has its
        // position above the board's frame. The empty-text filter keeps blank placeholders out of
        // the comparison.
        List<Text> shown = Screen.GetComponentsInChildren<Text>(false)
            .Where(text => text.SceneObject.ActiveInHierarchy && text.Value.Length > 0 && text.Transform.Position.Y > HeaderBottom)
            .OrderBy(text => text.SceneObject.Name, System.StringComparer.Ordinal)
            .ToList();
        Assert.Equal(texts, string.Join(" ", shown.Select(text => text.SceneObject.Name + ":" + text.Value)));
        // Starting j at i + 1 compares a pair once and never a text with itself: four texts give
        // six pairs.
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = i + 1; j < shown.Count; j++)
            {
                Assert.False(Inked(shown[i]).Overlaps(Inked(shown[j])), shown[i].SceneObject.Name + " and " + shown[j].SceneObject.Name + " overlap");
            }
        }
    }

    [Theory]
    [InlineData(123456, 7654321)]
    [InlineData(98765432, 5)]
    public void ALongClassicScoreOrBest_ShrinksTheScore_SoTheTwoNeverMeet(int score, int best)
    {
        Boot();
        GameWindows.Get<UIReady>()!.OpenClassic();
        Settle();
        SaveManager.Ins!.BestClassicScore.Value = best;
        Brimlo.Step.Score = score;
        Screen.RefreshScore(true);
        Host.Step(2, Frame);
        Text big = Screen.TextClassicScore!;
        Text top = Screen.TextClassicBestScore!;
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), big.Value);
        // 150 is the full size, as the short score below confirms; a smaller size proves that the
        // text shrank.
        Assert.True(big.FontSize < 150, "the score kept its full size: " + big.FontSize);
        Assert.False(Inked(big).Overlaps(Inked(top)), "the score (" + Inked(big) + ") runs over the best score (" + Inked(top) + ")");

        // A short score comes back to its full size.
        Brimlo.Step.Score = 7;
        SaveManager.Ins!.BestClassicScore.Value = 7;
        // No frame is stepped before the check, so the refresh itself must restore the size.
        Screen.RefreshScore(true);
        Assert.Equal(150, big.FontSize);
    }

    /// <summary>The screen rectangle the text's letters take: its line's height, its preferred width, placed by its alignment in its own rect.</summary>
    private static Rect Inked(Text text)
    {
        // Corner 0 is the lower left and corner 2 the upper right: (10, 20) and (110, 60) give a
        // box 100 wide and 40 high.
        Vector3[] corners = Quv.Extension.RectTransformExtension.GetCorners((RectTransform)text.Transform);
        var box = new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
        // Ink is capped at the box, so text wider than its rectangle counts as filling it and no
        // more.
        float width = System.MathF.Min(box.Width, text.PreferredWidth);
        float height = System.MathF.Min(box.Height, text.FontSize);
        // With a box at x 100, 200 wide, and 50 of text, the left edge is 100 for left, 250 for
        // right and 175 for centred alignment.
        float x = text.Alignment is TextAnchor.MiddleLeft or TextAnchor.UpperLeft or TextAnchor.LowerLeft ? box.X
            : text.Alignment is TextAnchor.MiddleRight or TextAnchor.UpperRight or TextAnchor.LowerRight ? box.XMax - width
            : box.Center.X - (width / 2f);
        // The line is centred on the box's height for every alignment; only the horizontal part
        // moves it.
        return new Rect(x, box.Center.Y - (height / 2f), width, height);
    }
}
