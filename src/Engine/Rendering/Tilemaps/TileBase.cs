namespace Engine.Rendering;

/// <summary>
/// Base of the assets a <see cref="Tilemap"/> places in its cells. A tile says what it shows in a cell
/// through <see cref="GetTileData"/>, asked when it is set and when the cell is refreshed; it may look at
/// the rest of the map through the read-only view it is handed.
/// </summary>
public abstract class TileBase : DataAsset
{
    /// <summary>Fills in what the tile shows at <paramref name="position"/>; the data starts empty, white and untransformed.</summary>
    public virtual void GetTileData(Vector3Int position, ITilemap tilemap, ref TileData tileData)
    {
    }

    /// <summary>Asks the map to refresh the cells this tile's look depends on; by default its own.</summary>
    public virtual void RefreshTile(Vector3Int position, ITilemap tilemap) => tilemap.RefreshTile(position);
}
