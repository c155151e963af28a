using System;

namespace Quv.Frame;

/// <summary>
/// The saved record of ground block i, under "BusinessBlockInfo_" + i: whether it is unlocked and the
/// coins paid towards it so far, against row i of the <see cref="BusinessBlockData"/> table. Block 0,
/// where the play area starts, is open from the start.
/// </summary>
[Serializable]
public class BusinessBlockInfo : UnLockableSaveInfoList<BusinessBlockInfo, BusinessBlockData>
{
    /// <summary>Binds a new record; the first block is unlocked.</summary>
    public override void Init(int index)
    {
        base.Init(index);
        if (index <= 0)
        {
            UnLock = true;
        }
    }
}
