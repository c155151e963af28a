using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Quv.Data.Json;

namespace Quv.Game;

/// <summary>
/// One orientation of one shape: a catalogue entry, a tray entry or a saved tray entry. The matrix is
/// shared with the catalogue and never modified; the cells carry the shape's colour and at most one
/// collectible.
/// </summary>
public partial class BlockShapeData
{
    public int ConfigIndex;
    public int Rank;
    public int DirectionIndex;
    public int Count;
    public int ShapeIndex = -1;
    public int[,] ShapeMatrix = EmptyMatrix();
    public BlockSlotData[,] Shape = new BlockSlotData[Brimlo.ShapeSize, Brimlo.ShapeSize];

    private ShapeMask? _mask;

    /// <summary>For the mapper.</summary>
    public BlockShapeData()
    {
    }

    public BlockShapeData(int configIndex, int rank, int directionIndex, int[,] shapeMatrix)
    {
        ConfigIndex = configIndex;
        Rank = rank;
        DirectionIndex = directionIndex;
        ShapeMatrix = shapeMatrix;
        ShapeIndex = -1;
        int count = 0;
        for (int i = 0; i < Brimlo.ShapeSize; i++)
        {
            for (int j = 0; j < Brimlo.ShapeSize; j++)
            {
                bool filled = shapeMatrix[i, j] >= 0;
                Shape[i, j] = new BlockSlotData(-1, -1, filled ? 0 : -1, -1);
                if (filled)
                {
                    count++;
                }
            }
        }

        Count = count;
    }

    /// <summary>The shape's colour; not stored (rebuilt by <see cref="InitAfterLoad"/>).</summary>
    [JsonIgnore]
    public int ColorIndex { get; set; }

    /// <summary>
    /// The filled cells as board masks per origin; read once per matrix and shared by the copies made
    /// from this shape (they share its matrix), rebuilt only when the matrix is replaced.
    /// </summary>
    internal ShapeMask MaskInfo
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            ShapeMask? mask = _mask;
            return mask is not null && ReferenceEquals(mask.Matrix, ShapeMatrix) ? mask : Remask();
        }
    }

    /// <summary>Set while the record waits in the generator's spares (see <see cref="BrimloShapeLogic.Recycle"/>).</summary>
    internal bool IsSpare { get; set; }

    /// <summary>The generator made this record for a result; only such records may come back to it.</summary>
    internal bool IsGenerated { get; set; }

    /// <summary>A fresh copy of this orientation with this shape's index and colour, without collectibles.</summary>
    public BlockShapeData GetData()
    {
        var copy = new BlockShapeData(ConfigIndex, Rank, DirectionIndex, ShapeMatrix) { ShapeIndex = ShapeIndex, _mask = _mask };
        copy.SetColor(ColorIndex);
        return copy;
    }

    /// <summary>
    /// Makes this record what <c>source.GetData()</c> with <paramref name="shapeIndex"/> and then
    /// <c>SetColor(colorIndex)</c> gives, reusing its own cells: how the generator hands out a record
    /// that came back to it.
    /// </summary>
    internal void BecomeCopyOf(BlockShapeData source, int shapeIndex, int colorIndex)
    {
        ConfigIndex = source.ConfigIndex;
        Rank = source.Rank;
        DirectionIndex = source.DirectionIndex;
        ShapeMatrix = source.ShapeMatrix;
        _mask = source._mask;
        ShapeIndex = shapeIndex;
        ColorIndex = colorIndex;
        if (Shape is null || Shape.GetLength(0) != Brimlo.ShapeSize || Shape.GetLength(1) != Brimlo.ShapeSize)
        {
            Shape = new BlockSlotData[Brimlo.ShapeSize, Brimlo.ShapeSize];
        }

        // GetData colours the new cells with the source's colour first; only cells that are then full take the second colour.
        int filledColor = source.ColorIndex >= 0 ? colorIndex : source.ColorIndex;
        int count = 0;
        int[,] matrix = ShapeMatrix;
        for (int i = 0; i < Brimlo.ShapeSize; i++)
        {
            for (int j = 0; j < Brimlo.ShapeSize; j++)
            {
                bool filled = matrix[i, j] >= 0;
                BlockSlotData? cell = Shape[i, j];
                if (cell is null)
                {
                    cell = new BlockSlotData();
                    Shape[i, j] = cell;
                }

                cell.X = -1;
                cell.Y = -1;
                cell.SetIndex(filled ? filledColor : -1, -1);
                if (filled)
                {
                    count++;
                }
            }
        }

        Count = count;
    }

    public void Init(int shapeIndex, int colorIndex)
    {
        ShapeIndex = shapeIndex;
        SetColor(colorIndex);
    }

    /// <summary>Colours every full cell and removes every collectible.</summary>
    public void SetColor(int colorIndex)
    {
        ColorIndex = colorIndex;
        foreach (BlockSlotData? cell in Shape)
        {
            if (cell is not null && cell.IsFull)
            {
                cell.ColorIndex = colorIndex;
                cell.CollectionIndex = -1;
            }
        }
    }

    /// <summary>Restores the colour of a loaded shape from its first coloured cell (column by column).</summary>
    public void InitAfterLoad()
    {
        for (int i = 0; i < Brimlo.ShapeSize; i++)
        {
            for (int j = 0; j < Brimlo.ShapeSize; j++)
            {
                BlockSlotData? cell = Shape[i, j];
                if (cell is not null && cell.ColorIndex >= 0)
                {
                    ColorIndex = cell.ColorIndex;
                    return;
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private ShapeMask Remask()
    {
        ShapeMask mask = ShapeMask.Of(ShapeMatrix);
        _mask = mask;
        return mask;
    }

    internal static int[,] EmptyMatrix()
    {
        var matrix = new int[Brimlo.ShapeSize, Brimlo.ShapeSize];
        for (int i = 0; i < Brimlo.ShapeSize; i++)
        {
            for (int j = 0; j < Brimlo.ShapeSize; j++)
            {
                matrix[i, j] = -1;
            }
        }

        return matrix;
    }
}
