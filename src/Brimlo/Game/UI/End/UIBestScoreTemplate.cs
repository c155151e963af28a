/*
 * Builds the best-score window in code and wires it to its UIBestScore component, which is added
 * first so that the score text and both buttons can be bound to it as they are made.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The look of the best-score window ("UI/UIBestScore"): the new best score rolling up, new game and home.</summary>
public static class UIBestScoreTemplate
{
    public const string Path = "UI/UIBestScore";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UIBestScore", window =>
    {
        UIBestScore best = window.SceneObject.AddComponent<UIBestScore>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 880, 1060);
        UIBuild.Text(UIBuild.Rect("Crown", card, 440, 920, 300, 180), "\u2605", 170, WindowLook.Gold, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Title", card, 440, 770, 800, 120), "New best score!", 84, WindowLook.Gold, FontStyle.Bold);
        // Holds "0" from the start, the value Show writes again before the roll begins RollDelay
        // seconds later.
        best.TextScore = UIBuild.Text(UIBuild.Rect("Score", card, 440, 590, 800, 200), "0", 180, Palette.Text, FontStyle.Bold);
        WindowLook.PillButton("NewGame", card, 440, 330, 700, 150, Palette.Accent, "New game", best.Next, "\u21BB");
        // Calls the same Close that the back key reaches through OnBackKey.
        WindowLook.PillButton("Home", card, 440, 150, 700, 120, WindowLook.Slate, "Home", best.Close, "\u2302", Palette.Text);
    });
}
