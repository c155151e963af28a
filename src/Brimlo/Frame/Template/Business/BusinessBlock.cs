using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// One ground block of an expanding play area, numbered from 0 along the row of blocks: it shows its
/// locked or unlocked look, marks the start (block 0) and the end (the last unlocked block) of the
/// area, and carries the pad on which the player pays for the next block. Its owner places the
/// blocks and calls <see cref="Init"/> with their numbers.
/// </summary>
/// <remarks>
/// <para>Only the last open block ends the area: it shows <see cref="Last"/> and its pad, and a locked
/// block shows neither (its pad would sell the block after it before this one is open).</para>
/// <para>Initialised blocks that are active can be found by number (<see cref="Find"/>), so a pad that
/// unlocks the next block refreshes it too.</para>
/// </remarks>
public class BusinessBlock : GameEntity
{
    private static readonly List<BusinessBlock> ActiveBlocks = new();

    /// <summary>The block's extent, for its owner's layout.</summary>
    public Vector3 Size = new(6f, 0.3f, 6f);

    /// <summary>Shown while the block is locked.</summary>
    public SceneObject? LockObj;

    /// <summary>Shown while the block is unlocked.</summary>
    public SceneObject? UnLockObj;

    /// <summary>Shown on block 0 while it is not the last.</summary>
    public SceneObject? First;

    /// <summary>Shown while the block is the last unlocked one.</summary>
    public SceneObject? Last;

    /// <summary>The pad that pays for the next block; shown on the last open block only.</summary>
    public ItemUnlockBusinessBlock? UnLock;

    /// <summary>The block's items; the pad is added when the block is created.</summary>
    public List<ItemBusinessBlockBase> ItemList = new();

    public int Index;

    /// <summary>The record of this block.</summary>
    public BusinessBlockInfo? Info;

    /// <summary>The record of the next block, the one this block's pad pays for.</summary>
    public BusinessBlockInfo? NextInfo;

    /// <summary>This block's cost row (the last row beyond the table).</summary>
    public BusinessBlockData? Data;

    static BusinessBlock() => EngineReset.Register(static () => ActiveBlocks.Clear());

    public bool IsFirst => Index == 0;

    /// <summary>Whether this block is open and the next one still locked, so this one ends the open area.</summary>
    public bool IsLast => Info is { IsUnLock: true } && NextInfo is { IsLock: true };

    /// <summary>The active, initialised block with that number; none when there is none.</summary>
    public static BusinessBlock? Find(int index)
    {
        foreach (BusinessBlock block in ActiveBlocks)
        {
            if (block.Index == index && block.Info is not null)
            {
                return block;
            }
        }

        return null;
    }

    /// <summary>Binds the block to number <paramref name="index"/>: its records and row, then its items, then its look.</summary>
    public virtual void Init(int index)
    {
        Index = index;
        Info = BusinessBlockInfo.GetInfo(index);
        NextInfo = BusinessBlockInfo.GetInfo(index + 1);
        Data = UpgradeManager.GetData<BusinessBlockData>(index);
        foreach (ItemBusinessBlockBase item in ItemList)
        {
            item.Init();
        }

        Refresh();
    }

    /// <summary>Shows the look of the records as they are now.</summary>
    public virtual void Refresh()
    {
        bool locked = Info is not { IsUnLock: true };
        LockObj?.SetActive(locked);
        UnLockObj?.SetActive(!locked);
        First?.SetActive(IsFirst && !IsLast);
        Last?.SetActive(IsLast);
        UnLock?.SceneObject.SetActive(IsLast);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (UnLock is not null && !ItemList.Contains(UnLock))
        {
            ItemList.Add(UnLock);
        }

        foreach (ItemBusinessBlockBase item in ItemList)
        {
            item.Block = this;
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        ActiveBlocks.Add(this);
    }

    protected override void OnDeactivated()
    {
        ActiveBlocks.Remove(this);
        base.OnDeactivated();
    }
}
