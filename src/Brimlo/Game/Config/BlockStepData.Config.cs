using System.Collections.Generic;

namespace Quv.Game;

// A step's board and preset tray taken from a board configuration, beside the configurations.
public partial class BlockStepData
{
    public void CopyMap(BlockMapConfig mapConfig) => Map.Copy(mapConfig);

    /// <summary>
    /// Installs the configuration's preset tray: none leaves the tray list null; a single preset goes
    /// to the middle slot; two or three take their own slots, a null preset leaving its slot empty.
    /// </summary>
    public void CopySelectShape(BlockMapConfig mapConfig)
    {
        SelectShape = new List<BlockShapeData?> { null, null, null };
        List<BlockMapSelectShapeData?>? presets = mapConfig.SelectShape;
        if (presets is null || presets.Count == 0)
        {
            SelectShape = null;
            return;
        }

        if (presets.Count == 1)
        {
            SelectShape[1] = presets[0]?.GetShapeData();
            return;
        }

        for (int k = 0; k < presets.Count && k < 3; k++)
        {
            SelectShape[k] = presets[k]?.GetShapeData();
        }
    }
}
