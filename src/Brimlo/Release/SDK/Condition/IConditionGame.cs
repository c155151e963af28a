namespace Quv.SDK;

/// <summary>
/// The running game as the ad-offer conditions and the SDK facade read it: every read looks at the
/// game anew, and one asked while no game step exists throws, as the rules do. The SDK layer stands
/// below the game, so the game hands its own over (<see cref="ConditionGame.Connect"/>) when its
/// module starts.
/// </summary>
public interface IConditionGame
{
    /// <summary>The current step's board is a classic board.</summary>
    bool StepIsClassic { get; }

    /// <summary>The current step's board is an adventure board.</summary>
    bool StepIsAdventure { get; }

    /// <summary>The selected board configuration is the classic board (the step's own mode aside).</summary>
    bool BoardIsClassic { get; }

    /// <summary>The selected board configuration is an adventure board.</summary>
    bool BoardIsAdventure { get; }

    /// <summary>The 0-based adventure level of the game, -1 for classic.</summary>
    int LevelIndex { get; }

    /// <summary>The current step's score.</summary>
    int Score { get; }

    /// <summary>The revives used in the current game.</summary>
    int ReviveCount { get; }

    /// <summary>The saved count of finished games.</summary>
    int PlayCount { get; }

    /// <summary>The saved best classic score.</summary>
    int BestClassicScore { get; }
}
