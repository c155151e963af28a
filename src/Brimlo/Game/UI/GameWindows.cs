using Quv.Frame;

namespace Quv.Game;

/// <summary>The game's windows by class, loaded from their templates when no one has shown them yet.</summary>
public static class GameWindows
{
    /// <summary>The window of class <typeparamref name="T"/>: the known one, else loaded now; none without a window controller or a template.</summary>
    public static T? Get<T>()
        where T : UIWindow
    {
        UIController? ui = UIController.Ins;
        if (ui is null)
        {
            return null;
        }

        ui.PreLoad<T>();
        return ui.GetWindow<T>();
    }
}
