using System.Globalization;
using Quv.Frame;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>
/// The window of a won adventure level: the level's target as reached (the score counted up, or each
/// collect counter done), the next-level button and the way home.
/// </summary>
/// <remarks>
/// The next level only asks for the start of the game (the Start phase builds and shows the game
/// screen), so the screen is built once. A back key goes home, as the window's close does.
/// </remarks>
public class UIWin : UIWindow<UIWin>
{
    public UITargetScore? TargetScore;
    public UITargetCollection? TargetCollection;

    public override void Show(params object[] args)
    {
        base.Show(args);
        Audio.BGM?.Stop(0f);
        RefreshMode();
        RefreshResult();
        int score = Brimlo.Step.Score;
        SDKUtil.Event("s_game_end");
        SDKUtil.Event("s_game_crosslevel_success");
        SDKUtil.Event("s_game_score", "value", score);
        SDKUtil.EventScore("Complete Score", Brimlo.Map.GameMode, score, true);
        SDKUtil.Event("Game Win " + Brimlo.Map.GameMode + " " + Brimlo.CurrentMapIndex.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>The score target for a score level, the collect counters for a collect level.</summary>
    public void RefreshMode()
    {
        BlockTargetMode mode = Brimlo.Map.TargetMode;
        TargetScore?.SceneObject.SetActive(mode == BlockTargetMode.Score);
        TargetCollection?.SceneObject.SetActive(mode == BlockTargetMode.Collect);
    }

    public void RefreshResult()
    {
        switch (Brimlo.Map.TargetMode)
        {
            case BlockTargetMode.Collect:
                TargetCollection?.RefreshInfo(UITargetCollectDisplayMode.Target);
                break;
            case BlockTargetMode.Score:
                TargetScore?.RefreshInfo(false);
                break;
        }
    }

    /// <summary>Closes the window and, after an interstitial when the ad rules allow one, starts the level now saved as current.</summary>
    public void NextLevel()
    {
        Back();
        if (Game is { } game)
        {
            InterstitialStep.Then(game, static () => GameWindows.Get<UISelectMap>()?.StartLevel());
        }
    }

    /// <summary>Home.</summary>
    public void Close() => Game?.Enter(GamePhaseType.Ready);

    public override void OnBackKey() => Close();
}
