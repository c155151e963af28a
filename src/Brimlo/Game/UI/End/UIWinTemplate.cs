/*
 * Builds the win window for an adventure level and hands the target displays to its UIWin
 * component, which is added first so that the buttons can call it.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The look of the win window ("UI/UIWin"): stars, the level's target as reached, next level and home.</summary>
public static class UIWinTemplate
{
    public const string Path = "UI/UIWin";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UIWin", window =>
    {
        UIWin win = window.SceneObject.AddComponent<UIWin>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 880, 1100);
        UIBuild.Text(UIBuild.Rect("Stars", card, 440, 960, 700, 160), "\u2605 \u2605 \u2605", 120, WindowLook.Gold, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Title", card, 440, 820, 800, 120), "Level complete!", 84, WindowLook.Mint, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Caption", card, 440, 720, 800, 60), "target reached", 40, Palette.SoftText);
        // Both target displays share the centre (440, 560), since UIWin.RefreshMode compares one
        // TargetMode with Score and with Collect and so shows at most one; RefreshResult then
        // fills in the matching one.
        win.TargetScore = TargetLook.Score(card, 440, 560, 680);
        win.TargetCollection = TargetLook.Collection(card, 440, 560, 760, 200);
        // NextLevel closes this window before the next level is asked for.
        WindowLook.PillButton("Next", card, 440, 330, 700, 150, WindowLook.Gold, "Next level", win.NextLevel, "\u25B6");
        WindowLook.PillButton("Home", card, 440, 150, 700, 120, WindowLook.Slate, "Home", win.Close, "\u2302", Palette.Text);
    });
}
