using Quv.AD;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Game;

/// <summary>The block game's side of the developer operations: what each one does to the game, or the one warning why it cannot.</summary>
internal sealed class BlockDebugGame : IDebugGame
{
    public int LevelCount => MapSetting.Ins is { ChapterList.Count: > 0 } maps ? maps.Count : 0;

    public void StartLevel(TestManager hooks, int level)
    {
        int count = LevelCount;
        if (level < 1 || level > count)
        {
            hooks.Warning("StartLevel refused: level " + level + " is not between 1 and " + count + ", the current theme's level count.");
            return;
        }

        bool atHome = hooks.Game is { GamePhase: GamePhaseType.Ready } && hooks.UI?.Current is UIReady && !SDKUtil.IsFullScreenAdShowing;
        if (!atHome && Refusal(hooks, out string why))
        {
            hooks.Warning("StartLevel refused: " + why + ".");
            return;
        }

        if (!atHome)
        {
            // The game being left is kept, as going home keeps it.
            SaveSlotData.SaveWithGameMode(throttle: false);
        }

        SaveSlotData.ClearGameAdventureSave();
        MapSetting maps = MapSetting.Ins!;
        Brimlo.CurrentMapIndex = level - 1;
        Brimlo.CurrentMapConfig = maps.MapList[level - 1];
        hooks.Game?.Enter(GamePhaseType.Start);
    }

    public void Win(TestManager hooks)
    {
        if (Playing(hooks, "GameWin") is not { } map)
        {
            return;
        }

        if (Brimlo.CurrentMapConfig.GameMode != BlockGameMode.Adventure)
        {
            hooks.Warning("GameWin refused: only an adventure level can be won; a classic game ends by its loss.");
            return;
        }

        map.Win();
    }

    public void Lose(TestManager hooks)
    {
        if (Playing(hooks, "GameLose") is { } map)
        {
            map.Lose();
        }
    }

    public void NextLevel(TestManager hooks)
    {
        SaveManager? save = hooks.Save;
        if (hooks.Level is not { } level || save is null)
        {
            hooks.Warning("NextLevel refused: the level and save managers are not there yet.");
            return;
        }

        if (hooks.Game is { GamePhase: GamePhaseType.Gaming or GamePhaseType.Pause or GamePhaseType.Lose } && Brimlo.CurrentMapConfig?.GameMode == BlockGameMode.Adventure)
        {
            hooks.Warning("NextLevel refused while an adventure level is being played: win it (Ctrl+W) or go home first.");
            return;
        }

        if (save.LevelIndex.Value >= LevelCount)
        {
            hooks.Warning("NextLevel refused: level " + save.LevelIndex.Value + " is the last of the current theme.");
            return;
        }

        // The adventure game in progress belongs to the level being left; a classic one is left alone.
        SaveSlotData.ClearGameAdventureSave();
        level.AdvanceLevelIndex();
        hooks.Log("Adventure level", save.LevelIndex.Value);
    }

    public void ShowInterstitial(TestManager hooks)
    {
        SDKSetting? setting = SDKSetting.Ins;
        float since = Engine.Time.RealtimeSinceStartup - SDKUtil.LastShowInterTime;
        string? why = AdRefusal(hooks)
            ?? (Brimlo.StepList is not { Count: > 0 } ? "its conditions are those of a running game, and none runs" : null)
            ?? (!(ADManager.Instance?.IsInterstitialReady() ?? false) ? "no interstitial has loaded yet"
            : !SDKUtil.IsInterstitialReady() ? "the interstitial conditions of this game do not pass"
            : setting is not null && since <= setting.InterMinInterval ? "the last one was " + (int)since + " s ago, less than the " + setting.InterMinInterval + " s between two"
            : null);
        if (why is not null)
        {
            hooks.Warning("ShowInterstitial refused: " + why + ".");
            return;
        }

        SDKUtil.ShowInterstitial(shown =>
        {
            if (!shown)
            {
                hooks.Warning("ShowInterstitial: the interstitial failed to show.");
            }
        });
    }

    public void ShowRewardVideo(TestManager hooks)
    {
        if (AdRefusal(hooks) is string why)
        {
            hooks.Warning("ShowRewardVideo refused: " + why + ".");
            return;
        }

        string key = ADSetting.Ins is { RewardedVideoList.Count: > 0 } setting ? setting.RewardedVideoList[0].Key : string.Empty;
        SDKUtil.RewardVideo(key, null, () => hooks.Warning("ShowRewardVideo: the video failed or was closed early."), () => hooks.Warning("ShowRewardVideo refused: no rewarded video has loaded yet."));
    }

    public void AddScore(TestManager hooks, int count)
    {
        if (Playing(hooks, "AddScore") is not null)
        {
            Brimlo.AddScore(count);
        }
    }

    public void Combo(TestManager hooks)
    {
        if (Playing(hooks, "Combo") is null)
        {
            return;
        }

        BlockStepData step = Brimlo.Step;
        step.Combo = Brimlo.SaturatingAdd(step.Combo, 1);
        step.NoComboStepCount = 0;
        hooks.Dispatch(GameEvent.Combo, step.Combo);
    }

    public void ComboReset(TestManager hooks)
    {
        if (Playing(hooks, "ComboReset") is null)
        {
            return;
        }

        Brimlo.Step.Combo = 0;
        hooks.Dispatch(GameEvent.ComboReset);
    }

    /// <summary>
    /// Why no ad may be shown now, or null: only from home or the game screen between moves, because an
    /// ad pauses the game and resumes it when it closes, which over another window (the pause window,
    /// the revive offer, the end of a game) would set a game running beneath it.
    /// </summary>
    private static string? AdRefusal(TestManager hooks)
        => SDKUtil.IsFullScreenAdShowing ? "an ad is already showing"
            : hooks.UI?.Current is not (UIReady or UIGame) ? "ads are shown from home or the game screen, and another window is open"
            : hooks.Game is not { GamePhase: GamePhaseType.Ready or GamePhaseType.Gaming } ? "the game is neither at home nor being played"
            : Brimlo.IsOperating ? "a move is still resolving"
            : null;

    /// <summary>The board of a game that a game operation may change, or null after one warning naming <paramref name="operation"/> and why not.</summary>
    private static BlockMap? Playing(TestManager hooks, string operation)
    {
        if (!Refusal(hooks, out string why))
        {
            return BlockMap.Ins;
        }

        hooks.Warning(operation + " refused: " + why + ".");
        return null;
    }

    /// <summary>Why no game operation may run now; false when a real game stands between moves on the game screen.</summary>
    private static bool Refusal(TestManager hooks, out string why)
    {
        why = hooks.Game is not { GamePhase: GamePhaseType.Gaming } || Brimlo.StepList is not { Count: > 0 } || BlockMap.Ins is null ? "No game is being played"
            : hooks.State?.IsGuide ?? false ? "the tutorial is running"
            : Brimlo.IsOperating ? "a move is still resolving"
            : SDKUtil.IsFullScreenAdShowing ? "an ad is showing"
            : hooks.UI?.Current is not UIGame ? "a window stands over the game"
            : string.Empty;
        return why.Length > 0;
    }
}
