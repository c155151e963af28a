namespace Engine.Rendering;

/// <summary>The read-only view of a <see cref="Tilemap"/> that tiles are handed (the tilemap itself, seen through this interface).</summary>
public interface ITilemap
{
    /// <summary>The cells the map covers: minimum included, maximum excluded.</summary>
    BoundsInt CellBounds { get; }

    /// <summary>The minimum cell of <see cref="CellBounds"/>.</summary>
    Vector3Int Origin { get; }

    /// <summary>
    /// The number of cells <see cref="CellBounds"/> spans on each axis (at least 1 on every axis once a tile is set).
    /// </summary>
    Vector3Int Size { get; }

    /// <summary>The tile in the cell, or null for an empty cell.</summary>
    TileBase? GetTile(Vector3Int position);

    /// <summary>The tile in the cell when it is a <typeparamref name="T"/>, else null.</summary>
    T? GetTile<T>(Vector3Int position)
        where T : TileBase;

    /// <summary>The sprite the cell shows, or null for an empty cell or a tile without one.</summary>
    Sprite? GetSprite(Vector3Int position);

    /// <summary>The cell's tint; white for an empty cell.</summary>
    Color GetColor(Vector3Int position);

    /// <summary>The placement of the cell's sprite about the cell's anchor; identity for an empty cell.</summary>
    Matrix4x4 GetTransformMatrix(Vector3Int position);

    /// <summary>Asks the tile at the position again what it shows.</summary>
    void RefreshTile(Vector3Int position);
}
