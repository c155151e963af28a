using System.Collections.Generic;

namespace Quv.Game;

/// <summary>One full line: its 8 cells in scan order, its direction and the cell its effects start from.</summary>
public partial class BlockMatchLineData
{
    public List<BlockSlotData> MatchBlockList = new(Brimlo.MapSize);
    public MatchDirection Direction;
    public BlockSlotData CenterSlot = null!;

    public int ColorIndex => CenterSlot.ColorIndex;
}
