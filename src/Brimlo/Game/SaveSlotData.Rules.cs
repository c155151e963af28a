using System;
using System.Collections.Generic;
using Engine;
using Quv.Data.Json;
using Quv.Data.Persistent;
using Quv.Frame;

namespace Quv.Game;

// Saving, restoring and checking the rules' game in progress: these read and set the rules' step, so
// they live beside the rules; the saved object itself and its clears stay with the records.
public partial class SaveSlotData
{
    private static SaveSlotData? Data => SaveManager.Ins?.Data;

    // No board has been chosen before the first game of a run (at home): no mode, so nothing to save or clear.
    private static BlockGameMode? Mode => Brimlo.CurrentMapConfig?.GameMode;

    /// <summary>Saves the game of the current mode, unless the last save was within one second.</summary>
    public static void SaveWithGameMode() => SaveWithGameMode(throttle: true);

    /// <summary>
    /// Saves the game of the current mode; with <paramref name="throttle"/> not within one second of
    /// the last save (the quit save is never throttled). Only a game standing between two moves is
    /// saved: nothing happens without a game, while a move, a prop or a transition resolves
    /// (<see cref="Brimlo.IsOperating"/>), during the tutorial or on a tutorial board, and such a
    /// refused request does not count for the throttle.
    /// </summary>
    public static void SaveWithGameMode(bool throttle)
    {
        if (!CanSaveNow())
        {
            return;
        }

        float now = Time.RealtimeSinceStartup;
        if (throttle && LastSaveTime >= 0f && !(now - LastSaveTime > 1f))
        {
            return;
        }

        LastSaveTime = now;
        if (Mode == BlockGameMode.Adventure)
        {
            SaveGameAdventure();
        }
        else if (Mode == BlockGameMode.Classic)
        {
            SaveGameClassic();
        }
    }

    /// <summary>
    /// A move has settled: the game of the current mode is stored at once, not throttled (moves come
    /// at a player's pace), so a crash or a kill loses at most the move in flight. Quiet: one line per
    /// move would drown the log. The same rules as every save apply (between moves of a real game).
    /// </summary>
    public static void SaveAfterMove()
    {
        if (!CanSaveNow())
        {
            return;
        }

        LastSaveTime = Time.RealtimeSinceStartup;
        if (Mode == BlockGameMode.Adventure)
        {
            StoreAdventure(log: false);
        }
        else if (Mode == BlockGameMode.Classic)
        {
            StoreClassic(log: false);
        }
    }

    /// <summary>Stores the classic game in progress; during the tutorial the classic save is cleared instead.</summary>
    public static void SaveGameClassic() => StoreClassic(log: true);

    public static void SaveGameAdventure() => StoreAdventure(log: true);

    private static void StoreClassic(bool log)
    {
        if (GameManager.Ins?.State?.IsGuide ?? false)
        {
            ClearGameClassicSave();
            return;
        }

        SaveSlotData? data = LoadedData();
        if (data is null)
        {
            return;
        }

        data.SaveClassicProgress = Brimlo.Step;
        data.Save();
        if (log)
        {
            GameManager.Ins?.Log("Save", "Classic Progress");
        }
    }

    private static void StoreAdventure(bool log)
    {
        SaveSlotData? data = LoadedData();
        if (data is null)
        {
            return;
        }

        data.SaveAdventureProgress = Brimlo.Step;
        data.Save();
        if (log)
        {
            GameManager.Ins?.Log("Save", "Adventure Progress");
        }
    }

    public static void ClearSaveWithGameMode()
    {
        if (Mode == BlockGameMode.Adventure)
        {
            ClearGameAdventureSave();
        }
        else if (Mode == BlockGameMode.Classic)
        {
            ClearGameClassicSave();
        }
    }

    public static bool LoadGameClassic() => LoadGame(static data => data.SaveClassicProgress, "Classic Progress");

    public static bool LoadGameAdventure() => LoadGame(static data => data.SaveAdventureProgress, "Adventure Progress");

    /// <summary>Whether the current mode has a saved game to restore.</summary>
    public static bool CheckCanLoad()
    {
        SaveSlotData? data = Data;
        return data is not null
            && ((data.SaveClassicProgress is not null && Mode == BlockGameMode.Classic)
                || (data.SaveAdventureProgress is not null && Mode == BlockGameMode.Adventure));
    }

    /// <summary>
    /// Checks a restored step: the sizes of the board, the shapes and the tray, the colour and
    /// collectible indices and the counts. Null when it is sound, else what is wrong.
    /// </summary>
    public static string? Validate(BlockStepData step)
    {
        int colors = BlockSetting.Ins?.ColorPalette.Count ?? int.MaxValue;
        int collectibles = BlockSetting.Ins?.CollectionList.Count ?? int.MaxValue;
        if (step.Map is null || step.Map.Slot is null || step.Map.Slot.Length != Brimlo.MapSize * Brimlo.MapSize || step.Map.Slot.GetLength(0) != Brimlo.MapSize)
        {
            return "the board does not hold 64 cells";
        }

        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                BlockSlotData? cell = step.Map.Slot[x, y];
                if (cell is null)
                {
                    return "board cell " + x + "," + y + " is missing";
                }

                if (!IsIndex(cell.ColorIndex, colors) || !IsIndex(cell.CollectionIndex, collectibles))
                {
                    return "board cell " + x + "," + y + " has an unknown colour or collectible";
                }

                cell.X = x;
                cell.Y = y;
            }
        }

        // A settled board never keeps a full line: the move that filled it cleared it.
        for (int k = 0; k < Brimlo.MapSize; k++)
        {
            bool row = true;
            bool column = true;
            for (int i = 0; i < Brimlo.MapSize; i++)
            {
                row &= step.Map.Slot[i, k].IsFull;
                column &= step.Map.Slot[k, i].IsFull;
            }

            if (row || column)
            {
                return (row ? "row " : "column ") + k + " of the board is full";
            }
        }

        if (step.SelectShape is null || step.SelectShape.Count != 3)
        {
            return "the tray does not hold 3 entries";
        }

        foreach (BlockShapeData? shape in step.SelectShape)
        {
            if (shape is null)
            {
                continue;
            }

            if (shape.ShapeMatrix is null || shape.ShapeMatrix.Length != Brimlo.ShapeSize * Brimlo.ShapeSize || shape.ShapeMatrix.GetLength(0) != Brimlo.ShapeSize
                || shape.Shape is null || shape.Shape.Length != Brimlo.ShapeSize * Brimlo.ShapeSize || shape.Shape.GetLength(0) != Brimlo.ShapeSize)
            {
                return "a tray shape is not 5 x 5";
            }

            foreach (BlockSlotData? cell in shape.Shape)
            {
                if (cell is null || !IsIndex(cell.ColorIndex, colors) || !IsIndex(cell.CollectionIndex, collectibles))
                {
                    return "a tray shape has a missing cell or an unknown colour or collectible";
                }
            }

            if (shape.Count < 0)
            {
                return "a tray shape has a negative count";
            }

            int filled = 0;
            for (int i = 0; i < Brimlo.ShapeSize; i++)
            {
                for (int j = 0; j < Brimlo.ShapeSize; j++)
                {
                    int value = shape.ShapeMatrix[i, j];
                    if (value < -1 || value >= colors)
                    {
                        return "a tray shape has a matrix cell out of range";
                    }

                    if ((value >= 0) != shape.Shape[i, j].IsFull)
                    {
                        return "a tray shape's cells do not match its matrix";
                    }

                    filled += value >= 0 ? 1 : 0;
                }
            }

            if (filled != shape.Count)
            {
                return "a tray shape's count is not its number of cells";
            }

            if (!IsInCatalogue(shape))
            {
                return "a tray shape is not one of the catalogue's shapes";
            }
        }

        if (step.Step < 0 || step.Score < 0 || step.Combo < 0 || step.NoComboStepCount < 0 || step.DifficultyLogicScore < 0 || step.ReviveCount < 0 || step.LastReviveStep < 0 || step.CurrentStepScore < 0)
        {
            return "a count is negative";
        }

        // Every move counts one step, and a combo or a run of moves without lines grows by at most one a move.
        if (step.Combo > step.Step || step.NoComboStepCount > step.Step || step.LastReviveStep > step.Step)
        {
            return "the combo or a move count exceeds the " + step.Step + " moves played";
        }

        if (step.CollectDataList is null)
        {
            return "the collect progress is missing";
        }

        foreach (BlockLevelCollectData entry in step.CollectDataList)
        {
            if (entry is null || entry.TargetCount < 0 || entry.CurrentCount < 0 || entry.SpawnCount < 0)
            {
                return "a collect target has a negative count";
            }
        }

        return null;
    }

    /// <summary>Whether the game in progress stands between two moves of a real game (not the tutorial).</summary>
    public static bool CanSaveNow()
        => Brimlo.CurrentMapConfig is { IsGuide: false }
            && Brimlo.StepList is { Count: > 0 }
            && !Brimlo.IsOperating
            && !(GameManager.Ins?.State?.IsGuide ?? false);

    private static bool IsIndex(int value, int count) => value == -1 || (value >= 0 && value < count);

    /// <summary>Whether the shape is one orientation of the catalogue entry it names (any shape without the catalogue loaded).</summary>
    private static bool IsInCatalogue(BlockShapeData shape)
    {
        if (BlockSetting.Ins is not { } blocks)
        {
            return true;
        }

        if (!blocks.ShapeDataDic.TryGetValue(shape.ConfigIndex, out List<BlockShapeData>? orientations))
        {
            return false;
        }

        ulong bits = shape.MaskInfo.Bits;
        foreach (BlockShapeData orientation in orientations)
        {
            if (orientation.MaskInfo.Bits == bits)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Writes a saved game that cannot be played to a file of its own beside the preferences, so
    /// nothing the player had is lost, and names it in the one line that reports the failure.
    /// </summary>
    private static void KeepAside(BlockStepData? progress, string name, string why)
    {
        string kept;
        try
        {
            string folder = Application.PersistentDataPath;
            System.IO.Directory.CreateDirectory(folder);
            kept = FilePrefsStore.StampedPath(System.IO.Path.Combine(folder, SaveManager.SaveSlotKey + "." + name.Replace(" ", string.Empty, StringComparison.Ordinal) + ".json"), ".invalid-");
            System.IO.File.WriteAllText(kept, progress is null ? "null" : JsonMapper.ToJson(progress, false));
        }
        catch (Exception error) when (error is System.IO.IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or NullReferenceException)
        {
            kept = "nowhere (" + error.Message + ")";
        }

        Log.Warning("Load Fail " + name + ": the saved game cannot be played (" + why + "); kept as " + kept + "; a new game starts.");
    }

    private static bool LoadGame(Func<SaveSlotData, BlockStepData?> progressOf, string name)
    {
        SaveSlotData? data = LoadedData();
        if (data is null)
        {
            return false;
        }

        BlockStepData? progress = progressOf(data);
        if (progress is null)
        {
            return false;
        }

        string? fault;
        try
        {
            Brimlo.StepList = new List<BlockStepData> { progress };
            Brimlo.StepIndex = 0;
            fault = Validate(progress);
            if (fault is null)
            {
                bool hasShape = false;
                foreach (BlockShapeData? shape in progress.SelectShape!)
                {
                    hasShape |= shape is not null;
                }

                fault = !hasShape ? "the tray is empty" : !Brimlo.CanGameContinue() ? "no tray shape fits the board" : null;
            }
        }
        catch (Exception error) when (error is NullReferenceException or IndexOutOfRangeException or InvalidOperationException or ArgumentException)
        {
            fault = error.Message;
        }

        if (fault is not null)
        {
            KeepAside(progress, name, fault);
            return false;
        }

        GameManager.Ins?.Log("Load", name);
        return true;
    }
}
