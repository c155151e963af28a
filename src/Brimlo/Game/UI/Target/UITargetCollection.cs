using System.Collections.Generic;
using Engine;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The row of adventure collect counters, one per collect target of the game, spawned from the pool "Game".</summary>
public class UITargetCollection : UIBase
{
    /// <summary>The parent of the counters.</summary>
    public Transform? ItemTrans;
    public List<UITargetCollectItem> ItemList = new();

    /// <summary>Shows the score target on a score board and the collect counters on a collect board (the game in progress's board).</summary>
    public static void ShowForTargetMode(UITargetScore? score, UITargetCollection? collection)
    {
        BlockTargetMode mode = Brimlo.Map.TargetMode;
        score?.SceneObject.SetActive(mode == BlockTargetMode.Score);
        collection?.SceneObject.SetActive(mode == BlockTargetMode.Collect);
    }

    /// <summary>Forgets the counters (they stay with the pool until the next build returns them).</summary>
    public override void Init()
    {
        base.Init();
        ItemList.Clear();
    }

    /// <summary>Spawns the counters when their number differs from the game's targets, then refreshes each.</summary>
    public void RefreshInfo(UITargetCollectDisplayMode displayMode)
    {
        List<BlockLevelCollectData> entries = Brimlo.Step.CollectDataList;
        if (ItemList.Count != entries.Count)
        {
            SceneObject? template = GameSetting.Ins?.CollectItemTemplate;
            UITargetCollectItem? prefab = template?.GetComponent<UITargetCollectItem>();
            if (prefab is null || GamePool is not { } pool)
            {
                Error("The collect counters cannot be spawned: GameSetting has no CollectItemTemplate with a counter, or there is no pool manager.");
                return;
            }

            for (int i = 0; i < entries.Count; i++)
            {
                UITargetCollectItem item = pool.Spawn(prefab, ItemTrans ?? Trans, Vector3.Zero);
                item.Init(i, entries[i], displayMode);
                ItemList.Add(item);
            }
        }

        foreach (UITargetCollectItem item in ItemList)
        {
            item.RefreshInfo(displayMode);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        ItemList.Clear();
    }
}
