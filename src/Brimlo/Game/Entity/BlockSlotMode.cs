namespace Quv.Game;

/// <summary>Where a cell view stands: on the board or inside a tray shape.</summary>
public enum BlockSlotMode
{
    MapSlot = 0,
    SelectShape = 1,
}
