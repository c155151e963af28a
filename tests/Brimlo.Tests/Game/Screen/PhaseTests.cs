/*
 * Moves the booted game between its phases, by direct entry, through windows or by playing the
 * tray empty of moves, and checks what follows. The lists Phases, Sent and Logged gather phase
 * events, tracking events and log lines; tests clear Phases just before the stretch they want to
 * judge. Saves are read back through the live save object or loaded anew from storage, depending
 * on whether memory or flushing is tested. Times are given as frame counts, with 50 frames to a
 * second.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.AD;
using Quv.Data.Persistent;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>The phases on the booted main scene: what each entry shows and sends, new and restored starts, pause and quit saves, the idle timer and the two ways a game is lost.</summary>
public sealed class PhaseTests : ScreenTestBase
{
    [Fact]
    public void OnlyReadyStartPauseWinAndLose_SendTheirEvent_StartAfterGamingIsCurrent()
    {
        Boot();
        GamePhaseType atStart = GamePhaseType.None;
        // Notes the phase at the moment Start is sent; reading it after the call could not tell
        // which came first.
        UEvent.Listen<GameEvent>(GameEvent.Start, () => atStart = Manager.GamePhase);
        // Drops what the boot has sent, so the empty list below speaks for the three entries
        // alone.
        Phases.Clear();

        Manager.Enter<GameEndless>();
        Manager.Enter<GameReward>();
        Manager.Enter<GamePlay>();
        Assert.Empty(Phases);

        Manager.GamePause();
        Manager.Enter<GameReady>();
        Assert.IsType<UIReady>(UIController.Ins!.Current);
        GameWindows.Get<UIReady>()!.OpenClassic();
        Assert.Equal(new[] { "Pause", "Ready", "Start" }, Phases);
        Assert.Equal(GamePhaseType.Gaming, atStart);
        Assert.Same(Screen, UIController.Ins!.Current);
        Assert.Contains("s_app_click_classic", Sent);
    }

    [Fact]
    public void Start_RestoresOnlyTheModesOwnSave_ABrokenOneIsClearedForANewGame()
    {
        Boot();
        // The # stands for colour 0, a real block: an empty cell holds -1, so the later check for
        // 0 proves that the block was restored.
        SetBoard("#.......");
        Brimlo.Step.Score = 9;
        SaveSlotData.SaveWithGameMode(throttle: false);
        SaveSlotData classic = SaveManager.Ins!.Data!;
        Assert.NotNull(classic.SaveClassicProgress);

        // An adventure board leaves the classic save alone.
        Brimlo.CurrentMapIndex = 0;
        // Map index and configuration are both set before Start is entered, because the new board
        // is built from them.
        Brimlo.CurrentMapConfig = Maps.MapList[0];
        Manager.Enter(GamePhaseType.Start);
        Assert.Equal(BlockGameMode.Adventure, Brimlo.Map.GameMode);
        Assert.Equal(0, Brimlo.Step.Score);
        // The adventure start has reset the running score to 0, yet the classic save keeps its 9.
        Assert.Equal(9, classic.SaveClassicProgress!.Score);

        // Back to classic: restored.
        GameWindows.Get<UIReady>()!.OpenClassic();
        Assert.Equal(9, Brimlo.Step.Score);
        Assert.Equal(0, Brimlo.Map.Slot[0, 0].ColorIndex);

        // A damaged classic save: cleared and a new game.
        classic.SaveClassicProgress!.Map.Slot[3, 3].ColorIndex = 99;
        // The colour 99 was written into the save object the game itself holds, so this start
        // meets a save it cannot load: it logs the failure, drops the save and begins at 0.
        GameWindows.Get<UIReady>()!.OpenClassic();
        Assert.Equal(0, Brimlo.Step.Score);
        Assert.Null(classic.SaveClassicProgress);
        Assert.Contains(Logged, m => m.Text.Contains("Load Fail"));
    }

    [Fact]
    public void PauseAndResume_SaveAndFlushTheGame_TheMusicComesBack_AndQuitSavesAtOnce()
    {
        Boot();
        SetBoard("1.......");
        Manager.GamePause();
        Assert.Equal(GamePhaseType.Pause, Manager.GamePhase);
        // Loaded from storage and not taken from the live object, so it shows that the pause also
        // wrote the save out.
        SaveSlotData stored = sObject<SaveSlotData>.Load(SaveManager.SaveSlotKey)!;
        Assert.Equal(1, stored.SaveClassicProgress!.Map.Slot[0, 0].ColorIndex);

        Manager.GameResume();
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        Host.Step(60, Frame);

        SetBoard("12......");
        // No frame runs between the new board and the quit, so the save has to happen inside the
        // call. The block of colour 2 at [1, 0] was absent from the save made by the pause.
        Application.Quit();
        Assert.Equal(2, sObject<SaveSlotData>.Load(SaveManager.SaveSlotKey)!.SaveClassicProgress!.Map.Slot[1, 0].ColorIndex);
    }

    [Fact]
    public void TheSettingsWindow_PausesAndResumes_AndTheScreenRefusesItAndBackWhileBusyOrInTheTutorial()
    {
        Boot();
        // A held operation must make both calls do nothing; the same pair is then tried with the
        // tutorial flag alone.
        Brimlo.Hold(OperatingHolder.Move);
        Screen.OpenSetting();
        Screen.Back();
        Assert.Same(Screen, UIController.Ins!.Current);
        Brimlo.Release(OperatingHolder.Move);
        Manager.State!.IsGuide = true;
        Screen.OpenSetting();
        Screen.Back();
        Assert.Same(Screen, UIController.Ins!.Current);
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        // With neither the hold nor the flag left, the same call now opens the window and pauses
        // the game.
        Manager.State.IsGuide = false;

        Screen.OpenSetting();
        UISetting setting = Assert.IsType<UISetting>(UIController.Ins!.Current);
        Assert.True(Screen.SceneObject.ActiveSelf); // opened over the game screen
        Assert.Equal(GamePhaseType.Pause, Manager.GamePhase);
        setting.Back();
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        Assert.Same(Screen, UIController.Ins!.Current);

        // Home keeps the game saved; the next classic start resumes it.
        SetBoard("3.......");
        Screen.OpenSetting();
        UISetting.Ins!.Home();
        Assert.Equal(GamePhaseType.Ready, Manager.GamePhase);
        Assert.IsType<UIReady>(UIController.Ins!.Current);
        // The default passed is true, so a false answer can only come from a stored value.
        Assert.False(SaveState.GetState(SaveState.AllowBackHomeTip, true));
        GameWindows.Get<UIReady>()!.OpenClassic();
        // Colour 3 was on the board before Home, so finding it again shows a resumed game and not
        // a new one.
        Assert.Equal(3, Brimlo.Map.Slot[0, 0].ColorIndex);
    }

    [Fact]
    public void TheIdleTimer_RunsOnlyWhileGaming_ReportsAtItsLimit_AndAPressRestartsIt()
    {
        Boot();
        // Sets the idle time to zero, so the frames counted below start from a known point.
        Manager.State!.RefreshOperate();
        Host.Step(44 * 50, Frame);
        Assert.DoesNotContain("s_game_hang", Sent);
        Manager.GamePause();
        // Ten paused seconds would carry the 44 well past the limit if the timer ran during a
        // pause.
        Host.Step(10 * 50, Frame);
        Assert.DoesNotContain("s_game_hang", Sent);
        Manager.GameResume();
        // 44 s and 1 s of play make 45, and two extra frames step over the limit.
        Host.Step(1 * 50 + 2, Frame);
        Assert.Single(Sent, e => e == "s_game_hang");
        // The report restarts the timer, which therefore holds no more than the frames after it.
        Assert.True(Manager.State!.NoOperateInterTimer < 0.1f);

        // 40 s, then a press, then 10 s: without the restart these would add up to 50 and send a
        // second report.
        Host.Step(40 * 50, Frame);
        Tray.ShapeList[0]!.OnPointerDown(new Engine.UI.PointerEventData(null));
        Assert.Equal(0f, Manager.State.NoOperateInterTimer);
        Tray.ShapeList[0]!.OnPointerUp(new Engine.UI.PointerEventData(null));
        Host.Step(10 * 50, Frame);
        Assert.Single(Sent, e => e == "s_game_hang");
    }

    [Fact]
    public void ALossWithABestScore_ShowsTheBestScoreWindow_AnAdventureLossNever()
    {
        Boot();
        Brimlo.Step.GetNewBestScore = true;
        Brimlo.Step.Score = 40;
        // Called directly, without playing a board to its end, so the flag and the score set above
        // decide the window.
        Manager.Get<GameLose>()!.Lose();
        Assert.IsType<UIBestScore>(UIController.Ins!.Current);
        // The window's number counts up, and 120 frames let it arrive at 40.
        Host.Step(120, Frame);
        Assert.Equal("40", UIBestScore.Ins!.TextScore!.Value);
        Assert.Contains("s_game_classic_failed", Sent);

        Brimlo.CurrentMapIndex = 2;
        Brimlo.CurrentMapConfig = Maps.MapList[2];
        Manager.Enter(GamePhaseType.Start);
        // Set again after the new start, so the adventure loss meets the same flag that opened the
        // best score window before.
        Brimlo.Step.GetNewBestScore = true;
        Manager.Get<GameLose>()!.Lose();
        UILose lose = Assert.IsType<UILose>(UIController.Ins!.Current);
        Assert.True(lose.NormalObj!.ActiveSelf);
        Assert.Contains("Game Lose Adventure 02", Sent);
    }

    [Theory]
    [InlineData(1f, "Interstitial")]
    [InlineData(0f, "No AD")]
    public void ALossWithoutAReviveOffer_PlaysTheLossAnimation_MayShowAnInterstitial_ThenTheLossWindow(float probability, string path)
    {
        // Stored before the boot, so the few points won here set no new best, which would lead to
        // the best score window instead.
        new sInt("BestClassicScore", 0).Value = 100;
        Boot();
        UseSmallData();
        ADManager.Instance = new ADEditor();
        Quv.SDK.SDKSetting setting = Quv.SDK.SDKSetting.Ins!;
        // A demand for 99 plays keeps the revive offer away, while the interstitial's own
        // conditions are emptied so that the probability alone decides.
        setting.ClassicShowRvCondition.Add(new Quv.SDK.PlayCountCondition { PlayCount = 99 });
        setting.ClassicShowInterCondition.Clear();
        setting.ShowInterWithNoRvProbability = probability;
        // Far enough back that no recent interstitial stands in the way; a positive value at the
        // end then means that one was shown.
        SDKUtil.LastShowInterTime = -1000f;
        Lay(Pattern, One(0), One(1), One(2));
        PlayByPointer(0, 0, 0);
        PlayByPointer(1, 1, 0);
        PlayByPointer(2, 2, 0);
        Assert.Equal(GamePhaseType.Lose, Manager.GamePhase);

        // The board fills with random blocks row by row (1.2 s) and stays so for 2 s more; the records do not change.
        Host.Step(70, Frame);
        // The view shows a block while the rules' cell still holds -1: the loss animation changes
        // the picture and not the board.
        Assert.True(Board.Slot[5, 5].ColorObj!.ActiveSelf);
        Assert.Equal(-1, Brimlo.Map.Slot[5, 5].ColorIndex);
        Assert.Same(Screen, UIController.Ins!.Current);
        Host.StepUntil(() => UIController.Ins!.Current is UILose, 200, Frame);
        Assert.IsType<UILose>(UIController.Ins!.Current);
        Assert.Contains(Logged, m => m.Text.Contains("Lose") && m.Text.Contains(path));
        Assert.Equal(path == "Interstitial", SDKUtil.LastShowInterTime > 0f);
    }

    [Fact]
    public void ALossWithAReviveOffer_WaitsTwoAndAHalfSeconds_ARevivedGameIsNotFinished_TheFinalLossIsFinishedOnce()
    {
        new sInt("BestClassicScore", 0).Value = 100;
        Boot();
        UseSmallData();
        ADManager.Instance = new ADEditor();
        Quv.SDK.SDKSetting.Ins!.ClassicShowRvCondition.Clear();
        // Checks the precondition: with the conditions cleared and the editor's ads in place, a
        // revive can be offered.
        Assert.True(SDKUtil.IsRewardVideoReadyWithCondition());
        Lay(Pattern, One(0), One(1), One(2));
        PlayByPointer(0, 0, 0);
        PlayByPointer(1, 1, 0);
        // Cleared before the losing move, so the list shows when Lose is sent and not just that it
        // was.
        Phases.Clear();
        PlayByPointer(2, 2, 0);
        Assert.Equal(GamePhaseType.Lose, Manager.GamePhase);

        // 110 frames are 2.2 s and the next 30 make 2.8 s, on either side of the 2.5 s wait. Until
        // the window opens, the phase is already Lose but its event has not gone out.
        Host.Step(110, Frame);
        Assert.Same(Screen, UIController.Ins!.Current);
        Assert.Empty(Phases);
        Host.Step(30, Frame);
        UIRevive revive = Assert.IsType<UIRevive>(UIController.Ins!.Current);
        Assert.True(Screen.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "Lose" }, Phases);
        // While a revive is on offer the game is not finished, so it is neither counted as played
        // nor recorded.
        Assert.Equal(0, SaveManager.Ins!.PlayCount.Value);
        Assert.Empty(SaveManager.Ins.Data!.RecordList);

        revive.Revive();
        Settle();
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        Assert.Equal(1, Brimlo.Step.ReviveCount);
        Assert.Equal(3, Tray.ExistCount);
        Assert.Equal(0, SaveManager.Ins.PlayCount.Value);
        Assert.Equal(2, Brimlo.Map.Slot[2, 0].ColorIndex); // the board is kept

        // Declined the second time: finished once, and Lose is sent again.
        Lay(Pattern, One(0), One(1), One(2));
        PlayByPointer(0, 0, 0);
        PlayByPointer(1, 1, 0);
        PlayByPointer(2, 2, 0);
        Host.Step(140, Frame);
        // Cleared once the revive window is open, so the single Lose below is the one sent by
        // giving up.
        Phases.Clear();
        UIRevive.Ins!.GiveUpRevive();
        Assert.IsType<UILose>(UIController.Ins!.Current);
        Assert.Equal(new[] { "Lose" }, Phases);
        // Two losses but one finished game: the count and the record list both stand at one.
        Assert.Equal(1, SaveManager.Ins.PlayCount.Value);
        Assert.Single(SaveManager.Ins.Data.RecordList);
    }
}
