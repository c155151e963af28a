using Engine.Rendering;

namespace Quv.Extension;

/// <summary>Whether two tiles count as the same for <see cref="TilemapExtension.IsTile(ITilemap, Engine.Vector3Int, TileBase?, TileComparer)"/>.</summary>
public delegate bool TileComparer(TileBase? tileA, TileBase? tileB);
