using System;
using Engine;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// An equipment piece: a scene object mounted on a unit's mount point of its <see cref="Type"/>, with
/// the stats it adds (<see cref="Property"/>) once the unit counts it.
/// </summary>
public abstract class BattleEquipmentBase : GameEntity
{
    /// <summary>The piece's uniform local scale on its mount point.</summary>
    public float Scale = 1f;

    /// <summary>The stats the piece adds.</summary>
    public BattleProperty Property = new();

    public BattleEntity? Battle;

    /// <summary>The mount point the piece goes on.</summary>
    public abstract BattleEquipmentType Type { get; }

    /// <summary>Clears the piece: its seven stats to 0 and no unit.</summary>
    public virtual void Init()
    {
        Property.Reset();
        Battle = null;
    }

    /// <summary>
    /// Mounts the piece on <paramref name="battle"/>: under the mount point of its type (only while the
    /// piece's object is active), with its local pose reset and its scale set. It does not count the
    /// piece's stats (<see cref="BattleEquipment.AddEquipment"/> does). A unit without a mount point of
    /// that type is reported and the piece stays where it is.
    /// </summary>
    public virtual void Equip(BattleEntity battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        Battle = battle;
        if (!battle.Equipment.MountPointDic.TryGetValue(Type, out BattleEquipmentMountPoint? mount) || mount.Point.IsMissing())
        {
            Error("The unit " + battle.SceneObject.Name + " has no mount point of type " + Type + ".");
            return;
        }

        Parent = mount.Point;
        Trans.ResetLocal();
        Trans.LocalScale = new Vector3(Scale, Scale, Scale);
    }
}
