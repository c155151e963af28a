using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The look of the settings window ("UI/UISetting"): a card over the dimmed game with the music and sound switches and the resume, replay and home buttons.</summary>
public static class UISettingTemplate
{
    public const string Path = "UI/UISetting";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UISetting", window =>
    {
        UISetting setting = window.SceneObject.AddComponent<UISetting>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 820, 1040);
        UIBuild.Text(UIBuild.Rect("Title", card, 410, 930, 760, 130), "Paused", 96, Palette.Text, FontStyle.Bold);
        WindowLook.Toggle<UIBGMButton>("Music", card, 410, 770, 600, 110, "\u266B", WindowLook.Mint);
        WindowLook.Toggle<UISoundButton>("Sound", card, 410, 630, 600, 110, "\u266A", WindowLook.Mint);
        WindowLook.PillButton("Resume", card, 410, 440, 600, 140, Palette.Accent, "Resume", setting.Back, "\u25B6");
        WindowLook.PillButton("Replay", card, 410, 270, 600, 140, WindowLook.Gold, "Replay", setting.Replay, "\u21BB");
        WindowLook.PillButton("Home", card, 410, 110, 600, 120, WindowLook.Slate, "Home", setting.Home, "\u2302", Palette.Text);
    });
}
