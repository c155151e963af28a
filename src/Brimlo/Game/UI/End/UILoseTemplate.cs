using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The look of the loss window ("UI/UILose"): the classic panel (score rolling up, best score, new game) or the adventure panel (what was left, retry), and home.</summary>
public static class UILoseTemplate
{
    public const string Path = "UI/UILose";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UILose", window =>
    {
        UILose lose = window.SceneObject.AddComponent<UILose>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 880, 1060);
        UIBuild.Text(UIBuild.Rect("Title", card, 440, 950, 820, 120), "No more moves", 84, Palette.Text, FontStyle.Bold);

        RectTransform classic = UIBuild.Rect("Classic", card, 440, 560, 880, 640);
        lose.ClassicObj = classic.SceneObject;
        UIBuild.Text(UIBuild.Rect("ScoreCaption", classic, 440, 560, 600, 60), "SCORE", 40, Palette.SoftText, FontStyle.Bold);
        lose.TextClassicScore = UIBuild.Text(UIBuild.Rect("Score", classic, 440, 450, 800, 200), "0", 160, Palette.Text, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("BestCaption", classic, 440, 320, 600, 56), "BEST", 38, Palette.SoftText, FontStyle.Bold);
        lose.TextClassicBestScore = UIBuild.Text(UIBuild.Rect("Best", classic, 440, 255, 600, 90), "0", 66, WindowLook.Gold, FontStyle.Bold);
        RectTransform badge = UIBuild.Rect("HighScore", classic, 720, 560, 190, 70);
        UIBuild.PillImage(badge, WindowLook.Gold);
        UIBuild.Text(UIBuild.Rect("Text", badge, 95, 35, 190, 70), "NEW!", 40, WindowLook.Ink, FontStyle.Bold);
        lose.HighScore = badge.SceneObject;
        WindowLook.PillButton("NewGame", classic, 440, 90, 700, 150, Palette.Accent, "New game", lose.Next, "\u21BB");

        RectTransform normal = UIBuild.Rect("Adventure", card, 440, 560, 880, 640);
        lose.NormalObj = normal.SceneObject;
        UIBuild.Text(UIBuild.Rect("Caption", normal, 440, 560, 800, 70), "The level is not done yet", 46, Palette.SoftText);
        RectTransform body = UIBuild.Rect("Target", normal, 440, 330, 880, 320);
        lose.TargetScore = UIGameTemplate.BuildTargetScore(body, 440f);
        lose.TargetCollection = UIGameTemplate.BuildTargetCollection(body, 440f, 160f);
        WindowLook.PillButton("Retry", normal, 440, 90, 700, 150, WindowLook.Gold, "Retry", lose.Retry, "\u21BB");

        WindowLook.PillButton("Home", card, 440, 100, 700, 120, WindowLook.Slate, "Home", lose.Close, "\u2302", Palette.Text);
    });
}
