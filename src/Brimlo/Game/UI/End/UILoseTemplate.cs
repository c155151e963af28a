/*
 * Builds the loss window as one card that carries both a classic and an adventure panel, and hands
 * their objects and texts to the UILose component. The component is added before the parts,
 * because its fields and the button handlers are bound while the parts are made.
 * UILose.RefreshMode later switches the panels by game mode, and RefreshScore fills in the values.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The look of the loss window ("UI/UILose"): the classic panel (score rolling up, best score, new game)
/// or the adventure panel (what remained of the target, retry), and home.
/// </summary>
public static class UILoseTemplate
{
    public const string Path = "UI/UILose";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UILose", window =>
    {
        UILose lose = window.SceneObject.AddComponent<UILose>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 880, 1160);

        // Classic and adventure panels both fill the card and overlap, which works because
        // RefreshMode activates one and deactivates the other.
        RectTransform classic = UIBuild.Fill("Classic", card);
        lose.ClassicObj = classic.SceneObject;
        UIBuild.Text(UIBuild.Rect("Title", classic, 440, 1030, 800, 120), "No more moves", 80, WindowLook.Coral, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("ScoreCaption", classic, 440, 900, 600, 60), "Score", 44, Palette.SoftText);
        lose.TextClassicScore = UIBuild.Text(UIBuild.Rect("Score", classic, 440, 790, 800, 160), "0", 150, Palette.Text, FontStyle.Bold);
        RectTransform best = UIBuild.Rect("Best", classic, 440, 640, 520, 90);
        UIBuild.PillImage(best, Palette.Board);
        UIBuild.Text(UIBuild.Rect("Crown", best, 70, 45, 80, 80), "\u2605", 52, WindowLook.Gold, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Caption", best, 200, 45, 200, 80), "Best", 44, Palette.SoftText);
        lose.TextClassicBestScore = UIBuild.Text(UIBuild.Rect("Value", best, 380, 45, 240, 80), "0", 52, WindowLook.Gold, FontStyle.Bold);
        RectTransform badge = UIBuild.Rect("NewBest", classic, 440, 540, 360, 70);
        UIBuild.PillImage(badge, WindowLook.Gold);
        UIBuild.Text(UIBuild.Rect("Text", badge, 180, 35, 340, 60), "New best!", 40, WindowLook.Ink, FontStyle.Bold);
        // Show deactivates this badge each time the window opens.
        lose.HighScore = badge.SceneObject;
        WindowLook.PillButton("NewGame", classic, 440, 340, 700, 150, Palette.Accent, "New game", lose.Next, "\u21BB");

        RectTransform normal = UIBuild.Fill("Adventure", card);
        lose.NormalObj = normal.SceneObject;
        UIBuild.Text(UIBuild.Rect("Title", normal, 440, 1030, 800, 120), "Level failed", 80, WindowLook.Coral, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Caption", normal, 440, 910, 800, 60), "still to go", 40, Palette.SoftText);
        // Both target displays sit at the same centre (440, 720), since RefreshMode compares one
        // TargetMode with Score and with Collect and so shows at most one of them.
        lose.TargetScore = TargetLook.Score(normal, 440, 720, 680);
        lose.TargetCollection = TargetLook.Collection(normal, 440, 720, 760, 200);
        WindowLook.PillButton("Retry", normal, 440, 340, 700, 150, WindowLook.Gold, "Retry", lose.Retry, "\u21BB");

        // Hangs on the card rather than on a panel, so it stays when RefreshMode switches between
        // them.
        WindowLook.PillButton("Home", card, 440, 150, 700, 120, WindowLook.Slate, "Home", lose.Close, "\u2302", Palette.Text);
    });
}
