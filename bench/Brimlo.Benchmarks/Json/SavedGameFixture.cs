/*
 * Builds one fixed saved-game object graph for the JSON benchmarks from constants and loop
 * indexes, so repeated calls give equal data. Create fills a StepData with its board cells and
 * tray shapes, hangs it on a new SaveSlot and then adds the finished-game records. The nested
 * types only hold data, and their field initialisers supply the values that Create leaves alone.
 * SavedGamePeer.From walks the same graph to build its copy for the platform serializer, so a
 * member added here has to be added there too.
 */
using System.Collections.Generic;
using Quv.Data.Json;

namespace Brimlo.Benchmarks.Json;

/// <summary>
/// A record of the saved game's size and shape, member for member: a classic game in progress with a
/// board of 64 cells, a tray of three 5 x 5 shapes, two collect targets with their progress, and the
/// full history of 100 finished games, as the mapper writes it.
/// </summary>
public static class SavedGameFixture
{
    public enum Mode
    {
        Adventure = 0,
        Classic = 1,
    }

    public class Slot
    {
        public int X = -1;
        public int Y = -1;
        public int ColorIndex = -1;
        public int CollectionIndex = -1;

        /// <summary>
        /// A cell is empty only when both indexes are negative, so colour 0 counts as filled. The
        /// attribute keeps this derived value out of the JSON.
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
        public int[,] ShapeMatrix = new int[5, 5];
        /// <summary>
        /// A new array holds 25 null references, not empty slots; Create puts a Slot in each
        /// position.
        /// </summary>
        public Slot[,] Shape = new Slot[5, 5];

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
        public Mode GameMode;
        public int TargetMode;
        public int TargetScore;
        public bool EnableProp;
        public Slot[,] Slot = new Slot[8, 8];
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
        public Mode GameMode;
        public int LevelIndex;
        public int Step;
        public int Score;
    }

    public class SaveBase
    {
        public string Key { get; set; } = "SaveSlotData";
    }

    public class SaveSlot : SaveBase
    {
        public StepData? SaveClassicProgress;
        public StepData? SaveAdventureProgress;
        public List<GameRecord> RecordList = new();
    }

    public static SaveSlot Create()
    {
        var step = new StepData { Step = 57, Score = 12840, Combo = 3, NoComboStepCount = 2, DifficultyLogicScore = 410, ReviveCount = 1, LastReviveStep = 41 };
        step.Map.GameMode = Mode.Classic;
        step.Map.TargetScore = 5000;
        step.Map.EnableProp = true;
        step.Map.TargetCollect.Add(new Target { Index = 1, Count = 12 });
        step.Map.TargetCollect.Add(new Target { Index = 3, Count = 8 });
        // Each progress entry pairs with a board target by index and count: target 1 stands at 5
        // of 12, target 3 is complete at 8 of 8.
        step.CollectDataList.Add(new CollectProgress { CollectionIndex = 1, TargetCount = 12, CurrentCount = 5, SpawnCount = 9 });
        step.CollectDataList.Add(new CollectProgress { CollectionIndex = 3, TargetCount = 8, CurrentCount = 8, SpawnCount = 10 });
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                // A cell is empty when x or y is a multiple of 3, which leaves 25 of the 64
                // filled. Cell (4, 5) has the product 20, so its colour is 9 % 7 = 2; cell (2, 5)
                // gets colour 0 and still counts as filled.
                step.Map.Slot[x, y] = new Slot { X = x, Y = y, ColorIndex = (x * y) % 3 == 0 ? -1 : (x + y) % 7 };
            }
        }

        for (int s = 0; s < 3; s++)
        {
            var shape = new ShapeData { ConfigIndex = 10 + s, Rank = s, DirectionIndex = s % 2, ShapeIndex = s };
            for (int i = 0; i < 5; i++)
            {
                for (int j = 0; j < 5; j++)
                {
                    // The filled block is two columns wide and 2 + s rows high, so Count ends at
                    // 4, 6 and 8 for the three shapes.
                    bool filled = i < 2 + s && j < 2;
                    shape.ShapeMatrix[i, j] = filled ? 0 : -1;
                    // X and Y keep their default of -1 here, unlike those of the board cells.
                    shape.Shape[i, j] = new Slot { ColorIndex = filled ? s + 1 : -1 };
                    shape.Count += filled ? 1 : 0;
                }
            }

            step.SelectShape.Add(shape);
        }

        // SaveAdventureProgress stays null, so the record also covers a null object member.
        var save = new SaveSlot { SaveClassicProgress = step };
        for (int r = 0; r < 100; r++)
        {
            // Even r gives an adventure record with level r / 2, odd r a classic one with level
            // -1. For r = 4 that is level 2, step 24 and score 1148.
            save.RecordList.Add(new GameRecord { GameMode = (Mode)(r % 2), LevelIndex = r % 2 == 0 ? r / 2 : -1, Step = 20 + r, Score = 1000 + (r * 37) });
        }

        return save;
    }
}
