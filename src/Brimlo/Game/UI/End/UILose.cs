using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Frame;
using Quv.Glentra;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>The window of a lost game: the classic score rolling up with the best score, or the adventure target left; a new game, a retry, or home.</summary>
/// <remarks>A new game or a retry only asks for the start of the game, which builds the game screen (once).</remarks>
public class UILose : UIWindow<UILose>
{
    public SceneObject? ClassicObj;
    public Text? TextClassicScore;
    public Text? TextClassicBestScore;

    /// <summary>The new-best badge.</summary>
    public SceneObject? HighScore;
    public SceneObject? NormalObj;
    public UITargetScore? TargetScore;
    public UITargetCollection? TargetCollection;

    private Tweener? _roll;

    public override void Show(params object[] args)
    {
        base.Show(args);
        HighScore?.SetActive(false);
        TryCatch(static () => Audio.Stop(AudioGroupType.BGM, 0f), "The music cannot stop:");
        RefreshMode();
        RefreshScore();
        BlockGameMode mode = Brimlo.Map.GameMode;
        int score = Brimlo.Step.Score;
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

    public void RefreshMode()
    {
        BlockMapData map = Brimlo.Map;
        bool classic = map.GameMode == BlockGameMode.Classic;
        ClassicObj?.SetActive(classic);
        NormalObj?.SetActive(!classic);
        UITargetCollection.ShowForTargetMode(TargetScore, TargetCollection);
    }

    public void RefreshScore()
    {
        BlockMapData map = Brimlo.Map;
        if (map.GameMode != BlockGameMode.Classic)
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

        _roll?.Animation?.Stop();
        _roll = ScoreRoll.Play(TextClassicScore, Brimlo.Step.Score);
        _roll.SetOnStop(() => _roll = null);
    }

    /// <summary>A new classic game (the mode's saved game cleared first).</summary>
    public void Next()
    {
        SaveSlotData.ClearSaveWithGameMode();
        GameWindows.Get<UIReady>()?.OpenClassic();
    }

    /// <summary>The same adventure level again.</summary>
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

    /// <summary>The back keys mean home here.</summary>
    public override void OnBackKey() => Close();

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _roll?.Animation?.Stop();
        _roll = null;
    }
}
