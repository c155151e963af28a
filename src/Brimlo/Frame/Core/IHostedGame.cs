using System;
using System.Collections;
using Quv.Data.Persistent;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>
/// The game the framework runs, at the moments where the framework's managers and phases hand over to
/// it: what loads while the loading window shows and what follows, its saved-game object, the levels
/// of the current theme, how a game is set up, saved and lost, and which windows stand for home, a
/// game, a win, a revive offer and a loss. The framework stands below the game and names none of its
/// types, so the game hands its own over (<see cref="GameManager.Hosted"/>) when its module starts.
/// </summary>
public interface IHostedGame
{
    /// <summary>The home window's class: the Ready phase shows it, and the template's stores go back to it.</summary>
    Type HomeWindow { get; }

    /// <summary>The game window's class, which the Start phase shows.</summary>
    Type GameWindow { get; }

    /// <summary>The window the Win phase shows.</summary>
    Type WinWindow { get; }

    /// <summary>The revive offer, shown over the game window.</summary>
    Type ReviveWindow { get; }

    /// <summary>The window of a finished loss.</summary>
    Type LossWindow { get; }

    /// <summary>The window of a finished loss that beat the best classic score.</summary>
    Type BestScoreWindow { get; }

    /// <summary>Whether work of a game is still running (a move, a clear, a prop, a tutorial step; a game that is over does not count): the back keys wait for it.</summary>
    bool IsResolving { get; }

    /// <summary>The number of chapter themes; 0 without the map settings or themes.</summary>
    int ThemeCount { get; }

    /// <summary>The number of levels of the current chapter theme (reading it runs the weekly rotation); none without the map settings.</summary>
    int? LevelCount { get; }

    /// <summary>Whether the game being lost is a classic game that beat the saved best.</summary>
    bool IsNewClassicBest { get; }

    /// <summary>The first loading step, before the framework's own settings: the game's settings assets.</summary>
    void LoadSettings();

    /// <summary>The end of the first loading step: the board's cells spawned ahead into <paramref name="pool"/>.</summary>
    void PreloadBoard(EntityPool pool);

    /// <summary>The second loading step: the tray's shapes spawned ahead into <paramref name="pool"/>.</summary>
    void PreloadTray(EntityPool pool);

    /// <summary>What follows the loading (the body of <see cref="GameManager.StartGame"/>).</summary>
    void StartGame(GameManager manager);

    /// <summary>Saves the game in progress when it stands between moves; with <paramref name="throttle"/> not within a second of the last save.</summary>
    void SaveGame(bool throttle);

    /// <summary>Clears the current mode's saved game in progress (a level was won).</summary>
    void ClearModeSave();

    /// <summary>The saved-game object stored under <paramref name="key"/>; none when nothing is stored.</summary>
    sObject? LoadSaveData(string key);

    /// <summary>A new, empty saved-game object for <paramref name="key"/>.</summary>
    sObject NewSaveData(string key);

    /// <summary>Stores <paramref name="data"/> under its key and flushes the store.</summary>
    void StoreSaveData(sObject data);

    /// <summary>The weekly chapter theme rotation, run once at launch before the launch time is stamped.</summary>
    void RotateChapters();

    /// <summary>The Start phase's set-up: the chosen board's saved game restored when it can go on, else a new game.</summary>
    void SetUpGame(SaveManager? save);

    /// <summary>
    /// Builds <paramref name="screen"/>, the game window the controller showed, from the current step.
    /// It comes as an entity because the windows stand above the managers; it is always the window of
    /// <see cref="GameWindow"/>.
    /// </summary>
    void StartGameScreen(GameEntity screen);

    /// <summary>The board's loss animation, calling <paramref name="done"/> at its end; none without a board.</summary>
    IEnumerator? LoseAnimation(Action done);

    /// <summary>Finishes the lost game (its record and counters) unless that was done.</summary>
    void FinishLostGame();
}
