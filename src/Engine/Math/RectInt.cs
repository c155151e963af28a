using System;
using System.Globalization;

namespace Engine;

/// <summary>An integer rectangle (pixel areas, grid ranges). Contains is half-open: max edges are outside.</summary>
public struct RectInt : IEquatable<RectInt>, IFormattable
{
    public int X;
    public int Y;
    public int Width;
    public int Height;

    public RectInt(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public RectInt(Vector2Int position, Vector2Int size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static RectInt Zero => new(0, 0, 0, 0);

    public Vector2Int Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    public Vector2Int Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    public readonly Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public Vector2Int Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    public Vector2Int Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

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

    public int XMax
    {
        readonly get => Math.Max(X, X + Width);
        set => Width = value - X;
    }

    public int YMax
    {
        readonly get => Math.Max(Y, Y + Height);
        set => Height = value - Y;
    }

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

    public readonly bool Contains(Vector2Int position)
        => position.X >= XMin && position.Y >= YMin && position.X < XMax && position.Y < YMax;

    public readonly bool Overlaps(RectInt other)
        => other.XMin < XMax && other.XMax > XMin && other.YMin < YMax && other.YMax > YMin;

    public static bool operator ==(RectInt a, RectInt b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    public static bool operator !=(RectInt a, RectInt b) => !(a == b);

    public readonly bool Equals(RectInt other) => this == other;

    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(x:" + X.ToString(format, formatProvider) + ", y:" + Y.ToString(format, formatProvider)
            + ", width:" + Width.ToString(format, formatProvider) + ", height:" + Height.ToString(format, formatProvider) + ")";
    }
}
