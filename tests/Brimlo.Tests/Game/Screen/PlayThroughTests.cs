/*
 * Drives complete games on a booted main scene and checks the screen, the model in Brimlo and the
 * saved data against each other. The tests boot, lay out a known board and tray, play by pointer,
 * and step the host by hand until the expected phase or window arrives. Whatever the boot reads is
 * set before Boot; the small catalogue, where used, comes after it and before Lay, whose shapes
 * are copied from it. The restart test runs two hosts in turn over one preference folder.
 */
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Content;
using Quv.Data.Persistent;
using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>Whole games on the booted main scene, played with the scripted pointer.</summary>
public sealed class PlayThroughTests : ScreenTestBase
{
    [Fact]
    public void AClassicGame_IsPlayedFromTheFirstMoveToTheLoss_AndFinishedOnce()
    {
        // Set before Boot and far above what this game reaches: three single cells score 3, so the
        // loss window must still show 100 as the best.
        new sInt("BestClassicScore", 0).Value = 100;
        Boot();
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        Assert.Same(Screen, UIController.Ins!.Current);
        Assert.Contains("s_game_in_chess", Sent);

        // A first launch goes from loading straight into a classic game, home hidden under the game screen.
        Assert.Equal(new UIWindow[] { GameWindows.Get<UIReady>()!, Screen }, UIController.Ins.WindowStack);
        Assert.False(GameWindows.Get<UIReady>()!.SceneObject.ActiveSelf);
        // Has to precede Lay, because One copies the first catalogue entry, which is the 1 x 1
        // cell from here on.
        UseSmallData();
        Lay(Pattern, One(0), One(2), One(4));

        PlayByPointer(0, 0, 0);
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        Assert.Equal(1, Brimlo.Step.Score);
        Assert.Equal("1", Screen.TextClassicScore!.Value);
        Assert.Equal(Board.Slot[0, 0].Data, Brimlo.Map.Slot[0, 0]);
        Assert.Equal(0, Brimlo.Map.Slot[0, 0].ColorIndex);
        Assert.Contains("s_game_begin", Sent);
        Assert.Equal(25, Tray.ShapeList[0]!.Data.Count); // the refill: a square that fits nowhere

        // Two single cells are left in the tray, so this move keeps the game alive; the one after
        // it uses the last shape that fits.
        PlayByPointer(1, 1, 0);
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        PlayByPointer(2, 2, 0);

        // Three squares in the tray: the game is lost, the board fills with the loss animation, then the loss window.
        Assert.Equal(GamePhaseType.Lose, Manager.GamePhase);
        Host.StepUntil(() => UIController.Ins!.Current is UILose, 300, Frame);
        UILose lose = Assert.IsType<UILose>(UIController.Ins!.Current);
        Assert.True(lose.ClassicObj!.ActiveSelf);
        Assert.False(lose.NormalObj!.ActiveSelf);
        // 110 frames of 0.02 s give the window 2.2 s before its texts are read.
        Host.Step(110, Frame);
        Assert.Equal("3", lose.TextClassicScore!.Value);
        Assert.Equal("100", lose.TextClassicBestScore!.Value);
        // Filtering down to one name shows that the lose event came exactly once; Contains would
        // accept a repeat.
        Assert.Equal(new[] { "Lose" }, Phases.Where(p => p == "Lose"));
        Assert.Equal(1, SaveManager.Ins!.PlayCount.Value);
        Assert.Single(SaveManager.Ins.Data!.RecordList);
        Assert.Null(SaveManager.Ins.Data.SaveClassicProgress);
        Assert.Contains("Game End Classic", Sent);

        // A new game from the loss window.
        lose.Next();
        Settle();
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        Assert.Same(Screen, UIController.Ins!.Current);
        Assert.Equal(0, Brimlo.Step.Score);
        Assert.Equal("0", Screen.TextClassicScore!.Value);
    }

    [Fact]
    public void AnAdventureLevel_IsWonInOneMove_TheLevelAdvances_AndTheWinWindowOpens()
    {
        // With this state set beforehand, Boot ends at home in the Ready phase instead of inside a
        // classic game.
        SaveState.SetState(SaveState.FirstGetTargetScore, true);
        Boot();
        Assert.Equal(GamePhaseType.Ready, Manager.GamePhase);
        Assert.IsType<UIReady>(UIController.Ins!.Current);
        UseSmallData();
        BlockMapConfig level = Maps.MapList[0];
        // The target is changed before StartLevel, so that the level starts with a goal that one
        // cleared line can meet.
        level.TargetMode = BlockTargetMode.Score;
        level.TargetScore = 10;
        GameWindows.Get<UISelectMap>()!.StartLevel();
        Settle();
        Assert.Equal(GamePhaseType.Gaming, Manager.GamePhase);
        Assert.False(Screen.ClassicObj!.ActiveSelf);
        Assert.True(Screen.TargetScore!.SceneObject.ActiveSelf);
        Host.Step(2, Frame);
        Assert.IsType<UILevelTarget>(UIController.Ins!.Current);
        Host.Step(80, Frame);
        Assert.Same(Screen, UIController.Ins!.Current); // the score target closes itself after 1.5 s

        // Row 7 lacks only x = 4, so the single cell from place 1 completes it.
        Lay(new[] { "........", "........", "........", "........", "........", "........", "........", "3333.333" }, One(1), One(2), One(3));
        Assert.Equal("10", Screen.TargetScore.TextNormalTargetScore!.Value);
        PlayByPointer(1, 4, 7);
        // One point for the placed cell and ten for the cleared line make 11, which passes the
        // target of 10.
        Assert.Equal(11, Brimlo.Step.Score);
        Assert.True(Screen.WinMask!.ActiveSelf);
        // The mask is already up when the move has resolved, but the Win phase may come later, so
        // the host is stepped until it does.
        Host.StepUntil(() => Manager.GamePhase == GamePhaseType.Win, 200, Frame);
        Host.Step(2, Frame);
        Assert.IsType<UIWin>(UIController.Ins!.Current);
        Assert.Equal(2, SaveManager.Ins!.LevelIndex.Value);
        Assert.Equal(1, SaveManager.Ins.PlayCount.Value);
        Assert.Null(SaveManager.Ins.Data!.SaveAdventureProgress);
        Assert.Contains("Win", Phases);
        Assert.Contains("Game Win Adventure 00", Sent);
        Assert.Equal("Finish", CameraManager.Ins!.CurrentKey);
    }

    [Fact]
    public void ARestart_OnTheSamePreferences_RestoresTheBoardTheTrayAndTheScoreAtOnce()
    {
        // A new GUID per run keeps preferences left by another run from being restored here.
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-restart-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            Prefs.UseFileStore(folder);
            Boot();
            Lay(new[] { "........", "..22....", "........", "...1....", "........", "5.......", "55......", "555....." }, Catalogue("##", "##").GetData(), null, Catalogue("#", "#", "#").GetData());
            PlayByPointer(0, 5, 0);
            // Flattens the board column by column: i = 10 reads cell [1, 2]. The text is a
            // snapshot that the second run cannot alter.
            string board = string.Join("/", Enumerable.Range(0, 64).Select(i => Brimlo.Map.Slot[i / 8, i % 8].ColorIndex));
            // ToArray evaluates the query now; left lazy, it would read the list again at the
            // comparison.
            string[] tray = Brimlo.SelectShapeList!.Select(s => s is null ? "-" : s.ConfigIndex + ":" + s.ColorIndex).ToArray();
            int score = Brimlo.Step.Score;
            Assert.Equal(4, score);
            Application.Quit();

            // A new run on the same preference file.
            using var second = new HeadlessHost();
            // Set before the scene loads, so that the second boot reads what the first run saved.
            Prefs.UseFileStore(folder);
            SceneManager.LoadScene(MainScene.Name);
            // Boot would step the first host, so the new one is stepped directly.
            second.StepUntil(() => GameManager.Ins!.GamePhase == GamePhaseType.Gaming && UIGame.Ins is not null, 600, Frame);
            // Read without further frames: the restored score must be there at once, not counted
            // up as after a move.
            Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), UIGame.Ins!.TextClassicScore!.Value);
            Assert.Equal(score, Brimlo.Step.Score);
            Assert.Equal(board, string.Join("/", Enumerable.Range(0, 64).Select(i => Brimlo.Map.Slot[i / 8, i % 8].ColorIndex)));
            Assert.Equal(tray, Brimlo.SelectShapeList!.Select(s => s is null ? "-" : s.ConfigIndex + ":" + s.ColorIndex).ToArray());
            BlockSelectArea restored = UIGame.Ins.SelectArea!;
            for (int p = 0; p < 3; p++)
            {
                // The tray has to show the model's own shape objects, not equal copies; an empty
                // place gives null on both sides.
                Assert.Same(Brimlo.SelectShapeList![p], restored.ShapeList[p]?.Data);
            }
        }
        finally
        {
            // Runs on a failed assertion too, after the second host has been disposed at the end
            // of the try block. The check matters because Delete throws on a missing folder.
            if (System.IO.Directory.Exists(folder))
            {
                System.IO.Directory.Delete(folder, true);
            }
        }
    }
}
