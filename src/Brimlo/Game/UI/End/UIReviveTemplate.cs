using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The look of the revive window ("UI/UIRevive"): the count-down in a pulsing ring, the video button that revives, and the way to give up.</summary>
public static class UIReviveTemplate
{
    public const string Path = "UI/UIRevive";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UIRevive", window =>
    {
        UIRevive revive = window.SceneObject.AddComponent<UIRevive>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 880, 960);
        UIBuild.Text(UIBuild.Rect("Title", card, 440, 850, 820, 120), "Keep playing?", 84, Palette.Text, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Offer", card, 440, 750, 820, 70), "Watch a video for three new shapes", 42, Palette.SoftText);

        RectTransform ring = UIBuild.Rect("Ring", card, 440, 520, 300, 300);
        UIBuild.Image(ring, WindowLook.CircleSprite, WindowLook.Gold);
        RectTransform inner = UIBuild.Rect("Inner", ring, 150, 150, 256, 256);
        UIBuild.Image(inner, WindowLook.CircleSprite, WindowLook.Card);
        revive.TextCountDown = UIBuild.Text(UIBuild.Rect("Count", inner, 128, 128, 256, 256), "5", 150, Palette.Text, FontStyle.Bold);
        revive.TweenCountDown = WindowLook.Pulse(ring);

        Button video = WindowLook.PillButton("Video", card, 440, 250, 700, 150, WindowLook.Mint, "Revive", null, "\u25B6");
        UIRvBtnRevive rv = video.SceneObject.AddComponent<UIRvBtnRevive>();
        rv.Button = video;
        WindowLook.PillButton("GiveUp", card, 440, 95, 500, 110, WindowLook.Slate, "No thanks", revive.GiveUpRevive, null, Palette.Text);
    });
}
