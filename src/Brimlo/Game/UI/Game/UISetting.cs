using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The settings window, opened over the game screen: resume, replay, home, the music and sound switches
/// and the way to more settings. While it is open the game is paused (and its progress saved); closing
/// it resumes.
/// </summary>
/// <remarks>
/// Replay only asks for the start of the game (the Start phase builds the game screen, closing this
/// window by the stack rules), so a replay builds the screen once, with one set of sounds and events.
/// </remarks>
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

    /// <summary>Starts the current mode's game afresh, after an interstitial when one is ready.</summary>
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

    /// <summary>Clears the mode's game in progress and starts the mode again (classic, or the current adventure level).</summary>
    public void ReplayImpl()
    {
        SaveSlotData.ClearSaveWithGameMode();
        if (Brimlo.CurrentMapConfig is { GameMode: BlockGameMode.Adventure })
        {
            GameWindows.Get<UISelectMap>()?.StartLevel();
        }
        else
        {
            GameWindows.Get<UIReady>()?.OpenClassic();
        }
    }

    /// <summary>
    /// Goes home keeping the game in progress saved: the window and the game screen close, the Ready
    /// phase shows home, and the save is written and flushed; the game resumes the next time its mode starts.
    /// </summary>
    public void Home()
    {
        base.Back();
        if (UI?.Current is UIGame game)
        {
            game.Back();
        }

        Game?.Enter<GameReady>();
        SDKUtil.Event("s_app_home", "s_FromLanuch", "false");
        SaveState.SetState(SaveState.AllowBackHomeTip, false);
        Save?.Data?.Save();
    }

    /// <summary>Closes this window (resuming), then opens more settings over the game screen (pausing again).</summary>
    public void OpenMoreSetting()
    {
        Back();
        UI?.Show<UIMoreSetting>(false);
    }
}
