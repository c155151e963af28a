namespace Engine.Rendering;

/// <summary>What a tile shows in one cell: a sprite, a tint and a placement within the cell.</summary>
public struct TileData
{
    /// <summary>The sprite shown in the cell; null shows nothing.</summary>
    public Sprite? Sprite;

    /// <summary>The tint, multiplied by the map's colour.</summary>
    public Color Color;

    /// <summary>Applied to the sprite about the cell's anchor.</summary>
    public Matrix4x4 Transform;

    /// <summary>Makes tile data from its three parts.</summary>
    public TileData(Sprite? sprite, Color color, Matrix4x4 transform)
    {
        Sprite = sprite;
        Color = color;
        Transform = transform;
    }
}
