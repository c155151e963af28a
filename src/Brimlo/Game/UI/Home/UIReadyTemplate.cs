using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The look of the home window ("UI/UIReady"): the title with a row of blocks, the story card of the
/// current chapter theme (picture, theme title, time left until the next theme) and the classic and
/// adventure buttons.
/// </summary>
public static class UIReadyTemplate
{
    public const string Path = "UI/UIReady";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UIReady", window =>
    {
        WindowLook.Background(window, Palette.Night);
        UIReady ready = window.SceneObject.AddComponent<UIReady>();

        UIBuild.Text(UIBuild.Rect("Title", window, 540, 1660, 1000, 200), "Brimlo", 160, Palette.Text, FontStyle.Bold);
        WindowLook.Blocks(window, 540, 1490, 84, 0, 2, 3, 4, 5, 6, 7);

        RectTransform story = WindowLook.CardRect("Story", window, 540, 1010, 900, 700);
        ready.StoryObj = story.SceneObject;
        RectTransform frame = UIBuild.Rect("CoverFrame", story, 450, 440, 820, 440);
        WindowLook.Sliced(frame, Palette.Night);
        ready.StoryCover = UIBuild.Image(UIBuild.Rect("Cover", frame, 410, 220, 800, 420), Resources.Load<Sprite>("Art/Story/Story0"), Color.White);
        ready.StoryCover.PreserveAspect = true;
        ready.TextTitle = WindowLook.Label("ThemeTitle", story, 450, 160, 820, 90, string.Empty, 64, WindowLook.Gold, FontStyle.Bold);
        ready.TextInfo = WindowLook.Label("Countdown", story, 450, 80, 820, 60, string.Empty, 38, Palette.SoftText);

        WindowLook.PillButton("Classic", window, 540, 500, 780, 160, Palette.Accent, "Classic", ready.OpenClassic, "\u25B6");
        WindowLook.PillButton("Adventure", window, 540, 300, 780, 160, WindowLook.Gold, "Adventure", ready.OpenAdventure, "\u2691");
        UIBuild.Text(UIBuild.Rect("Hint", window, 540, 130, 1000, 60), "drag the shapes onto the board, fill rows and columns", 36, Palette.SoftText);
        WindowLook.Fade(window.SceneObject);
    });
}
