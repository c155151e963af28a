/*
 * Drives the game through its windows as a random but seeded player. Launch must run once first,
 * to bring the game to the home window; PlayOneGame is then called once per game and may begin at
 * home or in a game that Leave has already started. Its loop looks at the phase and the top window
 * on each turn and makes a bot move, handles a pause, revive or end window, or just steps a frame.
 * Waits go through StepUntil or WaitFor, which advance the host, and most that run out throw and
 * so end the run.
 */
using System;
using Engine;
using Quv.Content;
using Quv.Frame;
using Quv.Game;
using Quv.Game.Tests;

namespace Brimlo.Benchmarks.Soak;

/// <summary>One soak player: what it does between the windows, chosen at random, and what it counted.</summary>
internal sealed class Soak
{
    /// <summary>
    /// Only turns in which BotMove returned true count towards this limit; stepped frames and
    /// pauses do not.
    /// </summary>
    private const int MoveLimit = 1500;

    private readonly PointerPlayer _player;
    /// <summary>
    /// Choices here come from this one sequence, so adding, removing or reordering a draw changes
    /// the rest of the run for a given seed.
    /// </summary>
    private readonly Random _random;

    public Soak(PointerPlayer player, Random random)
    {
        _player = player;
        _random = random;
    }

    public int Games { get; private set; }

    /// <summary>Drags that did not put their shape (the bot aims again at the next turn).</summary>
    public int Missed { get; private set; }

    public int Moves { get; private set; }

    public int Won { get; private set; }

    public int Lost { get; private set; }

    public int Revived { get; private set; }

    public int Declined { get; private set; }

    public int Pauses { get; private set; }

    public int Restored { get; private set; }

    public int Replays { get; private set; }

    public int Adventures { get; private set; }

    public string Summary => Moves + " moves (" + Missed + " missed drops), " + Lost + " lost, " + Won + " won (" + Adventures + " adventure), " + Revived + " revived, " + Declined + " revives declined, " + Pauses + " pauses, " + Restored + " restored from home, " + Replays + " replays";

    private static UIController UI => UIController.Ins!;

    private static GamePhaseType Phase => PointerPlayer.Phase;

    /// <summary>Boots from the launch scene as a returning player (tutorial done, the back-home score reached) and waits for home.</summary>
    public void Launch()
    {
        SceneManager.LoadScene(LaunchScene.Name);
        Require(_player.StepUntil(() => SaveManager.Ins is not null, 20), "no save manager");
        // These flags can be set only once the SaveManager exists, and they must be set before the
        // wait for home, because they decide how the boot proceeds.
        SaveManager.Ins!.GuideComplete.Value = true;
        SaveState.SetState(SaveState.FirstGetTargetScore, true);
        Require(_player.StepUntil(() => UI.Current is UIReady && Phase == GamePhaseType.Ready, 2000), "the boot did not end at home");
    }

    /// <summary>Plays one game from wherever the last one left the player (home, or a game already started from an end window) to its end window.</summary>
    public void PlayOneGame()
    {
        Games++;
        if (Phase != GamePhaseType.Gaming)
        {
            StartFromHome();
        }

        // Checked after the start, because only then does the map tell which mode was chosen or
        // carried over.
        if (Quv.Game.Brimlo.Map.GameMode == BlockGameMode.Adventure)
        {
            Adventures++;
        }

        int moves = 0;
        while (moves < MoveLimit)
        {
            ClearAds();
            switch (Phase)
            {
                // The guards matter: while a window is changing or the pointer is busy no case
                // matches, and the default steps a frame until the state settles.
                case GamePhaseType.Gaming when UI.Current is UIGame && !PointerPlayer.Busy:
                    if (_random.NextDouble() < 0.02)
                    {
                        Pause();
                        // Goes back to the top without counting a move, since the pause may have
                        // replaced the game and the state must be read again.
                        continue;
                    }

                    int before = Quv.Game.Brimlo.Step.Step;
                    if (_player.BotMove())
                    {
                        // A step counter that has not moved means the drag placed nothing: 41
                        // before and 41 after is a miss. It still counts as a move, so a bot that
                        // keeps missing reaches the limit.
                        if (Quv.Game.Brimlo.Step.Step == before)
                        {
                            Missed++;
                        }

                        moves++;
                        Moves++;
                    }
                    else
                    {
                        _player.Step();
                    }

                    break;
                case GamePhaseType.Lose when UI.Current is UIRevive:
                    Revive();
                    break;
                case GamePhaseType.Lose when UI.Current is UILose or UIBestScore:
                    Lost++;
                    // Only the lose window of an adventure level uses "Retry"; a classic loss and
                    // the best-score window both use "NewGame".
                    Leave(UI.Current is UILose lose && Quv.Game.Brimlo.Map.GameMode == BlockGameMode.Adventure ? "Retry" : "NewGame");
                    return;
                case GamePhaseType.Win when UI.Current is UIWin:
                    Won++;
                    Leave("Next");
                    return;
                default:
                    _player.Step();
                    break;
            }
        }

        throw new InvalidOperationException("game " + Games + " did not end within " + MoveLimit + " moves (phase " + Phase + ", top " + UI.Current?.GetType().Name + ")");
    }

    private void StartFromHome()
    {
        WaitFor(() => UI.Current is UIReady, "home");
        if (_random.NextDouble() < 0.25)
        {
            _player.ClickButton("Adventure");
            WaitFor(() => UI.Current is UISelectMap, "the map");
            _player.ClickButton("Play");
        }
        else
        {
            _player.ClickButton("Classic");
        }

        WaitFor(() => Phase == GamePhaseType.Gaming, "a game");
    }

    /// <summary>The settings window, then at random: resume, replay, or home and back into the same mode (the saved game restored).</summary>
    private void Pause()
    {
        Pauses++;
        _player.ClickButton("Settings");
        if (!_player.StepUntil(() => UI.Current is UISetting, 100))
        {
            // If the settings window does not open within 100 frames the attempt is dropped,
            // though already counted, and the game loop carries on from the current state.
            return;
        }

        _player.Step(10);
        switch (_random.Next(3))
        {
            case 0:
                _player.ClickButton("Resume");
                break;
            case 1:
                Replays++;
                _player.ClickButton("Replay");
                break;
            default:
                Restored++;
                // Read before leaving, because it decides which way back in leads to the saved
                // game.
                bool adventure = Quv.Game.Brimlo.Map.GameMode == BlockGameMode.Adventure;
                _player.ClickButton("Home");
                WaitFor(() => UI.Current is UIReady, "home");
                if (adventure)
                {
                    _player.ClickButton("Adventure");
                    WaitFor(() => UI.Current is UISelectMap, "the map");
                    _player.ClickButton("Play");
                }
                else
                {
                    _player.ClickButton("Classic");
                }

                break;
        }

        WaitFor(() => Phase == GamePhaseType.Gaming && UI.Current is UIGame, "the game after a pause");
    }

    /// <summary>Takes the revive (watching the whole video) or declines it, at random.</summary>
    private void Revive()
    {
        _player.Calm();
        UIRevive revive = UIRevive.Ins!;
        // Readiness is asked only when the draw favours the video. If no video is ready, the offer
        // is declined instead, so declines can exceed half.
        if (_random.NextDouble() < 0.5 && SDKUtil.IsRewardVideoReadyWithCondition())
        {
            _player.ClickButton("Video");
            if (SDKUtil.IsFullScreenAdShowing)
            {
                // The reward comes after the video's full length; the close button earlier.
                _player.StepUntil(() => false, (int)MathF.Ceiling(2.2f / _player.FrameTime));
                // The wait before this has a condition that is never true, so it runs its full
                // count: at a frame time of 0.05, 2.2 / 0.05 = 44 frames.
                _player.CloseFullScreenAd();
                Revived++;
            }
        }
        else if (revive.IsOffering)
        {
            Declined++;
            _player.ClickButton("NoThanks");
        }

        // Uses the window object fetched at the start, so the end of the offer is noticed even
        // while the window is still on top.
        WaitFor(() => UI.Current is not UIRevive || !revive.IsOffering, "the revive's end");
    }

    /// <summary>From an end window: home (the next game starts there), or its own way on (the next game starts now).</summary>
    private void Leave(string onward)
    {
        _player.Step(20);
        if (_random.NextDouble() < 0.5)
        {
            _player.ClickButton("Home");
            WaitFor(() => UI.Current is UIReady, "home after a game");
        }
        else
        {
            _player.ClickButton(onward);
            // Home is accepted too; PlayOneGame then sees a phase other than Gaming and starts the
            // next game from there.
            WaitFor(() => Phase == GamePhaseType.Gaming || UI.Current is UIReady, "the next game");
        }
    }

    private void ClearAds()
    {
        if (SDKUtil.IsFullScreenAdShowing)
        {
            _player.CloseFullScreenAd();
        }
    }

    /// <summary>
    /// Steps up to 4,000 frames, closing full-screen ads so that they cannot block the wait. The
    /// condition is tested before the first step, so one that already holds costs no frame.
    /// </summary>
    private void WaitFor(Func<bool> condition, string what)
    {
        for (int i = 0; i < 4000 && !condition(); i++)
        {
            ClearAds();
            _player.Step();
        }

        // The message is built even when the condition holds, so it must cope with there being no
        // current window.
        Require(condition(), "waited in vain for " + what + " (phase " + Phase + ", top " + UI.Current?.GetType().Name + ", busy " + Quv.Game.Brimlo.OperatingHolders + ")");
    }

    /// <summary>
    /// The exception leaves PlayOneGame or Launch and is caught in BotSoak.Run, which plays no
    /// further games and returns 1.
    /// </summary>
    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new InvalidOperationException(message);
        }
    }
}
