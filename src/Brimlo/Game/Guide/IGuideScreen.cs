namespace Quv.Game;

/// <summary>
/// The game window as its tutorial overlay needs it. The overlay lives inside that window and stands
/// below it, so the window hands itself over (<see cref="UIGameGuide.Screen"/>) when it is created.
/// </summary>
public interface IGuideScreen
{
    /// <summary>Rebuilds the window from the current step at once, without its opening animation.</summary>
    void ShowWithoutAnimation();

    /// <summary>Starts a classic game, as the home window's classic button does.</summary>
    void OpenClassic();
}
