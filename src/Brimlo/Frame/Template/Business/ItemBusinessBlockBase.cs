using System;

namespace Quv.Frame;

/// <summary>An item on a ground block, reaching the block's records and row.</summary>
public abstract class ItemBusinessBlockBase : ItemBase<Player>
{
    /// <summary>The block the item stands on; set when the block is created.</summary>
    [NonSerialized]
    public BusinessBlock? Block;

    public BusinessBlockData? Data => Block?.Data;

    public BusinessBlockInfo? Info => Block?.Info;

    public BusinessBlockInfo? NextInfo => Block?.NextInfo;

    /// <summary>Block items act while stood on, not on entry.</summary>
    public override void OnTargetEffect(Player target)
    {
    }
}
