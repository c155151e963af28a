/*
 * Maps a nested model of saved games to JSON and back. The nested classes form a tree: Slot holds
 * up to two Step objects and a list of Record, and a Step holds a Board of cells and a list of
 * tray shapes. One test fixes the exact text of an untouched Slot, and the other fills a Slot and
 * compares the text before and after reading.
 */
using System.Collections.Generic;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public class SavedGameShapeTests
{
    public class Board
    {
        public Suit Mode;
        /// <summary>
        /// Cell is a class, so a new board holds 64 nulls until the test fills it.
        /// </summary>
        public Cell[,] Slot = new Cell[8, 8];
    }

    public class TrayShape
    {
        public int ShapeIndex = -1;
        public int[,] ShapeMatrix = new int[5, 5];

        [JsonIgnore]
        public int ColorIndex { get; set; }
    }

    public class Step
    {
        public int StepCount;
        public Board Map = new();
        public List<TrayShape?>? SelectShape;
        public bool IsFinish;
    }

    public class Record
    {
        public Suit GameMode;
        public int Score;
    }

    public class Slot : SavedBase
    {
        public Step? SaveClassicProgress;
        public Step? SaveAdventureProgress;
        public List<Record> RecordList = new();
    }

    [Fact]
    public void A_fresh_save_is_its_key_two_nulls_and_an_empty_list()
    {
        // The expected order is the inherited property, then the fields of Slot, and the inherited
        // field last.
        Assert.Equal(
            "{\"Key\":\"SavedRecord\",\"SaveClassicProgress\":null,\"SaveAdventureProgress\":null,\"RecordList\":[],\"BaseField\":7}",
            JsonMapper.ToJson(new Slot(), false));
    }

    [Fact]
    public void A_game_in_progress_reads_back_whole()
    {
        var step = new Step { StepCount = 12, SelectShape = new List<TrayShape?> { null, new TrayShape { ShapeIndex = 2 }, null } };
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                // ColorIndex runs from -1 to 1; cell (7, 3) gets 10 % 3 - 1 = 0.
                step.Map.Slot[x, y] = new Cell { X = x, Y = y, ColorIndex = (x + y) % 3 - 1 };
            }
        }

        step.SelectShape[1]!.ShapeMatrix[0, 1] = 4;
        var save = new Slot { SaveClassicProgress = step, Key = "SaveSlotData" };
        for (int i = 0; i < 100; i++)
        {
            save.RecordList.Add(new Record { GameMode = (Suit)(i % 2), Score = i * 10 });
        }

        string text = JsonMapper.ToJson(save, false);
        Assert.DoesNotContain(' ', text);
        Slot back = JsonMapper.ToObject<Slot>(text);
        // Comparing the two texts covers all that is written; the checks below confirm single
        // values, such as record 99, whose mode is 99 % 2 = 1, Diamonds.
        Assert.Equal(text, JsonMapper.ToJson(back, false));
        Assert.Equal("SaveSlotData", back.Key);
        Assert.Equal(8, back.SaveClassicProgress!.Map.Slot.GetLength(1));
        Assert.Equal((7, 3), (back.SaveClassicProgress.Map.Slot[7, 3].X, back.SaveClassicProgress.Map.Slot[7, 3].Y));
        Assert.Equal(4, back.SaveClassicProgress.SelectShape![1]!.ShapeMatrix[0, 1]);
        Assert.Null(back.SaveClassicProgress.SelectShape[0]);
        Assert.Null(back.SaveAdventureProgress);
        Assert.Equal(Suit.Diamonds, back.RecordList[99].GameMode);
    }
}
