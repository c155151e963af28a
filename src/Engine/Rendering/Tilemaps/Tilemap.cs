using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Tiles in the cells of the <see cref="Grid"/> on its object or above it (cells of size 1 without
/// one); a <see cref="TilemapRenderer"/> on the same object draws them as sprites. Cell positions map
/// through the grid's layout and the tilemap's own transform.
/// </summary>
/// <remarks>
/// <see cref="CellBounds"/> grows to take in every cell a tile is set in and does not shrink when tiles
/// are removed; <see cref="CompressBounds"/> shrinks it to the cells in use (an empty map then has
/// empty bounds at the origin). Setting a tile asks it for its look at once (a failing tile is logged
/// and shows nothing); <see cref="RefreshTile"/> asks again. A tile's sprite is placed with its pivot on
/// the cell's anchor point (<see cref="TileAnchor"/>, in cells from the cell's corner).
/// </remarks>
public sealed class Tilemap : Component, ITilemap
{
    private readonly Dictionary<Vector3Int, Cell> _cells = new();
    private Vector3Int _origin;
    private Vector3Int _size;
    private Vector3Int _settingPosition;
    private bool _setting;

    [Serialized]
    private Color _color = Color.White;

    [Serialized]
    private Vector3 _tileAnchor = new(0.5f, 0.5f, 0f);

    /// <summary>Tints the whole map.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Revision++;
        }
    }

    /// <summary>Where in a cell a tile's sprite pivot sits, in cells from the cell's corner.</summary>
    public Vector3 TileAnchor
    {
        get => _tileAnchor;
        set
        {
            _tileAnchor = value;
            Revision++;
        }
    }

    /// <summary>The grid the cells follow: on this object or the nearest above; null for unit cells.</summary>
    public Grid? LayoutGrid => SceneObject.GetComponentInParent<Grid>(includeInactive: true);

    /// <summary>
    /// The cells the map covers: grows to take in each cell a tile is set in, and only <see cref="CompressBounds"/> or
    /// <see cref="ClearAllTiles"/> shrink it.
    /// </summary>
    public BoundsInt CellBounds => new(_origin, _size);

    /// <summary>The minimum cell of <see cref="CellBounds"/>.</summary>
    public Vector3Int Origin => _origin;

    /// <summary>
    /// The number of cells <see cref="CellBounds"/> spans on each axis; zero for a map that never held a tile.
    /// </summary>
    public Vector3Int Size => _size;

    /// <summary>The box the cell bounds cover in the tilemap's space.</summary>
    public Bounds LocalBounds
    {
        get
        {
            if (_size.X <= 0 || _size.Y <= 0)
            {
                return new Bounds(CellToLocal(_origin), Vector3.Zero);
            }

            var bounds = new Bounds(CellToLocal(_origin), Vector3.Zero);
            bounds.Encapsulate(CellToLocal(_origin + _size));
            return bounds;
        }
    }

    /// <summary>Bumped on every change the renderer must see.</summary>
    internal int Revision { get; private set; }

    internal Dictionary<Vector3Int, Cell> Cells => _cells;

    /// <summary>The tile in the cell, or null for an empty cell.</summary>
    public TileBase? GetTile(Vector3Int position) => _cells.TryGetValue(position, out Cell cell) ? cell.Tile : null;

    /// <summary>The tile at the position when it is a <typeparamref name="T"/>, else null.</summary>
    public T? GetTile<T>(Vector3Int position)
        where T : TileBase => GetTile(position) as T;

    /// <summary>True when the cell holds a tile.</summary>
    public bool HasTile(Vector3Int position) => _cells.ContainsKey(position);

    /// <summary>Puts <paramref name="tile"/> in the cell; null empties it.</summary>
    public void SetTile(Vector3Int position, TileBase? tile)
    {
        if (tile is null)
        {
            if (_cells.Remove(position))
            {
                Revision++;
            }

            return;
        }

        Grow(position);
        _cells[position] = Look(position, tile);
        Revision++;
        _settingPosition = position;
        _setting = true;
        try
        {
            // Tiles whose look depends on their neighbours refresh them here.
            tile.RefreshTile(position, this);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
        finally
        {
            _setting = false;
        }
    }

    /// <summary>Sets each position to the tile at the same index.</summary>
    public void SetTiles(Vector3Int[] positions, TileBase?[] tiles)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(tiles);
        if (positions.Length != tiles.Length)
        {
            throw new ArgumentException("SetTiles takes as many tiles as positions.", nameof(tiles));
        }

        for (int i = 0; i < positions.Length; i++)
        {
            SetTile(positions[i], tiles[i]);
        }
    }

    /// <summary>Empties every cell; the bounds become empty at the origin.</summary>
    public void ClearAllTiles()
    {
        _cells.Clear();
        _origin = Vector3Int.Zero;
        _size = Vector3Int.Zero;
        Revision++;
    }

    /// <summary>The number of cells that hold a tile.</summary>
    public int GetUsedTilesCount() => _cells.Count;

    /// <summary>Shrinks <see cref="CellBounds"/> to the cells that hold tiles.</summary>
    public void CompressBounds()
    {
        if (_cells.Count == 0)
        {
            _origin = Vector3Int.Zero;
            _size = Vector3Int.Zero;
            Revision++;
            return;
        }

        bool first = true;
        Vector3Int min = default;
        Vector3Int max = default;
        foreach (Vector3Int position in _cells.Keys)
        {
            min = first ? position : Vector3Int.Min(min, position);
            max = first ? position : Vector3Int.Max(max, position);
            first = false;
        }

        _origin = min;
        _size = max - min + Vector3Int.One;
        Revision++;
    }

    /// <summary>The sprite the cell shows (as its tile said when set or last refreshed), or null.</summary>
    public Sprite? GetSprite(Vector3Int position) => _cells.TryGetValue(position, out Cell cell) ? cell.Sprite : null;

    /// <summary>The cell's tint (the tile's colour until <see cref="SetColor"/>); white for an empty cell.</summary>
    public Color GetColor(Vector3Int position) => _cells.TryGetValue(position, out Cell cell) ? cell.Color : Color.White;

    /// <summary>Tints one cell until its tile is set or refreshed again; an empty cell is left alone.</summary>
    public void SetColor(Vector3Int position, Color color)
    {
        if (_cells.TryGetValue(position, out Cell cell))
        {
            cell.Color = color;
            _cells[position] = cell;
            Revision++;
        }
    }

    /// <summary>The placement of the cell's sprite about its anchor; identity for an empty cell.</summary>
    public Matrix4x4 GetTransformMatrix(Vector3Int position) => _cells.TryGetValue(position, out Cell cell) ? cell.Transform : Matrix4x4.Identity;

    /// <summary>Places one cell's sprite differently until its tile is set or refreshed again; an empty cell is left alone.</summary>
    public void SetTransformMatrix(Vector3Int position, Matrix4x4 transform)
    {
        if (_cells.TryGetValue(position, out Cell cell))
        {
            cell.Transform = transform;
            _cells[position] = cell;
            Revision++;
        }
    }

    /// <summary>Asks the tile in the cell again what it shows.</summary>
    public void RefreshTile(Vector3Int position)
    {
        if (_setting && position == _settingPosition)
        {
            // The cell being set was just asked.
            return;
        }

        if (_cells.TryGetValue(position, out Cell cell) && cell.Tile is not null)
        {
            _cells[position] = Look(position, cell.Tile);
            Revision++;
        }
    }

    /// <summary>
    /// Asks every tile again what it shows in its cell (after changing a tile asset in place, for instance).
    /// </summary>
    public void RefreshAllTiles()
    {
        foreach (Vector3Int position in new List<Vector3Int>(_cells.Keys))
        {
            RefreshTile(position);
        }
    }

    /// <summary>The lower-left corner of a cell in the tilemap's space.</summary>
    public Vector3 CellToLocal(Vector3Int cellPosition) => LayoutGrid is Grid grid ? grid.CellToLocal(cellPosition) : new Vector3(cellPosition.X, cellPosition.Y, cellPosition.Z);

    /// <summary>
    /// A point given in (fractional) cells in the tilemap's space, through the grid (unit cells without one).
    /// </summary>
    public Vector3 CellToLocalInterpolated(Vector3 cellPosition) => LayoutGrid is Grid grid ? grid.CellToLocalInterpolated(cellPosition) : cellPosition;

    /// <summary>
    /// The cell holding a point of the tilemap's space, through the grid (unit cells, rounded down, without one).
    /// </summary>
    public Vector3Int LocalToCell(Vector3 localPosition) =>
        LayoutGrid is Grid grid ? grid.LocalToCell(localPosition) : new Vector3Int(MathX.FloorToInt(localPosition.X), MathX.FloorToInt(localPosition.Y), MathX.FloorToInt(localPosition.Z));

    /// <summary>The lower-left corner of a cell in world space.</summary>
    public Vector3 CellToWorld(Vector3Int cellPosition) => Transform.TransformPoint(CellToLocal(cellPosition));

    /// <summary>The cell holding a world point.</summary>
    public Vector3Int WorldToCell(Vector3 worldPosition) => LocalToCell(Transform.InverseTransformPoint(worldPosition));

    /// <summary>The cell's anchor point (where its tile's pivot sits) in the tilemap's space.</summary>
    public Vector3 GetCellCenterLocal(Vector3Int position) => CellToLocal(position) + Vector3.Scale(_tileAnchor, CellSize);

    /// <summary>The cell's anchor point in world space.</summary>
    public Vector3 GetCellCenterWorld(Vector3Int position) => Transform.TransformPoint(GetCellCenterLocal(position));

    private Vector3 CellSize => LayoutGrid?.CellSize ?? new Vector3(1f, 1f, 0f);

    private Cell Look(Vector3Int position, TileBase tile)
    {
        var data = new TileData(null, Color.White, Matrix4x4.Identity);
        try
        {
            tile.GetTileData(position, this, ref data);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
            data = new TileData(null, Color.White, Matrix4x4.Identity);
        }

        return new Cell(tile, data.Sprite, data.Color, data.Transform);
    }

    private void Grow(Vector3Int position)
    {
        if (_size.X <= 0 || _size.Y <= 0 || _size.Z <= 0)
        {
            _origin = position;
            _size = Vector3Int.One;
            return;
        }

        Vector3Int min = Vector3Int.Min(_origin, position);
        Vector3Int max = Vector3Int.Max(_origin + _size, position + Vector3Int.One);
        _origin = min;
        _size = max - min;
    }

    internal struct Cell
    {
        public TileBase? Tile;
        public Sprite? Sprite;
        public Color Color;
        public Matrix4x4 Transform;

        public Cell(TileBase? tile, Sprite? sprite, Color color, Matrix4x4 transform)
        {
            Tile = tile;
            Sprite = sprite;
            Color = color;
            Transform = transform;
        }
    }
}
