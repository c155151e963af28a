using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>
/// Helpers on tilemaps and on the read-only view the engine hands to tiles (a tilemap is such a view,
/// so every helper but <see cref="ClearTile"/> serves both): tile tests and lazy walks of the used cells.
/// </summary>
public static class TilemapExtension
{
    /// <summary>No tile at the cell.</summary>
    public static Tilemap ClearTile(this Tilemap tilemap, Vector3Int position)
    {
        tilemap.SetTile(position, null);
        return tilemap;
    }

    /// <summary>True when the cell holds <paramref name="tile"/>; two missing tiles are equal, so an empty cell matches none.</summary>
    public static bool IsTile(this ITilemap tilemap, Vector3Int position, TileBase? tile)
    {
        TileBase? there = tilemap.GetTile(position);
        return there.IsMissing() ? tile.IsMissing() : ReferenceEquals(there, tile);
    }

    /// <summary><paramref name="comparer"/> of the cell's tile and <paramref name="tile"/>.</summary>
    public static bool IsTile(this ITilemap tilemap, Vector3Int position, TileBase? tile, TileComparer comparer) => comparer(tilemap.GetTile(position), tile);

    /// <summary>
    /// Every cell of the map's bounds that holds a tile, x fastest, then y, then z. Lazy: the bounds are
    /// read when the first element is asked for, and each new walk reads them again.
    /// </summary>
    public static IEnumerable<(Vector3Int Position, TileBase Tile)> GetUsedTiles(this ITilemap tilemap)
    {
        BoundsInt bounds = tilemap.CellBounds;
        Vector3Int min = bounds.Min;
        Vector3Int max = bounds.Max;
        for (int z = min.Z; z < max.Z; z++)
        {
            for (int y = min.Y; y < max.Y; y++)
            {
                for (int x = min.X; x < max.X; x++)
                {
                    Vector3Int position = new(x, y, z);
                    TileBase? tile = tilemap.GetTile(position);
                    if (tile.IsAlive())
                    {
                        yield return (position, tile);
                    }
                }
            }
        }
    }

    /// <summary>The same walk, keeping only cells whose tile is a <typeparamref name="TTile"/>.</summary>
    public static IEnumerable<(Vector3Int Position, TTile Tile)> GetUsedTiles<TTile>(this ITilemap tilemap)
        where TTile : TileBase
    {
        foreach ((Vector3Int position, TileBase tile) in tilemap.GetUsedTiles())
        {
            if (tile is TTile typed)
            {
                yield return (position, typed);
            }
        }
    }
}
