using System.Collections.Generic;
using Engine;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The whole state of one game: the board, the tray (3 entries, null for an empty slot; the whole list
/// null right after a new game without presets), score, combo and the generator's difficulty score.
/// It is also what a saved game in progress holds.
/// </summary>
public partial class BlockStepData
{
    public int Step;
    public BlockMapData Map = new();
    public List<BlockShapeData?>? SelectShape;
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
    public List<BlockLevelCollectData> CollectDataList = new();

    /// <summary>
    /// Resets the counters and builds one collect entry per target. The collectibles already on the
    /// board are counted as seeded at the end of the frame, once the board view has taken the cells;
    /// without a game manager (pure rule runs) they are counted at once.
    /// </summary>
    public void GameStart()
    {
        Step = 0;
        Score = 0;
        Combo = 0;
        LaseReportBestScore = 0;
        CurrentStepScore = 0;
        NoComboStepCount = 0;
        DifficultyLogicScore = 0;
        ReviveCount = 0;
        LastReviveStep = 0;
        GetNewBestScore = false;
        IsFinish = false;
        CollectDataList.Clear();
        foreach (BlockTargetCollectData target in Map.TargetCollect)
        {
            var entry = new BlockLevelCollectData();
            entry.Init(target.Index, target.Count);
            CollectDataList.Add(entry);
        }

        GameManager? manager = GameManager.Ins;
        if (manager.IsAlive() && manager.SceneObject.ActiveInHierarchy)
        {
            manager.ExecuteEndOfFrame(CountBoardCollectibles);
        }
        else
        {
            CountBoardCollectibles();
        }
    }

    public BlockLevelCollectData? GetCollectData(int collectionIndex)
    {
        foreach (BlockLevelCollectData entry in CollectDataList)
        {
            if (entry.CollectionIndex == collectionIndex)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The entries that may still be seeded, in order.</summary>
    public List<BlockLevelCollectData> GetUnCanSpawnCollectionDataList()
    {
        var open = new List<BlockLevelCollectData>();
        foreach (BlockLevelCollectData entry in CollectDataList)
        {
            if (entry.SpawnCount < entry.TargetCount + 2)
            {
                open.Add(entry);
            }
        }

        return open;
    }

    private void CountBoardCollectibles()
    {
        foreach (BlockSlotData cell in Map.Slot)
        {
            if (cell is not null && cell.CollectionIndex >= 0)
            {
                BlockLevelCollectData? entry = GetCollectData(cell.CollectionIndex);
                if (entry is not null)
                {
                    entry.SpawnCount++;
                }
            }
        }
    }
}
