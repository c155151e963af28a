using System;

namespace Quv.Frame;

/// <summary>
/// A template level's saved state, one record per level under "LevelSaveInfo_" + index: locked until
/// unlocked (level 1 and below start unlocked), and passed once won. Each change is saved at once.
/// </summary>
[Serializable]
public class LevelSaveInfo : SaveInfoList<LevelSaveInfo>
{
    public bool IsLock = true;

    public bool IsPass;

    /// <summary>Unlocks and saves; nothing for an unlocked level.</summary>
    public void UnLock()
    {
        if (!IsLock)
        {
            return;
        }

        IsLock = false;
        Save();
    }

    /// <summary>Marks the level passed and saves; nothing (no write) for a passed level.</summary>
    public void Pass()
    {
        if (IsPass)
        {
            return;
        }

        IsPass = true;
        Save();
    }

    /// <summary>Binds a new record; the first level is open from the start.</summary>
    public override void Init(int index)
    {
        base.Init(index);
        if (index <= 1)
        {
            IsLock = false;
        }
    }
}
