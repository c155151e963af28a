/*
 * Builds the revive offer and connects it in two ways. The count-down text and its pulse are
 * handed to the UIRevive component, which drives them from its frame step. The video button works
 * through its own UIRvBtnRevive component, which finds the open window by UIRevive.Ins when a
 * video result arrives, while "No thanks" calls GiveUpRevive directly.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The look of the revive window ("UI/UIRevive"): the count-down in a pulsing ring, the video button
/// (greyed while no video is ready) and "No thanks". It has no close button: leaving the offer is giving it up.
/// </summary>
public static class UIReviveTemplate
{
    public const string Path = "UI/UIRevive";

    /// <summary>The rewarded-video placement of the revive.</summary>
    public const string RvKey = "Revive";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UIRevive", window =>
    {
        UIRevive revive = window.SceneObject.AddComponent<UIRevive>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 860, 1120);
        UIBuild.Text(UIBuild.Rect("Title", card, 430, 1010, 780, 120), "Out of moves!", 80, WindowLook.Coral, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Caption", card, 430, 910, 780, 60), "keep your board and get three new shapes", 36, Palette.SoftText);

        RectTransform ring = UIBuild.Rect("CountDown", card, 430, 660, 320, 320);
        UIBuild.Image(ring, WindowLook.CircleSprite, Palette.Board);
        UIBuild.Image(UIBuild.Rect("Ring", ring, 160, 160, 320, 320), WindowLook.RingSprite, WindowLook.Coral);
        // The literal matches UIRevive.CountFrom; Show writes the real count over it as the offer
        // opens.
        revive.TextCountDown = UIBuild.Text(UIBuild.Rect("Number", ring, 160, 160, 300, 300), "5", 170, Palette.Text, FontStyle.Bold);
        // ShowCount plays this once for each number, so the ring and the number inside it pulse
        // together.
        revive.TweenCountDown = WindowLook.Pulse(ring);

        RectTransform video = UIBuild.Rect("Video", card, 430, 340, 700, 160);
        // Alpha 0 draws nothing, but as a raycast target the image lets the whole 700 x 160 area
        // take taps, whichever face below is showing.
        UIBuild.Image(video, null, new Color(0f, 0f, 0f, 0f)).RaycastTarget = true;
        video.SceneObject.AddComponent<Button>();
        RectTransform ready = UIBuild.Fill("Ready", video);
        UIBuild.PillImage(ready, WindowLook.Mint);
        UIBuild.Text(UIBuild.Rect("Label", ready, 350, 80, 660, 150), "\u25B6  Revive", 64, WindowLook.Ink, FontStyle.Bold);
        RectTransform waiting = UIBuild.Fill("Waiting", video);
        UIBuild.PillImage(waiting, WindowLook.Slate);
        UIBuild.Text(UIBuild.Rect("Label", waiting, 350, 80, 660, 150), "no video ready", 48, Palette.SoftText, FontStyle.Bold);
        UIRvBtnRevive button = video.SceneObject.AddComponent<UIRvBtnRevive>();
        button.RvKey = RvKey;
        button.RefreshOnActivated = true;
        // The two faces fill the same area and are handed over as the ready and not-ready looks.
        button.RvActiveObj = ready.SceneObject;
        button.RvDisableObj = waiting.SceneObject;

        RectTransform giveUp = UIBuild.Rect("NoThanks", card, 430, 150, 500, 110);
        Text label = UIBuild.Text(giveUp, "No thanks", 52, Palette.SoftText);
        // There is no picture behind the words, so the text itself has to catch the tap for the
        // button.
        label.RaycastTarget = true;
        giveUp.SceneObject.AddComponent<Button>().OnClick.AddListener(revive.GiveUpRevive);
    });
}
