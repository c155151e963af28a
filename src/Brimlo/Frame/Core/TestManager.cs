using Quv.Data.Persistent;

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
/// What each operation does to the game is the game's side (<see cref="DebugGame"/>); without one
/// an operation only warns.
/// </remarks>
public class TestManager : GameEntity<TestManager>
{
    private const string NoGame = " refused: no game is connected.";

    /// <summary>The 1-based adventure level that <see cref="StartLevel"/> starts.</summary>
    public int LevelIndex = 1;

    /// <summary>The game's side of the operations, handed over by the game when its module starts.</summary>
    public static IDebugGame? DebugGame { get; set; }

    /// <summary>The current theme's level count; 0 without the map settings.</summary>
    public static int LevelCount => DebugGame?.LevelCount ?? 0;

    public void StartLevel() => Run("StartLevel")?.StartLevel(this, LevelIndex);

    public void GameWin() => Run("GameWin")?.Win(this);

    public void GameLose() => Run("GameLose")?.Lose(this);

    /// <summary>Advances the saved adventure level (the level manager's advance), from anywhere but a running adventure level.</summary>
    public void NextLevel() => Run("NextLevel")?.NextLevel(this);

    public void ShowInterstitial() => Run("ShowInterstitial")?.ShowInterstitial(this);

    public void ShowRewardVideo() => Run("ShowRewardVideo")?.ShowRewardVideo(this);

    public void AddScore100() => AddScore(100);

    public void AddScore1000() => AddScore(1000);

    public void AddScore10000() => AddScore(10000);

    public void AddScore100000() => AddScore(100000);

    public void AddScore(int count) => Run("AddScore")?.AddScore(this, count);

    public void Combo() => Run("Combo")?.Combo(this);

    public void ComboReset() => Run("ComboReset")?.ComboReset(this);

    /// <summary>Erases every saved value of the active backend, the saved game and all counters included.</summary>
    public void ClearSaveData()
    {
        SaveData.Clear();
        Warning("Every saved value was erased.");
    }

    private IDebugGame? Run(string operation)
    {
        IDebugGame? game = DebugGame;
        if (game is null)
        {
            Warning(operation + NoGame);
        }

        return game;
    }
}
