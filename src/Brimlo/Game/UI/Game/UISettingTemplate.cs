using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The look of the settings window ("UI/UISetting"): a pop-up card over the dimmed game with the music
/// and sound switches and the resume, replay, home and more-settings buttons; the close button resumes.
/// </summary>
public static class UISettingTemplate
{
    public const string Path = "UI/UISetting";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UISetting", window =>
    {
        UISetting setting = window.SceneObject.AddComponent<UISetting>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 860, 1160);
        UIBuild.Text(UIBuild.Rect("Title", card, 430, 1040, 700, 120), "Paused", 88, Palette.Text, FontStyle.Bold);
        setting.CloseBtn = WindowLook.RoundButton("Close", card, 790, 1090, 100, WindowLook.Slate, "\u2715", null, Palette.Text);

        WindowLook.Toggle<UIBGMButton>("Music", card, 230, 880, 360, 120, "\u266B", Palette.Accent);
        WindowLook.Toggle<UISoundButton>("Sound", card, 630, 880, 360, 120, "\u266A", Palette.Accent);

        WindowLook.PillButton("Resume", card, 430, 700, 700, 140, WindowLook.Mint, "Resume", setting.Back, "\u25B6");
        WindowLook.PillButton("Replay", card, 430, 530, 700, 140, WindowLook.Gold, "Replay", setting.Replay, "\u21BB");
        WindowLook.PillButton("Home", card, 430, 360, 700, 140, Palette.Accent, "Home", setting.Home, "\u2302");
        WindowLook.PillButton("More", card, 430, 190, 700, 120, WindowLook.Slate, "About Brimlo", setting.OpenMoreSetting, "\u2139", Palette.Text);
        UIBuild.Text(UIBuild.Rect("Hint", card, 430, 70, 780, 60), "your game is saved while you are away", 34, Palette.SoftText);
    });
}
