using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The look of the level-target window ("UI/UILevelTarget"): the level's goal on a card over the dimmed game, before its counters fly into place.</summary>
public static class UILevelTargetTemplate
{
    public const string Path = "UI/UILevelTarget";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UILevelTarget", window =>
    {
        UILevelTarget target = window.SceneObject.AddComponent<UILevelTarget>();
        RectTransform card = WindowLook.PopUp(window, 540, 1000, 880, 560);
        UIBuild.Text(UIBuild.Rect("Title", card, 440, 470, 800, 110), "Your goal", 80, WindowLook.Gold, FontStyle.Bold);
        RectTransform body = UIBuild.Rect("Target", card, 440, 210, 880, 320);
        target.TargetScore = UIGameTemplate.BuildTargetScore(body, 440f);
        target.TargetCollection = UIGameTemplate.BuildTargetCollection(body, 440f, 160f);
    });
}
