using System.Collections.Generic;
using Quv.Data.Json;
using Quv.Data.Persistent;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The saved games in progress, one per mode, and the records of the last finished games, stored whole
/// as JSON under "SaveSlotData". The progress fields hold the live step itself, so every write stores
/// the game as it stands. Saves are throttled to one per second of real time; clears never are.
/// </summary>
/// <remarks>
/// A restored step is checked against the rules before it is used: a board of exactly 64 cells with no
/// full row or column, a tray of exactly 3 entries whose shapes are orientations of the catalogue
/// (25 matrix values of -1 or a palette colour, matching cells, the count of their cells), colour and
/// collectible indices -1 or in the palette and collectible lists, no negative count, and no combo or
/// move count above the moves played; and it must have a tray shape that fits. Anything else is kept
/// as a file "SaveSlotData.&lt;mode&gt;.json.invalid-&lt;UTC stamp&gt;" in the persistent data folder, reported in
/// one warning line, and the caller clears that mode's save and starts a new game.
/// </remarks>
public partial class SaveSlotData : sObject<SaveSlotData>
{
    /// <summary>The most finished-game records kept.</summary>
    [JsonIgnore]
    public const int MaxRecordCount = 100;

    public BlockStepData? SaveClassicProgress;
    public BlockStepData? SaveAdventureProgress;
    public List<GameRecordData> RecordList = new();

    public SaveSlotData()
        : base(SaveManager.SaveSlotKey)
    {
    }

    public SaveSlotData(string key)
        : base(key)
    {
    }

    /// <summary>Real time since start-up of the last save; -1 before the first.</summary>
    [JsonIgnore]
    public static float LastSaveTime { get; set; } = -1f;

    public static void ClearGameClassicSave()
    {
        SaveSlotData? data = LoadedData();
        if (data is null)
        {
            return;
        }

        data.SaveClassicProgress = null;
        data.Save();
        GameManager.Ins?.Log("Clear", "Classic Progress");
    }

    public static void ClearGameAdventureSave()
    {
        SaveSlotData? data = LoadedData();
        if (data is null)
        {
            return;
        }

        data.SaveAdventureProgress = null;
        data.Save();
        GameManager.Ins?.Log("Clear", "Adventure Progress");
    }

    public static void ClearAllSave()
    {
        ClearGameClassicSave();
        ClearGameAdventureSave();
    }

    private static SaveSlotData? LoadedData()
    {
        SaveManager? save = SaveManager.Ins;
        if (save is null)
        {
            return null;
        }

        if (save.Data is null)
        {
            save.Load();
        }

        return save.Data;
    }
}
