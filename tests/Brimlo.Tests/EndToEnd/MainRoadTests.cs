/*
 * Plays whole stretches of the game through PointerPlayer and checks windows, phases, scores,
 * saved boards and sent events. Each test begins with Launch, which loads the launch scene, writes
 * the saved flags that decide where the boot ends, and waits for a game or home. A click only
 * begins a change of window, so the tests then wait with WaitForTop or StepUntil before they read
 * state or click again. The constructor records event names in _sent, which the tests search for
 * milestones and count to see that a game screen was built once. Picture turns a board into text,
 * so that boards can be compared across a restart.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.AD;
using Quv.Content;
using Quv.Data.Persistent;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Game.Tests;

/// <summary>
/// The game as a player meets it, from the launch scene on the headless host with one seed and the
/// in-memory preference store: every window is reached by clicking its buttons and every move is a
/// real drag of a tray shape.
/// </summary>
public sealed class MainRoadTests : GameTestBase
{
    /// <summary>
    /// Event names in the order sent, with repeats kept and parameters dropped; the tests rely on
    /// both the order and the counts.
    /// </summary>
    private readonly List<string> _sent = new();
    private readonly PointerPlayer _player;

    public MainRoadTests()
    {
        Host.DefaultFrameTime = PointerPlayer.Frame;
        // Subscribed before any scene loads, so that events of the boot itself, such as
        // s_app_open, are caught.
        SDKUtil.EventSent += (name, _) => _sent.Add(name);
        _player = new PointerPlayer(Host);

        // What the executable's start-up does before the first scene: the main-thread dispatcher, through
        // which the simulated ad network reports; and the debug variants of the ad settings, so every
        // simulated ad fills within a fraction of a second.
        Quv.Async.EngineThread.Init();
        // Set ahead of the two reloads, so that they run with debug mode already on.
        SDKSetting.Ins!.DebugMode = true;
        ADSetting.Reload();
        SdkSimSetting.Reload();
    }

    private static UIController UI => UIController.Ins!;

    private static GamePhaseType Phase => PointerPlayer.Phase;

    /// <summary>Starts from the launch scene with the saved flags of a returning player (or none for a new one) and waits for the boot to end.</summary>
    private void Launch(bool guideComplete, bool reachedTarget)
    {
        SceneManager.LoadScene(LaunchScene.Name);
        // The flags can be written only once SaveManager exists, and must be in place before the
        // boot chooses its first window, so this wait ends on the first frame that has it.
        Assert.True(_player.StepUntil(() => SaveManager.Ins is not null, 20));
        // A false argument writes nothing; it does not clear a flag that is already saved.
        if (guideComplete)
        {
            SaveManager.Ins!.GuideComplete.Value = true;
        }

        if (reachedTarget)
        {
            SaveState.SetState(SaveState.FirstGetTargetScore, true);
        }

        // The pattern is false while there is no controller or no current window, so early frames
        // simply keep waiting. The loading window does not count as arrival, even if the phase
        // already fits.
        Assert.True(_player.StepUntil(() => UI is { Current: not null and not UILoading } && Phase is GamePhaseType.Gaming or GamePhaseType.Ready, 1500));
        _player.Settle();
    }

    /// <summary>
    /// Waits up to 1500 frames, 30 seconds of game time. Arguments are evaluated from left to
    /// right, so the message is built after the wait and describes the state at the moment of
    /// failure.
    /// </summary>
    private void WaitForTop<T>()
        where T : UIWindow
        => Assert.True(_player.StepUntil(() => UI.Current is T, 1500), "the " + typeof(T).Name + " window did not come; on top: " + UI.Current?.GetType().Name + ", busy: " + Brimlo.OperatingHolders + ", phase " + Phase);

    /// <summary>
    /// Both rows have the tutorial done and differ only in the first-target flag: without it the
    /// boot goes straight into a classic game, with it the boot stops at home.
    /// </summary>
    [Theory]
    [InlineData(true, false, GamePhaseType.Gaming)]
    [InlineData(true, true, GamePhaseType.Ready)]
    public void TheBoot_GoesToClassicOrHome_ByTheSavedFlags(bool guideComplete, bool reachedTarget, GamePhaseType phase)
    {
        Launch(guideComplete, reachedTarget);
        Assert.True(phase == Phase, string.Join(",", _sent) + " flag " + SaveState.GetState(SaveState.FirstGetTargetScore, false) + " top " + UI.Current?.GetType().Name + " stack " + string.Join("/", UI.WindowStack.Select(w => w.GetType().Name)) + " phase " + Phase + " cur " + GameManager.Ins!.CurrentPhase?.GetType().Name);
        Assert.Contains("s_app_open", _sent);
        if (phase == GamePhaseType.Gaming)
        {
            Assert.IsType<UIGame>(UI.Current);
            Assert.Same(MapSetting.Ins!.ClassicMap, Brimlo.CurrentMapConfig);
            Assert.Contains(UI.GetWindow<UIReady>(), UI.WindowStack);
        }
        else
        {
            Assert.IsType<UIReady>(UI.Current);
        }
    }

    [Fact]
    public void ANewPlayer_IsLedThroughTheTutorialByDrags_IntoAClassicGame()
    {
        Launch(false, false);
        GameState state = GameManager.Ins!.State!;
        Assert.True(state.IsGuide);
        List<BlockGuideData> steps = MapSetting.Ins!.GuideList;
        UIGameGuide guide = UIGameGuide.Ins!;

        // A drop anywhere but the step's cell is refused: the shape goes back and the step stays.
        BlockGuideData first = steps[0];
        // The remainder keeps the wrong column on the board: with a width of 8, a target at x 6
        // gives (6 + 4) % 8 = 2.
        int wrongX = (first.TargetPos.X + 4) % Brimlo.MapSize;
        // Tried only where the shape would fit, so that a refusal comes from the tutorial's rule
        // and not from a lack of room.
        if (Brimlo.CheckCanPut(Brimlo.SelectShapeList![1]!, wrongX, first.TargetPos.Y))
        {
            _player.Drag(1, wrongX, first.TargetPos.Y);
            _player.Settle();
            Assert.Equal(0, state.GuideStepIndex);
            Assert.NotNull(BlockSelectArea.Current!.ShapeList[1]);
        }

        for (int step = 0; step < steps.Count; step++)
        {
            Assert.Equal(step, state.GuideStepIndex);
            Assert.Same(steps[step], guide.CurrentGuide);
            Assert.True(_player.StepUntil(() => !PointerPlayer.Busy && UI.Current is UIGame && guide.GuideItem!.SceneObject.ActiveSelf, 400), "the hint never showed on step " + step + "; busy: " + Brimlo.OperatingHolders + ", phase " + Phase + ", top " + UI.Current?.GetType().Name);
            _player.Calm();
            // Taken before the drag, because a successful drop takes the shape out of the tray;
            // the failure message still needs it.
            BlockShape held = BlockSelectArea.Current!.ShapeList[1]!;
            _player.Drag(1, steps[step].TargetPos.X, steps[step].TargetPos.Y);
            Assert.True(_player.StepUntil(() => state.GuideStepIndex != step, 200), "step " + step + " target " + steps[step].TargetPos + " fits " + Brimlo.CheckCanPut(held.Data, steps[step].TargetPos.X, steps[step].TargetPos.Y) + " placing " + held.IsPlacing + " tray " + string.Join(",", BlockSelectArea.Current!.ShapeList.Select(x => x is null ? "-" : x.Data.Count.ToString())) + " busy " + Brimlo.OperatingHolders + " current " + BlockShape.CurrentOperateShape);
            // The event name begins with a space and counts from one, so step 0 must have sent
            // number 1.
            Assert.Contains(" s_game_guide_step_" + (step + 1), _sent);
            // The result is left unasserted because the last step ends the tutorial; the wait
            // after the loop checks the outcome.
            _player.StepUntil(() => !PointerPlayer.Busy || !state.IsGuide, 400);
        }

        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming && !state.IsGuide && !PointerPlayer.Busy, 600));
        Assert.True(SaveManager.Ins!.GuideComplete.Value);
        Assert.Same(MapSetting.Ins!.ClassicMap, Brimlo.CurrentMapConfig);
        // Compares the full sequence, so a step event that is missing, repeated or out of order
        // fails, and so does a guide list that is not three steps long.
        Assert.Equal(new[] { " s_game_guide_step_1", " s_game_guide_step_2", " s_game_guide_step_3" }, _sent.Where(name => name.StartsWith(" s_game_guide_step_")));
        Assert.Contains("s_game_guide_begin", _sent);
        // Points made in the tutorial must not carry over into the classic game.
        Assert.Equal(0, Brimlo.Step.Score);
    }

    [Fact]
    public void AClassicMove_ScoresOnePointPerCell_OnScreenToo()
    {
        Launch(true, false);
        _player.Step(60);
        (int slot, int x, int y) = GreedyBot.Choose()!.Value;
        // Read before the drag, since the drop empties this tray slot.
        int cells = Brimlo.SelectShapeList![slot]!.Count;
        _player.Drag(slot, x, y);
        _player.Settle();
        _player.Step(20);
        Assert.Equal(1, Brimlo.Step.Step);
        // One point per placed cell is the lower bound; a higher score passes too.
        Assert.True(Brimlo.Step.Score >= cells);
        Assert.Equal(Brimlo.Step.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), UIGame.Ins!.TextClassicScore!.Value);
        Assert.Equal(3, BlockSelectArea.Current!.ExistCount);
    }

    [Fact]
    public void ALoss_IsRevivedThroughTheVideo_ThenLostForGood_AndANewGameStartsFromTheEndWindow()
    {
        Launch(true, false);
        // The simulated network loads in real time on its own thread, so the video is awaited
        // before play starts and is there when the loss comes.
        Assert.True(_player.WaitRealtime(() => SDKUtil.IsRewardVideoReady("Revive"), 5f), "no rewarded video became ready: " + string.Join(" // ", Logged.Where(m => m.Text.Contains("AD")).Select(m => m.Text).Take(30)));
        int moves = 0;
        // The bot plays until no tray shape fits or the phase leaves Gaming; the limit of 400
        // keeps a long game from running on without end.
        while (Phase == GamePhaseType.Gaming && moves < 400 && _player.BotMove())
        {
            moves++;
        }

        Assert.Equal(GamePhaseType.Lose, Phase);
        WaitForTop<UIRevive>();
        UIRevive revive = UIRevive.Ins!;
        // Cast flattens the two-dimensional board, so the filled cells can be counted and compared
        // after the revive.
        int boardBefore = Brimlo.Map.Slot.Cast<BlockSlotData>().Count(cell => !cell.IsEmpty);
        int scoreBefore = Brimlo.Step.Score;
        _player.ClickButton("Video");
        Assert.True(SDKUtil.IsFullScreenAdShowing);
        int shownCount = revive.Count;
        // 100 frames are two seconds of game time, in which the revive window's countdown must
        // stand still under the ad.
        _player.Step(100);
        Assert.Equal(shownCount, revive.Count);
        Assert.True(_player.CloseFullScreenAd());
        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming, 200));
        Assert.IsType<UIGame>(UI.Current);
        Assert.Equal(boardBefore, Brimlo.Map.Slot.Cast<BlockSlotData>().Count(cell => !cell.IsEmpty));
        Assert.Equal(scoreBefore, Brimlo.Step.Score);
        Assert.Equal(3, BlockSelectArea.Current!.ExistCount);
        Assert.Contains("s_game_classic_restart", _sent);

        // The one revive is spent: the next loss ends the game with the loss or best-score window.
        _player.Settle();
        // The counter runs on from the first loss: if that took 120 moves, 680 are left here.
        while (Phase == GamePhaseType.Gaming && moves < 800 && _player.BotMove())
        {
            moves++;
        }

        Assert.True(_player.StepUntil(() => UI.Current is UILose or UIBestScore, 1500), "no end window; on top: " + UI.Current?.GetType().Name);
        Assert.Contains("s_game_end", _sent);
        _player.Step(30);
        // Counted before the click, so that the check at the end sees only what the new game sent:
        // exactly one more.
        int built = _sent.Count(name => name == "s_game_in_chess");
        _player.ClickButton("NewGame");
        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming && UI.Current is UIGame, 300));
        _player.Settle();
        Assert.Equal(0, Brimlo.Step.Score);
        Assert.Equal(built + 1, _sent.Count(name => name == "s_game_in_chess"));
    }

    [Fact]
    public void AnAdventureLevel_IsChosenOnTheMap_Won_AndTheNextOneStarts()
    {
        Launch(true, true);
        _player.ClickButton("Adventure");
        WaitForTop<UISelectMap>();
        _player.Step(5);
        _player.ClickButton("Play");
        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming, 200));
        Assert.Equal(0, Brimlo.CurrentMapIndex);
        Assert.Equal(BlockGameMode.Adventure, Brimlo.Map.GameMode);
        Assert.True(_player.StepUntil(() => UI.Current is UIGame && !PointerPlayer.Busy, 600), "the level-target window did not close");

        int tries = 0;
        // The bot can lose a level, so it gets up to five tries; after a fifth loss the loop ends
        // and the UIWin assertion below fails.
        while (UI.Current is not UIWin && tries < 5)
        {
            int moves = 0;
            while (Phase == GamePhaseType.Gaming && moves < 300 && _player.BotMove())
            {
                moves++;
            }

            if (_player.StepUntil(() => UI.Current is UIWin, 300))
            {
                break;
            }

            // Lost: retry the level from the loss window (or give the revive up first).
            tries++;
            // Either window may follow a loss, so the top one is looked at again: the revive offer
            // has to be declined before the loss window can come.
            if (_player.StepUntil(() => UI.Current is UIRevive or UILose, 600) && UI.Current is UIRevive)
            {
                _player.ClickButton("NoThanks");
            }

            WaitForTop<UILose>();
            _player.Step(30);
            _player.ClickButton("Retry");
            Assert.True(_player.StepUntil(() => UI.Current is UIGame && Phase == GamePhaseType.Gaming && !PointerPlayer.Busy, 600));
        }

        Assert.IsType<UIWin>(UI.Current);
        // The saved level counts from one and the map index from zero: winning map 0 leaves 2
        // saved, and Next starts map 1.
        Assert.Equal(2, SaveManager.Ins!.LevelIndex.Value);
        Assert.Contains("Game Win Adventure 00", _sent);
        _player.Step(30);
        int built = _sent.Count(name => name == "s_game_in_chess");
        _player.ClickButton("Next");
        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming && Brimlo.CurrentMapIndex == 1, 600));
        _player.Step(5);
        Assert.Equal(built + 1, _sent.Count(name => name == "s_game_in_chess"));
    }

    [Fact]
    public void APausedGame_GoesHome_IsSaved_AndComesBackAfterARestart()
    {
        Launch(true, true);
        _player.ClickButton("Classic");
        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming && !PointerPlayer.Busy, 600));
        _player.Step(60);
        Assert.True(_player.BotMove());
        Assert.True(_player.BotMove());
        int score = Brimlo.Step.Score;
        string board = Picture();

        _player.ClickButton("Settings");
        WaitForTop<UISetting>();
        Assert.Equal(GamePhaseType.Pause, Phase);
        _player.ClickButton("Resume");
        // Checked without a wait, so the resume must take effect within the frames of the click
        // itself.
        Assert.Equal(GamePhaseType.Gaming, Phase);
        _player.ClickButton("Settings");
        WaitForTop<UISetting>();
        _player.Step(20);
        _player.ClickButton("Home");
        WaitForTop<UIReady>();
        Assert.Equal(GamePhaseType.Ready, Phase);

        // Start again on the same preferences: the classic game comes back as it was.
        SceneManager.LoadScene(LaunchScene.Name);
        Assert.True(_player.StepUntil(() => UI is { Current: UIReady } && GameManager.Ins!.GamePhase == GamePhaseType.Ready, 1500));
        _player.Step(5);
        _player.ClickButton("Classic");
        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming, 300));
        Assert.Equal(score, Brimlo.Step.Score);
        Assert.Equal(board, Picture());
    }

    [Fact]
    public void ReplayFromTheSettings_StartsTheModeAfreshAndBuildsTheScreenOnce()
    {
        Launch(true, false);
        _player.Step(60);
        Assert.True(_player.BotMove());
        _player.ClickButton("Settings");
        WaitForTop<UISetting>();
        _player.Step(20);
        int built = _sent.Count(name => name == "s_game_in_chess");
        _player.ClickButton("Replay");
        // Replay may or may not show an ad; one that is up has to be closed before the new game
        // can be reached.
        if (SDKUtil.IsFullScreenAdShowing)
        {
            Assert.True(_player.CloseFullScreenAd());
        }

        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming && UI.Current is UIGame, 300));
        Assert.Equal(built + 1, _sent.Count(name => name == "s_game_in_chess"));
        // The bot's move before the replay must be gone from the step count.
        Assert.Equal(0, Brimlo.Step.Step);
    }

    [Fact]
    public void AForcedTutorial_ForAPlayerWhoDidIt_KeepsTheSavedGame_AndSavesNoneOfItsBoards()
    {
        Launch(true, true);
        _player.ClickButton("Classic");
        Assert.True(_player.StepUntil(() => Phase == GamePhaseType.Gaming && !PointerPlayer.Busy, 600));
        _player.Step(60);
        Assert.True(_player.BotMove());
        _player.ClickButton("Settings");
        WaitForTop<UISetting>();
        _player.Step(20);
        _player.ClickButton("Home");
        WaitForTop<UIReady>();
        // Taken after the return home, when the classic game has been saved, as the reference for
        // the last check.
        string saved = Picture(SaveManager.Ins!.Data!.SaveClassicProgress!);

        // Set only now, so that the classic game above is played normally and the next boot enters
        // the tutorial in spite of the saved flags.
        GameSetting.Ins!.ForceGuide = true;
        SceneManager.LoadScene(LaunchScene.Name);
        Assert.True(_player.StepUntil(() => GameManager.Ins?.State is { IsGuide: true } && UI.Current is UIGame, 1500));
        _player.Calm();
        _player.Step(60);

        // A pause in the tutorial (the window losing focus) saves nothing of the tutorial's board.
        Application.NotifyFocus(false);
        _player.Step();
        Application.NotifyFocus(true);
        Assert.NotNull(SaveManager.Ins!.Data!.SaveClassicProgress);
        // Had the loss of focus saved the tutorial's board, this picture would differ from the
        // reference.
        Assert.Equal(saved, Picture(SaveManager.Ins.Data.SaveClassicProgress!));
    }

    private static string Picture() => Picture(Brimlo.Step);

    /// <summary>
    /// Writes one character per cell, with the second index running fastest: a 2 by 2 board with
    /// only [0, 1] filled gives ".#..". It compares which cells are filled, not what fills them.
    /// </summary>
    private static string Picture(BlockStepData step) => string.Concat(step.Map.Slot.Cast<BlockSlotData>().Select(cell => cell.IsEmpty ? '.' : '#'));
}
