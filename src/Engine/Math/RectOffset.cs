using System.Globalization;

namespace Engine;

/// <summary>
/// Padding or margins around a rectangle (layout groups, sliced borders). A class, so layout
/// components can share and edit one instance. Rectangles are y-up: <see cref="Bottom"/> moves the
/// minimum y edge and <see cref="Top"/> the maximum one.
/// </summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }

    public int Right { get; set; }

    public int Top { get; set; }

    public int Bottom { get; set; }

    /// <summary>Left plus right.</summary>
    public int Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public int Vertical => Top + Bottom;

    /// <summary>The rectangle grown by these offsets on every side.</summary>
    public Rect Add(Rect rect) => new(rect.X - Left, rect.Y - Bottom, rect.Width + Horizontal, rect.Height + Vertical);

    /// <summary>The rectangle shrunk by these offsets on every side.</summary>
    public Rect Remove(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"RectOffset (l:{Left} r:{Right} t:{Top} b:{Bottom})");
}
