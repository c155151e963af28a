using System.Globalization;
using Quv.Frame;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>The window of a won adventure level: the reached target, the next-level and home buttons, and the end-of-game events.</summary>
public class UIWin : UIWindow<UIWin>
{
    public UITargetScore? TargetScore;
    public UITargetCollection? TargetCollection;

    public override void Show(params object[] args)
    {
        base.Show(args);
        TryCatch(static () => Audio.Stop(AudioGroupType.BGM, 0f), "The music cannot stop:");
        RefreshMode();
        RefreshResult();
        int score = Brimlo.Step.Score;
        SDKUtil.Event("s_game_end");
        SDKUtil.Event("s_game_crosslevel_success");
        SDKUtil.Event("s_game_score", "value", score);
        SDKUtil.EventScore("Complete Score", Brimlo.Map.GameMode, score, true);
        SDKUtil.Event("Game Win " + Brimlo.Map.GameMode + " " + Brimlo.CurrentMapIndex.ToString("00", CultureInfo.InvariantCulture));
    }

    public void RefreshMode() => UITargetCollection.ShowForTargetMode(TargetScore, TargetCollection);

    public void RefreshResult()
    {
        BlockTargetMode mode = Brimlo.Map.TargetMode;
        if (mode == BlockTargetMode.Collect)
        {
            TargetCollection?.RefreshInfo(UITargetCollectDisplayMode.Target);
        }
        else if (mode == BlockTargetMode.Score)
        {
            TargetScore?.RefreshInfo(false);
        }
    }

    /// <summary>Closes, then (after an interstitial when one shows) starts the level now saved as current.</summary>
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

    /// <summary>The back keys mean home here.</summary>
    public override void OnBackKey() => Close();
}
