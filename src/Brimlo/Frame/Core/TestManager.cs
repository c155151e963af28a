using Quv.AD;
using Quv.Data.Persistent;
using Quv.Game;
using Quv.SDK;

namespace Quv.Frame;

/// <summary>
/// Developer operations of the main scene that drive the game without playing it: start a chosen
/// adventure level, force a win or a loss, advance the level, show ads, add points, count or break a
/// combo and erase the save. Nothing in the game calls it; <see cref="TestManagerKeys"/> puts it on keys.
/// </summary>
/// <remarks>
/// Every operation is harmless in every window: it acts, or it warns in one line why it cannot. The
/// game operations (win, loss, points, combos) act only on a real game standing between moves with the
/// game screen on top: not while loading, at home, in the tutorial, while a move resolves, while an ad
/// shows or while another window stands over the game. A level outside 1 .. the current theme's level
/// count is refused; a chosen level starts fresh (the adventure game in progress belongs to another
/// level), and a classic game in progress is saved before it is left. The level advance is refused
/// while an adventure level is being played, whose save it would otherwise tie to the wrong level.
/// A started level also becomes the current adventure level index, so its events and targets name it.
/// </remarks>
public class TestManager : GameEntity<TestManager>
{
    /// <summary>The 1-based adventure level that <see cref="StartLevel"/> starts.</summary>
    public int LevelIndex = 1;

    /// <summary>The current theme's level count; 0 without the map settings.</summary>
    public static int LevelCount => MapSetting.Ins is { ChapterList.Count: > 0 } maps ? maps.Count : 0;

    public void StartLevel()
    {
        int count = LevelCount;
        if (LevelIndex < 1 || LevelIndex > count)
        {
            Warning("StartLevel refused: level " + LevelIndex + " is not between 1 and " + count + ", the current theme's level count.");
            return;
        }

        bool atHome = Game is { GamePhase: GamePhaseType.Ready } && UI?.Current is UIReady && !SDKUtil.IsFullScreenAdShowing;
        if (!atHome && Refusal(out string why))
        {
            Warning("StartLevel refused: " + why + ".");
            return;
        }

        if (!atHome)
        {
            // The game being left is kept, as going home keeps it.
            SaveSlotData.SaveWithGameMode(throttle: false);
        }

        SaveSlotData.ClearGameAdventureSave();
        MapSetting maps = MapSetting.Ins!;
        Brimlo.CurrentMapIndex = LevelIndex - 1;
        Brimlo.CurrentMapConfig = maps.MapList[LevelIndex - 1];
        Game?.Enter(GamePhaseType.Start);
    }

    public void GameWin()
    {
        if (Playing("GameWin") is not { } map)
        {
            return;
        }

        if (Brimlo.CurrentMapConfig.GameMode != BlockGameMode.Adventure)
        {
            Warning("GameWin refused: only an adventure level can be won; a classic game ends by its loss.");
            return;
        }

        map.Win();
    }

    public void GameLose()
    {
        if (Playing("GameLose") is { } map)
        {
            map.Lose();
        }
    }

    /// <summary>Advances the saved adventure level (the level manager's advance), from anywhere but a running adventure level.</summary>
    public void NextLevel()
    {
        SaveManager? save = Save;
        if (Level is not { } level || save is null)
        {
            Warning("NextLevel refused: the level and save managers are not there yet.");
            return;
        }

        if (Game is { GamePhase: GamePhaseType.Gaming or GamePhaseType.Pause or GamePhaseType.Lose } && Brimlo.CurrentMapConfig?.GameMode == BlockGameMode.Adventure)
        {
            Warning("NextLevel refused while an adventure level is being played: win it (Ctrl+W) or go home first.");
            return;
        }

        if (save.LevelIndex.Value >= LevelCount)
        {
            Warning("NextLevel refused: level " + save.LevelIndex.Value + " is the last of the current theme.");
            return;
        }

        // The adventure game in progress belongs to the level being left; a classic one is left alone.
        SaveSlotData.ClearGameAdventureSave();
        level.AdvanceLevelIndex();
        Log("Adventure level", save.LevelIndex.Value);
    }

    public void ShowInterstitial()
    {
        SDKSetting? setting = SDKSetting.Ins;
        float since = Engine.Time.RealtimeSinceStartup - SDKUtil.LastShowInterTime;
        string? why = AdRefusal()
            ?? (Brimlo.StepList is not { Count: > 0 } ? "its conditions are those of a running game, and none runs" : null)
            ?? (!(ADManager.Instance?.IsInterstitialReady() ?? false) ? "no interstitial has loaded yet"
            : !SDKUtil.IsInterstitialReady() ? "the interstitial conditions of this game do not pass"
            : setting is not null && since <= setting.InterMinInterval ? "the last one was " + (int)since + " s ago, less than the " + setting.InterMinInterval + " s between two"
            : null);
        if (why is not null)
        {
            Warning("ShowInterstitial refused: " + why + ".");
            return;
        }

        SDKUtil.ShowInterstitial(shown =>
        {
            if (!shown)
            {
                Warning("ShowInterstitial: the interstitial failed to show.");
            }
        });
    }

    public void ShowRewardVideo()
    {
        if (AdRefusal() is string why)
        {
            Warning("ShowRewardVideo refused: " + why + ".");
            return;
        }

        string key = ADSetting.Ins is { RewardedVideoList.Count: > 0 } setting ? setting.RewardedVideoList[0].Key : string.Empty;
        SDKUtil.RewardVideo(key, null, () => Warning("ShowRewardVideo: the video failed or was closed early."), () => Warning("ShowRewardVideo refused: no rewarded video has loaded yet."));
    }

    public void AddScore100() => AddScore(100);

    public void AddScore1000() => AddScore(1000);

    public void AddScore10000() => AddScore(10000);

    public void AddScore100000() => AddScore(100000);

    public void AddScore(int count)
    {
        if (Playing("AddScore") is not null)
        {
            Brimlo.AddScore(count);
        }
    }

    public void Combo()
    {
        if (Playing("Combo") is null)
        {
            return;
        }

        BlockStepData step = Brimlo.Step;
        step.Combo = Brimlo.SaturatingAdd(step.Combo, 1);
        step.NoComboStepCount = 0;
        Dispatch(GameEvent.Combo, step.Combo);
    }

    public void ComboReset()
    {
        if (Playing("ComboReset") is null)
        {
            return;
        }

        Brimlo.Step.Combo = 0;
        Dispatch(GameEvent.ComboReset);
    }

    /// <summary>Erases every saved value of the active backend, the saved game and all counters included.</summary>
    public void ClearSaveData()
    {
        SaveData.Clear();
        Warning("Every saved value was erased.");
    }

    /// <summary>
    /// Why no ad may be shown now, or null: only from home or the game screen between moves, because an
    /// ad pauses the game and resumes it when it closes, which over another window (the pause window,
    /// the revive offer, the end of a game) would set a game running beneath it.
    /// </summary>
    private string? AdRefusal()
        => SDKUtil.IsFullScreenAdShowing ? "an ad is already showing"
            : UI?.Current is not (UIReady or UIGame) ? "ads are shown from home or the game screen, and another window is open"
            : Game is not { GamePhase: GamePhaseType.Ready or GamePhaseType.Gaming } ? "the game is neither at home nor being played"
            : Brimlo.IsOperating ? "a move is still resolving"
            : null;

    /// <summary>The board of a game that a game operation may change, or null after one warning naming <paramref name="operation"/> and why not.</summary>
    private BlockMap? Playing(string operation)
    {
        if (!Refusal(out string why))
        {
            return BlockMap.Ins;
        }

        Warning(operation + " refused: " + why + ".");
        return null;
    }

    /// <summary>Why no game operation may run now; false when a real game stands between moves on the game screen.</summary>
    private bool Refusal(out string why)
    {
        why = Game is not { GamePhase: GamePhaseType.Gaming } || Brimlo.StepList is not { Count: > 0 } || BlockMap.Ins is null ? "No game is being played"
            : State?.IsGuide ?? false ? "the tutorial is running"
            : Brimlo.IsOperating ? "a move is still resolving"
            : SDKUtil.IsFullScreenAdShowing ? "an ad is showing"
            : UI?.Current is not UIGame ? "a window stands over the game"
            : string.Empty;
        return why.Length > 0;
    }
}
