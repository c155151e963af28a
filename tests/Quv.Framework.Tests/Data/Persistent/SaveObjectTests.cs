/*
 * Covers the saved types sObject, sList and sDictionary on top of the preference store, where an
 * item is JSON text under its own key in the default module. A record is stored when its Save is
 * called, which reports success as a bool and flushes the store. The collections store themselves
 * as they are changed but leave the flush to others. The nested record types form a sample save
 * game with lists, arrays, enums, a matrix and null members, so that a round trip touches these
 * shapes together.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Data.Persistent;

namespace Quv.Framework.Tests.Data.Persistent;

public class SaveObjectTests : SaveTestBase
{
    public enum GameMode
    {
        Adventure,
        Classic,
    }

    [Fact]
    public void ALoadOfAKeyNeverSavedIsNull()
    {
        Assert.Null(sObject<SlotRecord>.Load("SaveSlotData"));
    }

    [Fact]
    public void ASavedGameRoundTripsAndIsFlushed()
    {
        SlotRecord saved = SlotRecord.Sample();
        Assert.True(saved.Save());
        Assert.Equal(1, Store.SaveCount);
        // Pins the member order: the inherited Key comes first, then the fields in the order
        // SlotRecord declares them.
        Assert.StartsWith("{\"Key\":\"SaveSlotData\",\"SaveClassicProgress\":{", Stored("SaveSlotData"));

        SlotRecord? loaded = sObject<SlotRecord>.Load("SaveSlotData");
        Assert.NotNull(loaded);
        // Load must build a new object; were it the saved instance, the comparisons below would
        // prove nothing about the stored text.
        Assert.NotSame(saved, loaded);
        Assert.Equal("SaveSlotData", loaded!.Key);
        Assert.Null(loaded.SaveAdventureProgress);
        Assert.Equal(saved.SaveClassicProgress!.Score, loaded.SaveClassicProgress!.Score);
        Assert.Equal(saved.SaveClassicProgress.Board, loaded.SaveClassicProgress.Board);
        Assert.Equal(saved.SaveClassicProgress.Tray[1].Cells, loaded.SaveClassicProgress.Tray[1].Cells);
        Assert.Equal(saved.SaveClassicProgress.Tray[1].Matrix, loaded.SaveClassicProgress.Tray[1].Matrix);
        Assert.Equal(GameMode.Classic, loaded.RecordList[1].GameMode);
        Assert.Equal(saved.RecordList.Count, loaded.RecordList.Count);
    }

    [Fact]
    public void AFreshRecordIsStoredWithNullProgressAndAnEmptyList()
    {
        Assert.True(sObject<SlotRecord>.Save(new SlotRecord("SaveSlotData")));
        // Null members are written out as null, not left out, and an empty list is written as [].
        Assert.Equal("{\"Key\":\"SaveSlotData\",\"SaveClassicProgress\":null,\"SaveAdventureProgress\":null,\"RecordList\":[]}", Stored("SaveSlotData"));
    }

    [Fact]
    public void ARecordThatCannotBeWrittenReportsFailureAndKeepsTheStoredGame()
    {
        Assert.True(SlotRecord.Sample().Save());
        string before = Stored("SaveSlotData");
        var broken = new BrokenRecord("SaveSlotData");
        // The getter of Explodes throws while the record is being turned into JSON. Save answers
        // with false instead of passing the exception on, and the earlier text under the same key
        // stays untouched.
        Assert.False(broken.Save());
        Assert.Equal(before, Stored("SaveSlotData"));
        Assert.True(LoggedError(Module + ".SaveSlotData"));
    }

    [Fact]
    public void AnUnreadableSavedGameLoadsAsNullAndIsKeptAside()
    {
        Prefs.SetString(Module + ".SaveSlotData", "{\"Key\":\"SaveSlotData\",\"RecordList\":{");
        Assert.Null(sObject<SlotRecord>.Load("SaveSlotData"));
        // The broken text is kept under the .bak key, so saving a new game after the null result
        // does not erase what was there.
        Assert.Equal("{\"Key\":\"SaveSlotData\",\"RecordList\":{", Stored("SaveSlotData.bak"));
        Assert.True(LoggedError("SaveSlotData"));
    }

    [Fact]
    public void AListLoadsWithItsKeyAndStoresAfterEveryChange()
    {
        // A key that was never stored gives an empty list, not null, and the list already knows
        // the key it will store under.
        sList<int> list = sList<int>.Load("Numbers");
        Assert.Empty(list);
        Assert.Equal("Numbers", list.Key);
        list.Add(3);
        Assert.Equal("[3]", Stored("Numbers"));

        // Overwrites the entry behind the list's back to reveal whether a write takes place.
        // Remove finds no 99 and returns false, yet the list stores itself again and "stale" is
        // replaced.
        Prefs.SetString(Module + ".Numbers", "stale");
        Assert.False(list.Remove(99));
        Assert.Equal("[3]", Stored("Numbers"));
        // Inserting gives 9, 1, 3, sorting gives 1, 3, 9, and setting the first item gives 0, 3,
        // 9. Each call works on the result of the one before, so their order matters.
        list.InsertRange(0, new[] { 9, 1 });
        list.Sort();
        list[0] = 0;
        Assert.Equal("[0,3,9]", Stored("Numbers"));
        Assert.Equal(new[] { 0, 3, 9 }, sList<int>.Load("Numbers"));
        // The changes reached the store, but none of them flushed it; a caller who needs them on
        // disk has to save separately.
        Assert.Equal(0, Store.SaveCount);
    }

    [Fact]
    public void ADictionaryAddOfAPresentKeyFailsAndLeavesTheEntry()
    {
        sDictionary<string, int> prices = sDictionary<string, int>.Load("Prices");
        prices.Add("apple", 2);
        // The second Add must fail before anything is stored, so the price stays 2. The indexer
        // used below is the way to set a value without that check.
        Assert.Throws<ArgumentException>(() => prices.Add("apple", 5));
        Assert.Equal("{\"apple\":2}", Stored("Prices"));
        prices["pear"] = 4;
        Assert.True(prices.Remove("apple"));
        Assert.Equal(4, sDictionary<string, int>.Load("Prices")["pear"]);
        Assert.Equal("Prices", sDictionary<string, int>.Load("Prices").Key);
    }

    public class SlotRecord : sObject<SlotRecord>
    {
        /// <summary>
        /// Starts with an empty key; a loaded record still shows its real key, which is also part
        /// of the stored JSON.
        /// </summary>
        public SlotRecord()
            : base(string.Empty)
        {
        }

        public SlotRecord(string key)
            : base(key)
        {
        }

        public StepRecord? SaveClassicProgress;
        public StepRecord? SaveAdventureProgress;
        public List<GameRecord> RecordList = new();

        /// <summary>
        /// Builds a game with data at the edges: a value in the last board cell, index 63, negative
        /// cells, and a second shape with matrix entries off the diagonal. SaveAdventureProgress
        /// stays unset so that a null member goes through the round trip too.
        /// </summary>
        public static SlotRecord Sample()
        {
            var board = new int[64];
            board[9] = 3;
            board[63] = 1;
            return new SlotRecord("SaveSlotData")
            {
                SaveClassicProgress = new StepRecord
                {
                    Score = 1234,
                    Board = board,
                    Tray = new List<ShapeRecord> { new() { Cells = new[] { 0, -1, 2 } }, new() { Cells = new[] { 5 }, Matrix = { [0, 4] = -1, [3, 1] = 2 } } },
                },
                RecordList = new List<GameRecord>
                {
                    new() { GameMode = GameMode.Adventure, LevelIndex = 3, Step = 10, Score = 500 },
                    new() { GameMode = GameMode.Classic, LevelIndex = 0, Step = 42, Score = 9000 },
                },
            };
        }
    }

    public class StepRecord
    {
        public int Score;
        public int[] Board = Array.Empty<int>();
        public List<ShapeRecord> Tray = new();
    }

    public class ShapeRecord
    {
        public int[] Cells = Array.Empty<int>();
        /// <summary>
        /// Must be created here with at least this size, because the initializer in Sample writes
        /// into the existing array and does not assign a new one.
        /// </summary>
        public int[,] Matrix = new int[5, 5];
    }

    public class GameRecord
    {
        public GameMode GameMode;
        public int LevelIndex;
        public int Step;
        public int Score;
    }

    public class BrokenRecord : sObject<BrokenRecord>
    {
        public BrokenRecord()
            : base(string.Empty)
        {
        }

        public BrokenRecord(string key)
            : base(key)
        {
        }

        /// <summary>
        /// Exists to throw when the serializer reads it, which makes the record impossible to
        /// write.
        /// </summary>
        public int Explodes => throw new InvalidOperationException("cannot be read");
    }
}
