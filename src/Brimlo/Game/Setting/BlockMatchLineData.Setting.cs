using Engine;

namespace Quv.Game;

// A line's effect is its colour's entry in the block settings' palette, read here above the records.
public partial class BlockMatchLineData
{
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
