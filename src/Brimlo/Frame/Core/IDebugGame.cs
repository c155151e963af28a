namespace Quv.Frame;

/// <summary>
/// The game's side of the developer operations of <see cref="TestManager"/>: each one acts on the
/// game or warns, through the developer component it is given, why it cannot. The game hands its own over
/// (<see cref="TestManager.DebugGame"/>) when its module starts.
/// </summary>
public interface IDebugGame
{
    /// <summary>The current theme's level count; 0 without the map settings.</summary>
    int LevelCount { get; }

    void StartLevel(TestManager hooks, int level);

    void Win(TestManager hooks);

    void Lose(TestManager hooks);

    void NextLevel(TestManager hooks);

    void ShowInterstitial(TestManager hooks);

    void ShowRewardVideo(TestManager hooks);

    void AddScore(TestManager hooks, int count);

    void Combo(TestManager hooks);

    void ComboReset(TestManager hooks);
}
