namespace Engine.Rendering;

/// <summary>
/// A tile showing one sprite with a tint: the ordinary tile asset, e.g. a JSON file
/// <code>{ "$type": "Tile", "Sprite": "Art/Grass", "Color": [1, 1, 1, 1] }</code>
/// </summary>
public sealed class Tile : TileBase
{
    /// <summary>The sprite shown in every cell holding this tile; null shows nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint of the sprite (white by default).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Placement of the sprite about the cell's anchor.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// Hands out <see cref="Sprite"/>, <see cref="Color"/> and <see cref="Transform"/>, the same in every cell.
    /// </summary>
    public override void GetTileData(Vector3Int position, ITilemap tilemap, ref TileData tileData)
    {
        tileData.Sprite = Sprite;
        tileData.Color = Color;
        tileData.Transform = Transform;
    }
}
