using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Frame;
using Quv.Glentra;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>
/// The window of a lost game: in classic the score rolling up under the best score with a new game
/// button; in adventure what remained of the level's target with a retry button; and the way home.
/// </summary>
/// <remarks>
/// New game and retry only ask for the start of the game (the Start phase builds and shows the game
/// screen), so the screen is built once. A back key goes home, as the window's close does.
/// </remarks>
public class UILose : UIWindow<UILose>
{
    public SceneObject? ClassicObj;
    public Text? TextClassicScore;
    public Text? TextClassicBestScore;
    public SceneObject? HighScore;
    public SceneObject? NormalObj;
    public UITargetScore? TargetScore;
    public UITargetCollection? TargetCollection;

    private Tweener? _roll;

    public override void Show(params object[] args)
    {
        base.Show(args);
        HighScore?.SetActive(false);
        Audio.BGM?.Stop(0f);
        RefreshMode();
        RefreshScore();
        int score = Brimlo.Step.Score;
        BlockGameMode mode = Brimlo.Map.GameMode;
        SDKUtil.Event("s_game_end");
        SDKUtil.Event("s_game_score", "value", score);
        SDKUtil.EventScore("Complete Score", mode, score, true);
        if (mode == BlockGameMode.Classic)
        {
            SDKUtil.Event("s_game_classic_failed");
            SDKUtil.Event("Game End " + mode);
        }
        else
        {
            SDKUtil.Event("s_game_adventure_failed");
            SDKUtil.Event("Game Lose " + mode + " " + Brimlo.CurrentMapIndex.ToString("00", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The classic or the adventure panel; in adventure the score target or the collect counters.</summary>
    public void RefreshMode()
    {
        BlockMapData map = Brimlo.Map;
        bool classic = map.GameMode == BlockGameMode.Classic;
        ClassicObj?.SetActive(classic);
        NormalObj?.SetActive(!classic);
        TargetScore?.SceneObject.SetActive(map.TargetMode == BlockTargetMode.Score);
        TargetCollection?.SceneObject.SetActive(map.TargetMode == BlockTargetMode.Collect);
    }

    /// <summary>Adventure: what remained of the target. Classic: the best score, and the game's score rolling up from 0 over 2 s.</summary>
    public void RefreshScore()
    {
        BlockMapData map = Brimlo.Map;
        if (map.GameMode == BlockGameMode.Adventure)
        {
            if (map.TargetMode == BlockTargetMode.Collect)
            {
                TargetCollection?.RefreshInfo(UITargetCollectDisplayMode.Current);
            }
            else if (map.TargetMode == BlockTargetMode.Score)
            {
                TargetScore?.RefreshInfo(false);
            }

            return;
        }

        if (TextClassicScore is not null)
        {
            TextClassicScore.Value = "0";
        }

        if (TextClassicBestScore is not null)
        {
            TextClassicBestScore.Value = (Save?.BestClassicScore.Value ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        StopRoll();
        _roll = ScoreRoll.Play(TextClassicScore, Brimlo.Step.Score);
    }

    /// <summary>Clears the mode's game in progress and starts a new classic game.</summary>
    public void Next()
    {
        SaveSlotData.ClearSaveWithGameMode();
        GameWindows.Get<UIReady>()?.OpenClassic();
    }

    /// <summary>The current adventure level again.</summary>
    public void Retry()
    {
        GameWindows.Get<UISelectMap>()?.StartLevel();
        SDKUtil.Event("s_app_click_play_resume");
    }

    /// <summary>Home.</summary>
    public void Close()
    {
        Game?.Enter(GamePhaseType.Ready);
        SDKUtil.Event("s_app_home", "s_FromLanuch", "false");
    }

    public override void OnBackKey() => Close();

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        StopRoll();
    }

    private void StopRoll()
    {
        Tweener? running = _roll;
        _roll = null;
        running?.Animation?.Stop();
    }
}
