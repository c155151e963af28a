using System.Collections.Generic;
using Quv.Data.Json;

namespace Brimlo.Benchmarks.Json;

/// <summary>
/// A record of the saved game's size and shape: a board of 64 cells, a tray of three 5 x 5 shapes,
/// two collect targets and 100 records of finished games, as the mapper writes it.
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

        [JsonIgnore]
        public bool IsEmpty => ColorIndex < 0 && CollectionIndex < 0;
    }

    public class Shape
    {
        public int ConfigIndex;
        public int Rank;
        public int DirectionIndex;
        public int Count;
        public int ShapeIndex = -1;
        public int[,] ShapeMatrix = new int[5, 5];
        public Slot[,] Cells = new Slot[5, 5];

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

    public class Step
    {
        public int StepCount;
        public Board Map = new();
        public List<Shape?> SelectShape = new();
        public int Score;
        public int Combo;
        public bool GetNewBestScore;
        public int CurrentStepScore;
        public int DifficultyLogicScore;
        public bool IsFinish;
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
        public Step? SaveClassicProgress;
        public Step? SaveAdventureProgress;
        public List<GameRecord> RecordList = new();
    }

    public static SaveSlot Create()
    {
        var step = new Step { StepCount = 57, Score = 12840, Combo = 3, DifficultyLogicScore = 410 };
        step.Map.GameMode = Mode.Classic;
        step.Map.TargetScore = 5000;
        step.Map.EnableProp = true;
        step.Map.TargetCollect.Add(new Target { Index = 1, Count = 12 });
        step.Map.TargetCollect.Add(new Target { Index = 3, Count = 8 });
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                step.Map.Slot[x, y] = new Slot { X = x, Y = y, ColorIndex = (x * y) % 3 == 0 ? -1 : (x + y) % 7 };
            }
        }

        for (int s = 0; s < 3; s++)
        {
            var shape = new Shape { ConfigIndex = 10 + s, Rank = s, DirectionIndex = s % 2, ShapeIndex = s };
            for (int i = 0; i < 5; i++)
            {
                for (int j = 0; j < 5; j++)
                {
                    bool filled = i < 2 + s && j < 2;
                    shape.ShapeMatrix[i, j] = filled ? 0 : -1;
                    shape.Cells[i, j] = new Slot { ColorIndex = filled ? s + 1 : -1 };
                    shape.Count += filled ? 1 : 0;
                }
            }

            step.SelectShape.Add(shape);
        }

        var save = new SaveSlot { SaveClassicProgress = step };
        for (int r = 0; r < 100; r++)
        {
            save.RecordList.Add(new GameRecord { GameMode = (Mode)(r % 2), LevelIndex = r % 2 == 0 ? r / 2 : -1, Step = 20 + r, Score = 1000 + (r * 37) });
        }

        return save;
    }
}
