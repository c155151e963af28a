using System;
using System.Globalization;

namespace Engine;

/// <summary>An integer rectangle (pixel areas, grid ranges). Contains is half-open: max edges are outside.</summary>
public struct RectInt : IEquatable<RectInt>, IFormattable
{
    /// <summary>The x of the corner the rectangle was made from (the left one unless the width is negative).</summary>
    public int X;
    /// <summary>
    /// The y of the corner the rectangle was made from (the bottom one, in y-up space, unless the height is negative).
    /// </summary>
    public int Y;
    /// <summary>
    /// The extent along x; may be negative, in which case <see cref="XMin"/> and <see cref="XMax"/> still give the true
    /// edges.
    /// </summary>
    public int Width;
    /// <summary>
    /// The extent along y; may be negative, in which case <see cref="YMin"/> and <see cref="YMax"/> still give the true
    /// edges.
    /// </summary>
    public int Height;

    /// <summary>Makes a rectangle from a corner (bottom-left for a positive size) and its size.</summary>
    public RectInt(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>Makes a rectangle from a corner (bottom-left for a positive size) and its size.</summary>
    public RectInt(Vector2Int position, Vector2Int size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>The empty rectangle at the origin, the same as <c>default</c>.</summary>
    public static RectInt Zero => new(0, 0, 0, 0);

    /// <summary>The corner the rectangle was made from; setting it moves the whole rectangle and keeps the size.</summary>
    public Vector2Int Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    /// <summary>Width and height; setting them keeps <see cref="Position"/>.</summary>
    public Vector2Int Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>The centre as floats (a rectangle of odd size has its centre on half a cell).</summary>
    public readonly Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>
    /// The smaller corner, whatever the sign of the size; setting it moves those two edges only, keeping the opposite
    /// corner.
    /// </summary>
    public Vector2Int Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    /// <summary>The larger corner, one past the last cell on each axis; setting it moves those two edges only.</summary>
    public Vector2Int Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    /// <summary>
    /// The smaller x edge, whatever the sign of the width; setting it moves that edge only and keeps the opposite one.
    /// </summary>
    public int XMin
    {
        readonly get => Math.Min(X, X + Width);
        set
        {
            int oldMax = XMax;
            X = value;
            Width = oldMax - X;
        }
    }

    /// <summary>
    /// The smaller y edge, whatever the sign of the height; setting it moves that edge only and keeps the opposite one.
    /// </summary>
    public int YMin
    {
        readonly get => Math.Min(Y, Y + Height);
        set
        {
            int oldMax = YMax;
            Y = value;
            Height = oldMax - Y;
        }
    }

    /// <summary>The larger x edge, one past the last column; setting it changes the width only.</summary>
    public int XMax
    {
        readonly get => Math.Max(X, X + Width);
        set => Width = value - X;
    }

    /// <summary>The larger y edge, one past the last row; setting it changes the height only.</summary>
    public int YMax
    {
        readonly get => Math.Max(Y, Y + Height);
        set => Height = value - Y;
    }

    /// <summary>Sets both corners: <paramref name="min"/> first, then <paramref name="max"/>.</summary>
    public void SetMinMax(Vector2Int min, Vector2Int max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Shrinks this rectangle to lie inside <paramref name="bounds"/>.</summary>
    public void ClampToBounds(RectInt bounds)
    {
        int xMin = Math.Max(Math.Min(bounds.XMax, XMin), bounds.XMin);
        int yMin = Math.Max(Math.Min(bounds.YMax, YMin), bounds.YMin);
        int xMax = Math.Min(Math.Max(bounds.XMin, XMax), bounds.XMax);
        int yMax = Math.Min(Math.Max(bounds.YMin, YMax), bounds.YMax);
        X = xMin;
        Y = yMin;
        Width = xMax - xMin;
        Height = yMax - yMin;
    }

    /// <summary>
    /// Half-open test: the minimum edges are inside, the maximum ones are not, so a 2 by 2 rectangle at (0, 0) holds
    /// cells 0 and 1 on each axis.
    /// </summary>
    public readonly bool Contains(Vector2Int position)
        => position.X >= XMin && position.Y >= YMin && position.X < XMax && position.Y < YMax;

    /// <summary>True when the two rectangles share at least one cell (touching edges do not count).</summary>
    public readonly bool Overlaps(RectInt other)
        => other.XMin < XMax && other.XMax > XMin && other.YMin < YMax && other.YMax > YMin;

    /// <summary>Exact comparison of corner and size (a flipped rectangle of the same cells differs).</summary>
    public static bool operator ==(RectInt a, RectInt b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    /// <summary>True when corner or size differs.</summary>
    public static bool operator !=(RectInt a, RectInt b) => !(a == b);

    /// <summary>Exact comparison of corner and size.</summary>
    public readonly bool Equals(RectInt other) => this == other;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    /// <summary>Corner and size as plain integers in the invariant culture, as "(x:0, y:0, width:4, height:2)".</summary>
    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// Corner and size formatted with the integer <paramref name="format"/> (null means plain digits) in the invariant
    /// culture.
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Corner and size formatted with the integer <paramref name="format"/> (null means plain digits) and
    /// <paramref name="formatProvider"/> (null means the invariant culture).
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(x:" + X.ToString(format, formatProvider) + ", y:" + Y.ToString(format, formatProvider)
            + ", width:" + Width.ToString(format, formatProvider) + ", height:" + Height.ToString(format, formatProvider) + ")";
    }
}
