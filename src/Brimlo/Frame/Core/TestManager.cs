using Quv.AD;
using Quv.Data.Persistent;
using Quv.Game;

namespace Quv.Frame;

/// <summary>
/// Developer operations of the main scene that drive the game without playing it: start a chosen
/// adventure level, force a win or a loss, advance the level, show ads, add points, count or break a
/// combo and erase the save. Nothing in the game calls it; <see cref="TestManagerKeys"/> puts it on keys.
/// </summary>
/// <remarks>
/// A level outside 1 .. the current theme's level count is refused with a warning, and so are the win,
/// loss and combo operations while no game is being played, so a stray key never breaks the phases.
/// A started level also becomes the current adventure level index, so its events and targets name it.
/// </remarks>
public class TestManager : GameEntity<TestManager>
{
    /// <summary>The 1-based adventure level that <see cref="StartLevel"/> starts.</summary>
    public int LevelIndex = 1;

    public void StartLevel()
    {
        MapSetting? maps = MapSetting.Ins;
        int count = maps is null || maps.ChapterList.Count == 0 ? 0 : maps.Count;
        if (LevelIndex < 1 || LevelIndex > count)
        {
            Warning("StartLevel refused: level " + LevelIndex + " is not between 1 and " + count + ", the current theme's level count.");
            return;
        }

        Brimlo.CurrentMapIndex = LevelIndex - 1;
        Brimlo.CurrentMapConfig = maps!.MapList[LevelIndex - 1];
        Game?.Enter(GamePhaseType.Start);
    }

    public void GameWin()
    {
        if (Playing() is { } map)
        {
            map.Win();
        }
    }

    public void GameLose()
    {
        if (Playing() is { } map)
        {
            map.Lose();
        }
    }

    public void NextLevel() => Level?.NextLevel();

    public void ShowInterstitial() => SDKUtil.ShowInterstitial();

    public void ShowRewardVideo()
    {
        string key = ADSetting.Ins is { RewardedVideoList.Count: > 0 } setting ? setting.RewardedVideoList[0].Key : string.Empty;
        SDKUtil.RewardVideo(key, null, null, null);
    }

    public void AddScore100() => AddScore(100);

    public void AddScore1000() => AddScore(1000);

    public void AddScore10000() => AddScore(10000);

    public void AddScore100000() => AddScore(100000);

    public void AddScore(int count)
    {
        if (Playing() is not null)
        {
            Brimlo.AddScore(count);
        }
    }

    public void Combo()
    {
        if (Playing() is null)
        {
            return;
        }

        BlockStepData step = Brimlo.Step;
        step.Combo++;
        step.NoComboStepCount = 0;
        Dispatch(GameEvent.Combo, step.Combo);
    }

    public void ComboReset()
    {
        if (Playing() is null)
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

    private BlockMap? Playing()
    {
        if (Game is { GamePhase: GamePhaseType.Gaming } && Brimlo.StepList is { Count: > 0 } && BlockMap.Ins is { } map)
        {
            return map;
        }

        Warning("No game is being played.");
        return null;
    }
}
