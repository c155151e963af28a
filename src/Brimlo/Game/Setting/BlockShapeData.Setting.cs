using System.Collections.Generic;

namespace Quv.Game;

// Rotating a shape walks the catalogue of the block settings, so it lives here above the records.
public partial class BlockShapeData
{
    /// <summary>
    /// The next active orientation of the same shape (the first after the last), as a copy with this
    /// shape's index and colour. A shape whose configuration is unknown to the catalogue stays as it is.
    /// </summary>
    public BlockShapeData GetRotateShapeData()
    {
        List<BlockShapeData>? orientations = null;
        BlockSetting.Ins?.ShapeDataDic.TryGetValue(ConfigIndex, out orientations);
        if (orientations is null || orientations.Count == 0)
        {
            return GetData();
        }

        int next = DirectionIndex + 1 < orientations.Count ? DirectionIndex + 1 : 0;
        BlockShapeData rotated = orientations[next].GetData();
        rotated.ShapeIndex = ShapeIndex;
        rotated.SetColor(ColorIndex);
        return rotated;
    }
}
