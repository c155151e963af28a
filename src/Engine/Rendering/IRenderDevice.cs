using System;

namespace Engine.Rendering;

/// <summary>
/// The GPU behind the engine, supplied by a windowed host (headless there is none). It draws draw
/// lists and reads pixels back; it is only ever called on the main thread.
/// </summary>
public interface IRenderDevice
{
    /// <summary>Draws the list now, into the targets its commands name (the screen is the logical frame).</summary>
    void Draw(DrawList list);

    /// <summary>
    /// Copies pixels of <paramref name="source"/> (null: the logical frame as drawn so far) into
    /// <paramref name="rgba"/>, 4 bytes a pixel, bottom row first. Pixels outside the source read as 0.
    /// </summary>
    void ReadPixels(RenderTexture? source, PixelRect rect, Span<byte> rgba);
}
