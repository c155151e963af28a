namespace Quv.Frame;

/// <summary>Where on a unit an equipment piece is mounted; a game adds its own kinds.</summary>
public enum BattleEquipmentType
{
    Default = 0,
}
