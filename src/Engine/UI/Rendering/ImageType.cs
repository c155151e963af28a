namespace Engine.UI;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>
    /// The whole sprite stretched over the rectangle (keeping its aspect with <see cref="Image.PreserveAspect"/>).
    /// </summary>
    Simple = 0,

    /// <summary>Nine slices: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced = 1,

    /// <summary>The sprite repeats at its own size (the border frame, when there is one, is kept as in sliced).</summary>
    Tiled = 2,

    /// <summary>Shows a share of the sprite, set by <see cref="Image.FillMethod"/>, <see cref="Image.FillOrigin"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled = 3,
}
