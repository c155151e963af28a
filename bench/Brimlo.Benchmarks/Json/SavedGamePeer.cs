/*
 * Copies the fixture's saved game into parallel types that System.Text.Json can handle, so that
 * two serializers can be measured on equal data. The public From converts the slot and its records
 * and calls the private From for each progress object, which in turn uses Flat to turn the rank-2
 * slot arrays into one-dimensional ones. The copy is deep: lists, arrays and slots are new
 * objects, so changing the fixture afterwards does not alter the peer. SavedGamePeerContext
 * supplies the generated metadata and turns on IncludeFields, without which the public fields that
 * hold nearly all the data would be skipped.
 */
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Brimlo.Benchmarks.Json;

/// <summary>
/// The saved-game record of <see cref="SavedGameFixture"/> shaped for the platform serializer with
/// a source-generated context: the same members in the same order and the same values, enumerations
/// as numbers, the computed members ignored. The one difference is that the square matrices are
/// flat arrays in row order, which is how the mapper writes them anyway (the platform serializer has
/// no rank-2 arrays), so both texts hold the same JSON.
/// </summary>
public static class SavedGamePeer
{
    public class Slot
    {
        public int X = -1;
        public int Y = -1;
        public int ColorIndex = -1;
        public int CollectionIndex = -1;

        /// <summary>
        /// JsonIgnore here is the attribute of System.Text.Json, while the fixture uses the one
        /// from Quv.Data.Json; each serializer needs its own. Without it this getter would be
        /// written as an extra member.
        /// </summary>
        [JsonIgnore]
        public bool IsEmpty => ColorIndex < 0 && CollectionIndex < 0;
    }

    public class ShapeData
    {
        public int ConfigIndex;
        public int Rank;
        public int DirectionIndex;
        public int Count;
        public int ShapeIndex = -1;
        /// <summary>
        /// Holds the 5 x 5 matrix row by row: element [i, j] of the fixture is at i * 5 + j, so [2,
        /// 1] is at 11.
        /// </summary>
        public int[] ShapeMatrix = new int[25];
        public Slot?[] Shape = new Slot?[25];

        /// <summary>
        /// Left out of the JSON on both sides, which is why From does not copy it.
        /// </summary>
        [JsonIgnore]
        public int ColorIndex { get; set; }
    }

    public class Target
    {
        public int Index;
        public int Count;
    }

    public class Board
    {
        /// <summary>
        /// The enumeration is shared with the fixture, so the value needs no conversion and its
        /// number cannot drift.
        /// </summary>
        public SavedGameFixture.Mode GameMode;
        public int TargetMode;
        public int TargetScore;
        public bool EnableProp;
        /// <summary>
        /// Cell [x, y] of the fixture's board is at x * 8 + y, so [2, 5] is at 21. From replaces
        /// this array with the one Flat returns.
        /// </summary>
        public Slot?[] Slot = new Slot?[64];
        public List<Target> TargetCollect = new();
    }

    public class CollectProgress
    {
        public int CollectionIndex;
        public int TargetCount;
        public int CurrentCount;
        public int SpawnCount;
    }

    public class StepData
    {
        public int Step;
        public Board Map = new();
        public List<ShapeData?> SelectShape = new();
        public int Score;
        public int Combo;
        public bool GetNewBestScore;
        public int LaseReportBestScore;
        public int CurrentStepScore;
        public int NoComboStepCount;
        public int DifficultyLogicScore;
        public int ReviveCount;
        public int LastReviveStep;
        public bool IsFinish;
        public List<CollectProgress> CollectDataList = new();
    }

    public class GameRecord
    {
        public SavedGameFixture.Mode GameMode;
        public int LevelIndex;
        public int Step;
        public int Score;
    }

    public class SaveSlot
    {
        /// <summary>
        /// Declared directly on the slot, where the fixture inherits it from SaveBase.
        /// </summary>
        public string Key { get; set; } = "SaveSlotData";

        public StepData? SaveClassicProgress;
        public StepData? SaveAdventureProgress;
        public List<GameRecord> RecordList = new();
    }

    /// <summary>The fixture's record, member for member.</summary>
    public static SaveSlot From(SavedGameFixture.SaveSlot save)
    {
        // The argument type picks the private overload for both progress members, and it passes a
        // null through as null.
        var peer = new SaveSlot { Key = save.Key, SaveClassicProgress = From(save.SaveClassicProgress), SaveAdventureProgress = From(save.SaveAdventureProgress) };
        foreach (SavedGameFixture.GameRecord record in save.RecordList)
        {
            peer.RecordList.Add(new GameRecord { GameMode = record.GameMode, LevelIndex = record.LevelIndex, Step = record.Step, Score = record.Score });
        }

        return peer;
    }

    /// <summary>
    /// Copies one progress object, with the scalars set in the initialiser and the nested board and
    /// lists filled afterwards. A new scalar member has to be named here, otherwise the peer
    /// silently keeps its default and the two JSON texts differ.
    /// </summary>
    private static StepData? From(SavedGameFixture.StepData? step)
    {
        if (step is null)
        {
            return null;
        }

        var peer = new StepData
        {
            Step = step.Step, Score = step.Score, Combo = step.Combo, GetNewBestScore = step.GetNewBestScore,
            LaseReportBestScore = step.LaseReportBestScore, CurrentStepScore = step.CurrentStepScore, NoComboStepCount = step.NoComboStepCount,
            DifficultyLogicScore = step.DifficultyLogicScore, ReviveCount = step.ReviveCount, LastReviveStep = step.LastReviveStep, IsFinish = step.IsFinish,
        };
        peer.Map.GameMode = step.Map.GameMode;
        peer.Map.TargetMode = step.Map.TargetMode;
        peer.Map.TargetScore = step.Map.TargetScore;
        peer.Map.EnableProp = step.Map.EnableProp;
        peer.Map.Slot = Flat(step.Map.Slot);
        foreach (SavedGameFixture.Target target in step.Map.TargetCollect)
        {
            peer.Map.TargetCollect.Add(new Target { Index = target.Index, Count = target.Count });
        }

        foreach (SavedGameFixture.ShapeData? shape in step.SelectShape)
        {
            // A null tray entry stays null, so the list keeps its length and positions. The matrix
            // goes through Cast because a rank-2 array offers only the non-generic IEnumerable; it
            // is enumerated in the same row order that Flat relies on.
            peer.SelectShape.Add(shape is null ? null : new ShapeData
            {
                ConfigIndex = shape.ConfigIndex, Rank = shape.Rank, DirectionIndex = shape.DirectionIndex, Count = shape.Count, ShapeIndex = shape.ShapeIndex,
                ShapeMatrix = [.. System.Linq.Enumerable.Cast<int>(shape.ShapeMatrix)], Shape = Flat(shape.Shape),
            });
        }

        foreach (SavedGameFixture.CollectProgress progress in step.CollectDataList)
        {
            peer.CollectDataList.Add(new CollectProgress
            {
                CollectionIndex = progress.CollectionIndex, TargetCount = progress.TargetCount, CurrentCount = progress.CurrentCount, SpawnCount = progress.SpawnCount,
            });
        }

        return peer;
    }

    /// <summary>
    /// Turns a rank-2 slot array of any size into a one-dimensional copy; it serves both the 8 x 8
    /// board and the 5 x 5 shapes.
    /// </summary>
    private static Slot?[] Flat(SavedGameFixture.Slot?[,] square)
    {
        var flat = new List<Slot?>();
        // Enumerating a rank-2 array moves the last index fastest: [0, 0], [0, 1] and so on, then
        // [1, 0]. That order gives the row layout.
        foreach (SavedGameFixture.Slot? slot in square)
        {
            // A null cell is kept as null rather than dropped, since dropping it would shift the
            // cells behind it.
            flat.Add(slot is null ? null : new Slot { X = slot.X, Y = slot.Y, ColorIndex = slot.ColorIndex, CollectionIndex = slot.CollectionIndex });
        }

        return [.. flat];
    }
}

/// <summary>The platform serializer's generated metadata and fast writing path for the peer record.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SavedGamePeer.SaveSlot))]
internal sealed partial class SavedGamePeerContext : JsonSerializerContext
{
}
