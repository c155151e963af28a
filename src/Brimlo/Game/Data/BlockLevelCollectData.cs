using Quv.Data.Json;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The progress of one collect target in a game.</summary>
public class BlockLevelCollectData
{
    public int CollectionIndex;
    public int TargetCount;
    public int CurrentCount;

    /// <summary>How many of this collectible were put on the board at the start or on generated shapes.</summary>
    public int SpawnCount;

    [JsonIgnore]
    public int RemainCount => TargetCount - CurrentCount;

    /// <summary>The generator may still seed this collectible (at most two more than the target).</summary>
    [JsonIgnore]
    public bool CanSpawn => SpawnCount < TargetCount + 2;

    [JsonIgnore]
    public bool IsComplete => CurrentCount >= TargetCount;

    public void Init(int collectionIndex, int targetCount)
    {
        CollectionIndex = collectionIndex;
        TargetCount = targetCount;
        CurrentCount = 0;
        SpawnCount = 0;
    }

    /// <summary>Counts collected cells, capped at the target; reaching it sends CollectComplete once.</summary>
    public void Collect(int count)
    {
        if (CurrentCount >= TargetCount)
        {
            return;
        }

        CurrentCount = System.Math.Min(CurrentCount + count, TargetCount);
        if (CurrentCount >= TargetCount)
        {
            UEvent.Dispatch(GameEvent.CollectComplete, CollectionIndex);
        }
    }
}
