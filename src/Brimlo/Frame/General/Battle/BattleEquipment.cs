using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// A unit's mount points and the equipment pieces whose stats it adds to its own. Mounting a piece
/// (<see cref="BattleEquipmentBase.Equip"/>) and counting its stats (<see cref="AddEquipment"/>) are
/// separate steps, so a game can show a piece without its stats or the other way round.
/// </summary>
[Serializable]
public sealed class BattleEquipment
{
    /// <summary>At most one mount point per type; a repeated type is reported when the unit starts and the first one is kept.</summary>
    public List<BattleEquipmentMountPoint> MountPointList = new();

    public List<BattleEquipmentBase> EquipmentList = new();

    [NonSerialized]
    public BattleEntity? Battle;

    [NonSerialized]
    public Dictionary<BattleEquipmentType, BattleEquipmentMountPoint> MountPointDic = new();

    /// <summary>Empties the piece list and indexes the mount points by type for <paramref name="battle"/>.</summary>
    public void Init(BattleEntity battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        EquipmentList.Clear();
        MountPointDic = new Dictionary<BattleEquipmentType, BattleEquipmentMountPoint>();
        foreach (BattleEquipmentMountPoint point in MountPointList)
        {
            if (point is null)
            {
                continue;
            }

            if (!MountPointDic.TryAdd(point.Type, point))
            {
                battle.Error("Two equipment mount points of type " + point.Type + ": the first one is used.");
            }
        }

        Battle = battle;
    }

    /// <summary>Counts the piece's stats in the unit's.</summary>
    public void AddEquipment(BattleEquipmentBase equipment)
    {
        ArgumentNullException.ThrowIfNull(equipment);
        EquipmentList.Add(equipment);
        RefreshProperty();
    }

    /// <summary>Stops counting the piece's stats; nothing when it is not counted.</summary>
    public void RemoveEquipment(BattleEquipmentBase equipment)
    {
        if (EquipmentList.Remove(equipment))
        {
            RefreshProperty();
        }
    }

    /// <summary>The unit's stats become its base stats plus those of every counted piece, in list order.</summary>
    public void RefreshProperty()
    {
        if (Battle is null)
        {
            return;
        }

        BattleProperty property = Battle.Property.Copy(Battle.BaseProperty);
        foreach (BattleEquipmentBase equipment in EquipmentList)
        {
            if (equipment.IsAlive())
            {
                property.AddProperty(equipment.Property);
            }
        }
    }
}
