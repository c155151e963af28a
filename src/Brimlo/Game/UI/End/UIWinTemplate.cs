using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The look of the win window ("UI/UIWin"): the reached target on a card, next level and home.</summary>
public static class UIWinTemplate
{
    public const string Path = "UI/UIWin";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UIWin", window =>
    {
        UIWin win = window.SceneObject.AddComponent<UIWin>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 880, 980);
        UIBuild.Text(UIBuild.Rect("Crown", card, 440, 875, 300, 150), "\u2605", 150, WindowLook.Gold, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Title", card, 440, 745, 820, 120), "Level complete!", 84, WindowLook.Gold, FontStyle.Bold);
        RectTransform body = UIBuild.Rect("Target", card, 440, 505, 880, 320);
        win.TargetScore = UIGameTemplate.BuildTargetScore(body, 440f);
        win.TargetCollection = UIGameTemplate.BuildTargetCollection(body, 440f, 160f);
        WindowLook.PillButton("Next", card, 440, 245, 700, 150, WindowLook.Mint, "Next level", win.NextLevel, "\u25B6");
        WindowLook.PillButton("Home", card, 440, 90, 700, 120, WindowLook.Slate, "Home", win.Close, "\u2302", Palette.Text);
    });
}
