using Engine.UI;
using Quv.Extension;
using Quv.Frame;
using Quv.Glentra;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>
/// The window of a classic game that made a new best score: the best-score effect and the score rolling
/// up, with a new game button and the way home.
/// </summary>
/// <remarks>A new game only asks for the start of the game, so the game screen is built once. A back key goes home, as its home button does.</remarks>
public class UIBestScore : UIWindow<UIBestScore>
{
    /// <summary>Seconds between the window opening and the score starting to roll.</summary>
    public const float RollDelay = 0.25f;

    public Text? TextScore;

    private Tweener? _roll;

    public override void Show(params object[] args)
    {
        base.Show(args);
        Audio.BGM?.Stop(0f);
        if (UI?.AlwaysTrans is { } always)
        {
            SpawnUiFx(FxSetting.Ins?.FxWinBestScore, always);
        }

        int score = Brimlo.Step.Score;
        BlockGameMode mode = Brimlo.Map.GameMode;
        SDKUtil.Event("s_game_end");
        SDKUtil.Event("s_game_classic_failed");
        SDKUtil.Event("s_game_score", "value", score);
        SDKUtil.EventScore("Complete Score", mode, score, true);
        SDKUtil.Event("Game End " + mode);
        if (TextScore is not null)
        {
            TextScore.Value = "0";
        }

        this.ExecuteDelay(() => _roll = ScoreRoll.Play(TextScore, score), RollDelay);
    }

    /// <summary>Clears the mode's game in progress and starts a new classic game.</summary>
    public void Next()
    {
        SaveSlotData.ClearSaveWithGameMode();
        GameWindows.Get<UIReady>()?.OpenClassic();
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
        Tweener? running = _roll;
        _roll = null;
        running?.Animation?.Stop();
    }
}
