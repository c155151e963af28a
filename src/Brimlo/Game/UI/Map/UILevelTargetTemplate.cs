/*
 * Builds the level-target card with both a score and a collection view and hands them to
 * UILevelTarget, which fills the one in use and closes the window by a timer, so the card has no
 * button.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The look of the level-target window ("UI/UILevelTarget"): the level's number and its target, over the dimmed game screen.</summary>
public static class UILevelTargetTemplate
{
    public const string Path = "UI/UILevelTarget";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UILevelTarget", window =>
    {
        UILevelTarget target = window.SceneObject.AddComponent<UILevelTarget>();
        RectTransform card = WindowLook.PopUp(window, 540, 1060, 860, 560);
        UIBuild.Text(UIBuild.Rect("Title", card, 430, 470, 780, 100), "Target", 72, WindowLook.Gold, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Caption", card, 430, 390, 780, 60), "reach it to clear the level", 38, Palette.SoftText);
        // Both views are placed at 430, 200, as RefreshMode activates just the one that fits the
        // map's target mode.
        target.TargetScore = TargetLook.Score(card, 430, 200, 680);
        target.TargetCollection = TargetLook.Collection(card, 430, 200, 760, 220);
    });
}
