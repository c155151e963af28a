namespace Engine.Rendering;

/// <summary>How a sprite renderer fills its size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>Nine-sliced to <see cref="SpriteRenderer.Size"/>: corners kept, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Drawn like <see cref="Sliced"/> (the centre is stretched, not repeated).</summary>
    Tiled,
}
