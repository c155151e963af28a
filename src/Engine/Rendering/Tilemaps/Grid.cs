using System;

namespace Engine.Rendering;

/// <summary>
/// A rectangular cell layout in its object's XY plane (z steps by the z cell size): cell (x, y, z)
/// starts at (x, y, z) times (cell size + gap) in the object's space and covers the cell size from
/// there. The tilemaps below it place their tiles on it. A point in a gap belongs to the cell before it;
/// an axis whose cell size and gap are both 0 maps every point to cell 0 on that axis. A point within
/// 1e-4 of a cell of a cell edge counts as on the edge, so a cell's own corner always maps back to it.
/// </summary>
public sealed class Grid : Component
{
    [Serialized]
    private Vector3 _cellSize = new(1f, 1f, 0f);

    [Serialized]
    private Vector3 _cellGap;

    /// <summary>The size of one cell in the object's units ((1, 1, 0) by default: flat unit cells).</summary>
    public Vector3 CellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    /// <summary>Space between neighbouring cells.</summary>
    public Vector3 CellGap
    {
        get => _cellGap;
        set => _cellGap = value;
    }

    /// <summary>The lower-left corner of a cell in the grid's space.</summary>
    public Vector3 CellToLocal(Vector3Int cellPosition) => CellToLocalInterpolated(new Vector3(cellPosition.X, cellPosition.Y, cellPosition.Z));

    /// <summary>A point given in (fractional) cells in the grid's space.</summary>
    public Vector3 CellToLocalInterpolated(Vector3 cellPosition)
    {
        Vector3 stride = Stride;
        return new Vector3(cellPosition.X * stride.X, cellPosition.Y * stride.Y, cellPosition.Z * stride.Z);
    }

    /// <summary>The cell that holds a point of the grid's space.</summary>
    public Vector3Int LocalToCell(Vector3 localPosition)
    {
        Vector3 cells = LocalToCellInterpolated(localPosition);
        return new Vector3Int(FloorCell(cells.X), FloorCell(cells.Y), FloorCell(cells.Z));
    }

    /// <summary>A point of the grid's space in (fractional) cells.</summary>
    public Vector3 LocalToCellInterpolated(Vector3 localPosition)
    {
        Vector3 stride = Stride;
        return new Vector3(Divide(localPosition.X, stride.X), Divide(localPosition.Y, stride.Y), Divide(localPosition.Z, stride.Z));
    }

    /// <summary>The lower-left corner of a cell in world space (through the grid object's transform).</summary>
    public Vector3 CellToWorld(Vector3Int cellPosition) => Transform.TransformPoint(CellToLocal(cellPosition));

    /// <summary>The cell holding a world point (through the grid object's transform).</summary>
    public Vector3Int WorldToCell(Vector3 worldPosition) => LocalToCell(Transform.InverseTransformPoint(worldPosition));

    /// <summary>A point of the grid's space in world space.</summary>
    public Vector3 LocalToWorld(Vector3 localPosition) => Transform.TransformPoint(localPosition);

    /// <summary>A world point in the grid's space.</summary>
    public Vector3 WorldToLocal(Vector3 worldPosition) => Transform.InverseTransformPoint(worldPosition);

    /// <summary>The middle of a cell (its corner plus half the cell size) in the grid's space.</summary>
    public Vector3 GetCellCenterLocal(Vector3Int position) => CellToLocal(position) + (_cellSize * 0.5f);

    /// <summary>The middle of a cell in world space.</summary>
    public Vector3 GetCellCenterWorld(Vector3Int position) => Transform.TransformPoint(GetCellCenterLocal(position));

    /// <summary>The box a cell covers in the grid's space.</summary>
    public Bounds GetBoundsLocal(Vector3Int cellPosition) => new(GetCellCenterLocal(cellPosition), _cellSize);

    private Vector3 Stride => _cellSize + _cellGap;

    /// <summary>A cell edge met within float rounding (1e-4 of a cell) counts as met: a cell's own corner maps back to it.</summary>
    private static int FloorCell(float cells)
    {
        float nearest = MathF.Round(cells);
        return MathF.Abs(cells - nearest) <= 1e-4f ? (int)nearest : MathX.FloorToInt(cells);
    }

    private static float Divide(float value, float stride) => stride != 0f ? value / stride : 0f;
}
