namespace Engine.Rendering;

/// <summary>An integer pixel rectangle, origin bottom-left (viewports and clip rectangles).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>True when the width or the height is 0 or less: nothing is inside.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public PixelRect Intersect(PixelRect other)
    {
        int x0 = System.Math.Max(X, other.X);
        int y0 = System.Math.Max(Y, other.Y);
        int x1 = System.Math.Min(X + Width, other.X + other.Width);
        int y1 = System.Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
    }
}
