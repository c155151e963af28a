using System;
using Engine;

namespace Quv.Frame;

/// <summary>The transform on a unit that carries the equipment pieces of one <see cref="BattleEquipmentType"/>.</summary>
[Serializable]
public sealed class BattleEquipmentMountPoint
{
    public BattleEquipmentType Type;

    public Transform? Point;
}
