namespace Engine.Rendering;

/// <summary>What a tile shows in one cell: a sprite, a tint and a placement within the cell.</summary>
public struct TileData
{
    public Sprite? Sprite;

    public Color Color;

    /// <summary>Applied to the sprite about the cell's anchor.</summary>
    public Matrix4x4 Transform;

    public TileData(Sprite? sprite, Color color, Matrix4x4 transform)
    {
        Sprite = sprite;
        Color = color;
        Transform = transform;
    }
}
