using System.Globalization;

namespace Engine;

/// <summary>
/// Padding or margins around a rectangle (layout groups, sliced borders). A class, so layout
/// components can share and edit one instance. Rectangles are y-up: <see cref="Bottom"/> moves the
/// minimum y edge and <see cref="Top"/> the maximum one.
/// </summary>
public sealed class RectOffset
{
    /// <summary>Makes zero offsets on every side.</summary>
    public RectOffset()
    {
    }

    /// <summary>Makes offsets in pixels; note the order: left, right, top, bottom.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    /// <summary>The offset of the left edge in pixels; positive moves it inwards for <see cref="Remove"/>.</summary>
    public int Left { get; set; }

    /// <summary>The offset of the right edge in pixels; positive moves it inwards for <see cref="Remove"/>.</summary>
    public int Right { get; set; }

    /// <summary>
    /// The offset of the upper edge (greatest y) in pixels; positive moves it inwards for <see cref="Remove"/>.
    /// </summary>
    public int Top { get; set; }

    /// <summary>
    /// The offset of the lower edge (least y) in pixels; positive moves it inwards for <see cref="Remove"/>.
    /// </summary>
    public int Bottom { get; set; }

    /// <summary>Left plus right.</summary>
    public int Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public int Vertical => Top + Bottom;

    /// <summary>The rectangle grown by these offsets on every side.</summary>
    public Rect Add(Rect rect) => new(rect.X - Left, rect.Y - Bottom, rect.Width + Horizontal, rect.Height + Vertical);

    /// <summary>The rectangle shrunk by these offsets on every side.</summary>
    public Rect Remove(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);

    /// <summary>The four offsets in the invariant culture, as "RectOffset (l:1 r:2 t:3 b:4)".</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"RectOffset (l:{Left} r:{Right} t:{Top} b:{Bottom})");
}
