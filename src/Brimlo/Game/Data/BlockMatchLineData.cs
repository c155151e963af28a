using System.Collections.Generic;
using Engine;

namespace Quv.Game;

/// <summary>One full line: its 8 cells in scan order, its direction and the cell its effects start from.</summary>
public class BlockMatchLineData
{
    public List<BlockSlotData> MatchBlockList = new(Brimlo.MapSize);
    public MatchDirection Direction;
    public BlockSlotData CenterSlot = null!;

    public int ColorIndex => CenterSlot.ColorIndex;

    /// <summary>The line effect of the first cell's colour: the column effect for a column, the row effect for a row.</summary>
    public SceneObject? FxMatch
    {
        get
        {
            var palette = BlockSetting.Ins?.ColorPalette;
            int color = MatchBlockList.Count > 0 ? MatchBlockList[0].ColorIndex : -1;
            if (palette is null || color < 0 || color >= palette.Count)
            {
                return null;
            }

            return Direction == MatchDirection.Vertical ? palette[color].MatchFxV : palette[color].MatchFxH;
        }
    }
}
