using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The settings window over the game screen: opening it pauses (and saves) the game, closing it
/// resumes; it offers resume, replay and home, and the music and sound switches.
/// </summary>
public class UISetting : UIWindow<UISetting>
{
    public override void Show(params object[] args)
    {
        base.Show(args);
        SDKUtil.Event("s_app_click_setting");
        SDKUtil.Event("s_game_pause");
        Game?.GamePause();
    }

    /// <summary>Closes the window and resumes the game.</summary>
    public override void Back()
    {
        base.Back();
        Game?.GameResume();
    }

    /// <summary>Starts the current mode over, after an interstitial when one is ready.</summary>
    public void Replay()
    {
        if (SDKUtil.IsInterstitialReady() && Game is { } game)
        {
            InterstitialStep.Then(game, ReplayImpl);
        }
        else
        {
            ReplayImpl();
        }
    }

    /// <summary>Clears the mode's saved game and starts the mode's game anew on the game screen.</summary>
    public void ReplayImpl()
    {
        SaveSlotData.ClearSaveWithGameMode();
        if (Brimlo.CurrentMapConfig.GameMode == BlockGameMode.Adventure)
        {
            GameWindows.Get<UISelectMap>()?.StartLevel();
        }
        else
        {
            GameWindows.Get<UIReady>()?.OpenClassic();
        }
    }

    /// <summary>Goes home keeping the game in progress saved; it is resumed the next time its mode starts.</summary>
    public void Home()
    {
        base.Back();
        if (UI?.Current is UIGame screen)
        {
            screen.Back();
        }

        Game?.Enter(GamePhaseType.Ready);
        SDKUtil.Event("s_app_home", "s_FromLanuch", "false");
        SaveState.SetState(SaveState.AllowBackHomeTip, false);
        Save?.Data?.Save();
    }
}
