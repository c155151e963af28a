using System;

namespace Quv.SDK;

/// <summary>
/// The game the SDK code runs in, as that code needs it: where its log lines and ad events go as
/// analytics events, whether a game is being played, and the pause and resume a full-screen ad asks
/// for. The SDK layer stands below the game and its framework, so the framework connects these when
/// its modules start; until then an event goes nowhere, no game counts as played and the game is left
/// alone.
/// </summary>
/// <remarks>Main thread only, as the ad sources' handlers are.</remarks>
public static class SdkHost
{
    private static Action<string, bool> s_sendEvent = static (_, _) => { };
    private static Func<bool> s_isGaming = static () => false;
    private static Action s_pauseGame = static () => { };
    private static Action s_resumeGame = static () => { };

    /// <summary>Whether a game is being played (the game's Gaming phase).</summary>
    public static bool IsGaming => s_isGaming();

    /// <summary>Sends an event without parameters to the analytics services; with <paramref name="echo"/> false its own console line is left out.</summary>
    public static void SendEvent(string name, bool echo = true) => s_sendEvent(name, echo);

    /// <summary>Pauses a running game (a full-screen ad or an expanded banner takes the screen).</summary>
    public static void PauseGame() => s_pauseGame();

    /// <summary>Resumes a paused game (the ad has gone).</summary>
    public static void ResumeGame() => s_resumeGame();

    /// <summary>Connects the analytics events (the game's SDK facade).</summary>
    public static void ConnectEvents(Action<string, bool> sendEvent) => s_sendEvent = sendEvent ?? throw new ArgumentNullException(nameof(sendEvent));

    /// <summary>Connects the game's phases (the game manager).</summary>
    public static void ConnectGame(Func<bool> isGaming, Action pauseGame, Action resumeGame)
    {
        s_isGaming = isGaming ?? throw new ArgumentNullException(nameof(isGaming));
        s_pauseGame = pauseGame ?? throw new ArgumentNullException(nameof(pauseGame));
        s_resumeGame = resumeGame ?? throw new ArgumentNullException(nameof(resumeGame));
    }
}
