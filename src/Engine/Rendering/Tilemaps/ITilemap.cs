namespace Engine.Rendering;

/// <summary>The read-only view of a <see cref="Tilemap"/> that tiles are handed (the tilemap itself, seen through this interface).</summary>
public interface ITilemap
{
    /// <summary>The cells the map covers: minimum included, maximum excluded.</summary>
    BoundsInt CellBounds { get; }

    Vector3Int Origin { get; }

    Vector3Int Size { get; }

    TileBase? GetTile(Vector3Int position);

    T? GetTile<T>(Vector3Int position)
        where T : TileBase;

    Sprite? GetSprite(Vector3Int position);

    Color GetColor(Vector3Int position);

    Matrix4x4 GetTransformMatrix(Vector3Int position);

    /// <summary>Asks the tile at the position again what it shows.</summary>
    void RefreshTile(Vector3Int position);
}
