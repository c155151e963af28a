/*
 * Tests how a running game is stored, checked and restored. JsonMapper turns the step data into
 * text and back, SaveSlotData.Validate returns null for good data or a message naming the fault,
 * and LoadGameClassic returns false when a save is refused. Tests that store a game first add a
 * SaveManager to a scene object, because its Data holds the progress that the static SaveSlotData
 * methods write and read. The constructor starts a classic game so that Brimlo.Step has a board to
 * store.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Data.Json;
using Quv.Data.Persistent;
using Quv.Frame;

namespace Quv.Game.Tests;

public sealed class SavedGameTests : GameTestBase
{
    public SavedGameTests() => NewClassicGame();

    [Fact]
    public void FreshObject_IsStoredWithItsKey_NullProgress_AndNoRecords()
    {
        var data = new SaveSlotData("SaveSlotData");
        // The comparison covers the whole text, so adding, renaming or reordering a stored field
        // fails here. Missing progress is written as null, and an empty record list as [].
        Assert.Equal("{\"Key\":\"SaveSlotData\",\"SaveClassicProgress\":null,\"SaveAdventureProgress\":null,\"RecordList\":[]}", JsonMapper.ToJson(data, false));
    }

    [Fact]
    public void Step_WritesExactlyItsStoredFields_InOrder_WithFlatSquareArrays()
    {
        Brimlo.Map.Slot[0, 1].SetColor(3);
        SetTray(null, Catalogue("##", "##").GetData(), null);
        string json = JsonMapper.ToJson(Brimlo.Step, false);

        // The board is written as a flat list with y running fastest: cell (0,1), coloured above,
        // comes second, so (x, y) lands at index x * 8 + y.
        Assert.StartsWith("{\"Step\":0,\"Map\":{\"GameMode\":1,\"TargetMode\":0,\"TargetScore\":0,\"EnableProp\":true,\"Slot\":[{\"X\":0,\"Y\":0,\"ColorIndex\":-1,\"CollectionIndex\":-1},{\"X\":0,\"Y\":1,\"ColorIndex\":3,\"CollectionIndex\":-1}", json);
        Assert.Contains("],\"TargetCollect\":[]},\"SelectShape\":[null,{\"ConfigIndex\":", json);
        // The shape matrix is flattened too, five entries to a line. The 2 by 2 square gives
        // 0,0,-1,-1,-1 twice, where 0 is a cell and -1 is empty.
        Assert.Contains("\"ShapeIndex\":-1,\"ShapeMatrix\":[0,0,-1,-1,-1,0,0,-1,-1,-1,-1,", json);
        Assert.EndsWith(",\"Score\":0,\"Combo\":0,\"GetNewBestScore\":false,\"LaseReportBestScore\":0,\"CurrentStepScore\":0,\"NoComboStepCount\":0,\"DifficultyLogicScore\":0,\"ReviveCount\":0,\"LastReviveStep\":0,\"IsFinish\":false,\"CollectDataList\":[]}", json);
        Assert.DoesNotContain("IsEmpty", json);
        Assert.DoesNotContain("\"ColorIndex\":0}", json.Substring(0, json.IndexOf("SelectShape", System.StringComparison.Ordinal)));
    }

    [Fact]
    public void Step_RoundTrips_BoardCellsTrayAndCounters()
    {
        Brimlo.Map.Slot[6, 2].SetIndex(4, 1);
        Brimlo.Step.Score = 321;
        Brimlo.Step.Step = 5;
        Brimlo.Step.Combo = 2;
        BlockShapeData shape = Catalogue("#.", "#.", "##").GetData();
        shape.SetColor(5);
        SetTray(shape, null, null);
        string json = JsonMapper.ToJson(Brimlo.Step, false);

        BlockStepData back = JsonMapper.ToObject<BlockStepData>(json);
        Assert.Null(SaveSlotData.Validate(back));
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                // Each cell stores its coordinates, so comparing them with the array position
                // reveals swapped axes when the flat list is folded back to 8 by 8.
                Assert.Equal((x, y), (back.Map.Slot[x, y].X, back.Map.Slot[x, y].Y));
            }
        }

        Assert.Equal((4, 1), (back.Map.Slot[6, 2].ColorIndex, back.Map.Slot[6, 2].CollectionIndex));
        Assert.Equal(321, back.Score);
        Assert.Equal(2, back.Combo);
        BlockShapeData restored = back.SelectShape![0]!;
        Assert.Equal(0, restored.ColorIndex); // not stored: rebuilt from the cells
        // Deserialising alone leaves the shape's colour at 0; InitAfterLoad has to run before
        // ColorIndex is used.
        restored.InitAfterLoad();
        Assert.Equal(5, restored.ColorIndex);
        Assert.Equal(5, restored.ShapeMatrix.GetLength(0));
        Assert.Equal(shape.MaskInfo.Bits, restored.MaskInfo.Bits);
        // Storing the restored step again must give identical text, which also covers the stored
        // fields not compared one by one above.
        Assert.Equal(JsonMapper.ToJson(Brimlo.Step, false), JsonMapper.ToJson(back, false));
    }

    /// <summary>
    /// Each row pairs a piece of damaged JSON with words expected in the fault message. The start
    /// of the piece also selects, in the test below, which part of the save it replaces.
    /// </summary>
    public static TheoryData<string, string> DamagedSaves => new()
    {
        { "\"Slot\":[{\"X\":0,\"Y\":0,\"ColorIndex\":-1,\"CollectionIndex\":-1}]", "64 cells" },
        { "\"SelectShape\":[null,null]", "3 entries" },
        { "\"ColorIndex\":99,\"CollectionIndex\":-1}", "unknown colour" },
        { "\"ColorIndex\":-1,\"CollectionIndex\":42}", "unknown colour or collectible" },
        { "\"Score\":-5", "negative" },
        { "\"Combo\":1000000000", "exceeds" },
        { "\"ShapeMatrix\":[0,-2,", "out of range" },
        { "\"ConfigIndex\":9999,", "catalogue" },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void DamagedStep_FailsValidation_NamingWhatIsWrong(string damage, string expected)
    {
        // The tray needs a single-cell shape: its matrix begins 0,-1, which is the text the
        // ShapeMatrix replacement looks for.
        SetTray(Catalogue("#").GetData(), null, null);
        string json = JsonMapper.ToJson(Brimlo.Step, false);
        // The Slot pattern is lazy and stops at the first TargetCollect, while the SelectShape
        // pattern is greedy because a tray entry contains arrays of its own. The leading quote in
        // "Score" keeps TargetScore and CurrentStepScore untouched. Pieces that start with
        // ColorIndex match no prefix and replace a board cell.
        json = damage switch
        {
            _ when damage.StartsWith("\"Slot\"") => System.Text.RegularExpressions.Regex.Replace(json, "\"Slot\":\\[.*?\\],\"TargetCollect\"", damage + ",\"TargetCollect\""),
            _ when damage.StartsWith("\"SelectShape\"") => System.Text.RegularExpressions.Regex.Replace(json, "\"SelectShape\":\\[.*\\],\"Score\"", damage + ",\"Score\""),
            _ when damage.StartsWith("\"Score\"") => json.Replace("\"Score\":0", damage),
            _ when damage.StartsWith("\"Combo\"") => json.Replace("\"Combo\":0", damage),
            _ when damage.StartsWith("\"ShapeMatrix\"") => System.Text.RegularExpressions.Regex.Replace(json, "\"ShapeMatrix\":\\[0,-1,", damage),
            _ when damage.StartsWith("\"ConfigIndex\"") => System.Text.RegularExpressions.Regex.Replace(json, "\"ConfigIndex\":\\d+,", damage),
            _ => ReplaceFirstBoardCell(json, damage),
        };

        BlockStepData back = JsonMapper.ToObject<BlockStepData>(json);
        string? fault = SaveSlotData.Validate(back);
        // Also guards the replacement itself: if a pattern matched nothing, the save would stay
        // undamaged and no fault would come back.
        Assert.NotNull(fault);
        Assert.Contains(expected, fault);
    }

    [Fact]
    public void Restore_OfADamagedSave_FailsAndLogs_OfASoundOne_Succeeds()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        root.AddComponent<GameManager>();
        SetTray(Catalogue("#").GetData(), null, null);
        SaveSlotData.SaveGameClassic();
        // Proves the save is restorable before it is damaged, so the refusal below can be put down
        // to the tray alone.
        Assert.True(SaveSlotData.LoadGameClassic());

        // One entry instead of three breaks the tray's fixed length. The change is made to the
        // data in memory, which is what the load reads.
        save.Data!.SaveClassicProgress!.SelectShape = new List<BlockShapeData?> { null };
        Assert.False(SaveSlotData.LoadGameClassic());
        Assert.Contains(Logged, m => m.Text.Contains("Load Fail") && m.Text.Contains("Classic Progress"));
    }

    [Fact]
    public void ABoardWithAFullLine_FailsValidation()
    {
        SetTray(Catalogue("#").GetData(), null, null);
        // Row 1 is complete, and validation refuses a board with a finished line; the message
        // names the line by its zero-based index.
        SetBoard("........", "########");
        Assert.Contains("row 1", SaveSlotData.Validate(Brimlo.Step));
        SetBoard("#.......", "#.......", "#.......", "#.......", "#.......", "#.......", "#.......", "#.......");
        Assert.Contains("column 0", SaveSlotData.Validate(Brimlo.Step));
    }

    [Fact]
    public void AnInvalidSavedGame_IsKeptAsAFile_WithOneLogLine_AndNotRestored()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        root.AddComponent<GameManager>();
        SetTray(Catalogue("#").GetData(), null, null);
        Brimlo.Step.Step = 3;
        Brimlo.Step.Combo = 1_000_000_000;
        // Saving does not refuse the excessive combo; the check comes at load time.
        SaveSlotData.SaveGameClassic();
        // Taken after the save so that Skip leaves just the messages written by the load.
        int before = Logged.Count;

        Assert.False(SaveSlotData.LoadGameClassic());

        LoggedMessage line = Assert.Single(Logged.Skip(before));
        Assert.Equal(LogKind.Warning, line.Kind);
        Assert.Contains("Load Fail Classic Progress", line.Text);
        string[] kept = System.IO.Directory.GetFiles(Application.PersistentDataPath, "SaveSlotData.ClassicProgress.json.invalid-*");
        string file = Assert.Single(kept);
        // The log line must contain the file's path, so that the set-aside save can be found from
        // the log.
        Assert.Contains(file, line.Text);
        Assert.Contains("\"Combo\":1000000000", System.IO.File.ReadAllText(file));
    }

    [Fact]
    public void StoredSave_SurvivesARestart_AndAnEmptyTrayIsNotRestored()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        SetTray(Catalogue("##", "##").GetData(), null, null);
        Brimlo.Step.Score = 77;
        SaveSlotData.SaveGameClassic();

        SaveSlotData reloaded = sObject<SaveSlotData>.Load("SaveSlotData")!;
        Assert.Equal(77, reloaded.SaveClassicProgress!.Score);

        // Makes the reloaded object the manager's current data; otherwise the edit to its tray
        // would not reach LoadGameClassic.
        save.Data = reloaded;
        // The length of three is right here, but a tray with nothing in it is refused as well.
        reloaded.SaveClassicProgress.SelectShape = new List<BlockShapeData?> { null, null, null };
        Assert.False(SaveSlotData.LoadGameClassic());
    }

    [Fact]
    public void Saves_AreThrottledToOnePerSecond_ClearsAndTheQuitSaveAreNot()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        SetTray(Catalogue("#").GetData(), null, null);
        SaveSlotData.SaveWithGameMode();
        Assert.NotNull(save.Data!.SaveClassicProgress);

        SaveSlotData.ClearGameClassicSave();
        // Half a second after the first save a throttled one is dropped, and the cleared progress
        // stays null.
        Host.Step(0.5f);
        SaveSlotData.SaveWithGameMode();
        Assert.Null(save.Data.SaveClassicProgress);
        SaveSlotData.SaveWithGameMode(throttle: false);
        Assert.NotNull(save.Data.SaveClassicProgress);

        SaveSlotData.ClearGameClassicSave();
        // Now 1.1 seconds have passed since the first save but 0.6 since the unthrottled one. The
        // refusal shows that an unthrottled save restarts the interval too. Five more steps bring
        // it to 1.1 seconds.
        Host.Step(6, 0.1f);
        SaveSlotData.SaveWithGameMode();
        Assert.Null(save.Data.SaveClassicProgress);
        Host.Step(5, 0.1f);
        SaveSlotData.SaveWithGameMode();
        Assert.NotNull(save.Data.SaveClassicProgress);
    }

    [Fact]
    public void Saves_HappenOnlyBetweenMovesOfARealGame_ARefusedOneDoesNotCountForTheThrottle()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        GameState state = root.AddComponent<GameState>();
        root.AddComponent<GameManager>().State = state;
        SetTray(Catalogue("#").GetData(), null, null);

        // A held operation means a move is still under way, and its half-finished state must not
        // be stored.
        Brimlo.Hold(OperatingHolder.Move);
        SaveSlotData.SaveWithGameMode();
        Assert.Null(save.Data!.SaveClassicProgress);
        Brimlo.Release(OperatingHolder.Move);

        state.IsGuide = true;
        // Turning the throttle off skips the time limit but not the check for a guide game.
        SaveSlotData.SaveWithGameMode(throttle: false);
        Assert.Null(save.Data.SaveClassicProgress);
        state.IsGuide = false;

        BlockMapConfig classic = Brimlo.CurrentMapConfig;
        Brimlo.CurrentMapConfig = new BlockMapConfig { IsGuide = true };
        SaveSlotData.SaveWithGameMode();
        Assert.Null(save.Data.SaveClassicProgress);
        Brimlo.CurrentMapConfig = classic;

        // No time has passed since the refused attempts, so this throttled save succeeds only if
        // they did not start the interval.
        SaveSlotData.SaveWithGameMode();
        Assert.NotNull(save.Data.SaveClassicProgress);

        Brimlo.StepList = null!;
        // There is no assertion after this call: the test passes if saving without a step list
        // returns without throwing.
        SaveSlotData.SaveWithGameMode(throttle: false);
    }

    /// <summary>
    /// Replaces just the first empty cell, which is (0,0) on an empty board, as the board precedes
    /// the tray in the text. The text must contain such a cell: otherwise IndexOf gives -1 and
    /// Substring throws.
    /// </summary>
    private static string ReplaceFirstBoardCell(string json, string cell)
    {
        const string first = "\"ColorIndex\":-1,\"CollectionIndex\":-1}";
        int at = json.IndexOf(first, System.StringComparison.Ordinal);
        return json.Substring(0, at) + cell + json.Substring(at + first.Length);
    }
}
