using System;

namespace Quv.Game;

/// <summary>One preset tray shape of a board: a shape configuration, the orientation and the colour.</summary>
[Serializable]
public class BlockMapSelectShapeData
{
    public BlockShapeConfig ShapeConfig = new();
    public int ShapeIndex;

    /// <summary>Index into the configuration's active orientations.</summary>
    public int DirectionIndex;
    public int ColorIndex;

    /// <summary>
    /// The shape's catalogue index, found when the block settings initialise (-1 before, or for a
    /// configuration the catalogue does not hold); the tray entry carries it so that rotating a preset
    /// follows the catalogue's orientations.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int ConfigIndex = -1;

    /// <summary>A new tray shape of this preset; needs the configuration's <see cref="BlockShapeConfig.Init"/>.</summary>
    public BlockShapeData GetShapeData()
    {
        var shape = new BlockShapeData(ConfigIndex, ShapeConfig.Rank, DirectionIndex, ShapeConfig.ShapeMatrixList[DirectionIndex]) { ShapeIndex = ShapeIndex };
        shape.SetColor(ColorIndex);
        return shape;
    }
}
