namespace Quv.Frame;

/// <summary>The phases of the game's state machine.</summary>
public enum GamePhaseType
{
    None = -1,
    Ready = 0,
    Start = 1,
    Gaming = 2,
    Pause = 3,
    Win = 4,
    Lose = 5,
    Endless = 6,
    Reward = 7,
}
