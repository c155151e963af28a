using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// An axis-aligned rectangle given by its minimum corner and size, in a y-up space (screen, UI).
/// Setting an edge (<see cref="XMin"/> ...) moves that edge only. A negative size is kept as given
/// (XMax below XMin); only the allow-inverse overloads flip it. Contains is half-open: the minimum
/// edges are inside, the maximum edges are not.
/// </summary>
public struct Rect : IEquatable<Rect>, IFormattable
{
    private float x;
    private float y;
    private float width;
    private float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => new(0f, 0f, 0f, 0f);

    public float X
    {
        readonly get => x;
        set => x = value;
    }

    public float Y
    {
        readonly get => y;
        set => y = value;
    }

    public float Width
    {
        readonly get => width;
        set => width = value;
    }

    public float Height
    {
        readonly get => height;
        set => height = value;
    }

    public Vector2 Position
    {
        readonly get => new(x, y);
        set
        {
            x = value.X;
            y = value.Y;
        }
    }

    public Vector2 Size
    {
        readonly get => new(width, height);
        set
        {
            width = value.X;
            height = value.Y;
        }
    }

    /// <summary>The centre; setting it moves the rectangle and keeps the size.</summary>
    public Vector2 Center
    {
        readonly get => new(x + (width / 2f), y + (height / 2f));
        set
        {
            x = value.X - (width / 2f);
            y = value.Y - (height / 2f);
        }
    }

    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    public float XMin
    {
        readonly get => x;
        set
        {
            float oldMax = XMax;
            x = value;
            width = oldMax - x;
        }
    }

    public float YMin
    {
        readonly get => y;
        set
        {
            float oldMax = YMax;
            y = value;
            height = oldMax - y;
        }
    }

    public float XMax
    {
        readonly get => x + width;
        set => width = value - x;
    }

    public float YMax
    {
        readonly get => y + height;
        set => height = value - y;
    }

    public void Set(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public readonly bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>Tests the point's x and y; z is ignored.</summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    /// <summary>With <paramref name="allowInverse"/> a negative width or height still contains its points.</summary>
    public readonly bool Contains(Vector3 point, bool allowInverse)
    {
        if (!allowInverse)
        {
            return Contains(point);
        }

        return OrderMinMax(this).Contains(point);
    }

    /// <summary>True when the two rectangles share some area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other)
        => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>With <paramref name="allowInverse"/> negative sizes are flipped before testing.</summary>
    public readonly bool Overlaps(Rect other, bool allowInverse)
        => allowInverse ? OrderMinMax(this).Overlaps(OrderMinMax(other)) : Overlaps(other);

    private static Rect OrderMinMax(Rect rect)
    {
        if (rect.width < 0f)
        {
            rect.x += rect.width;
            rect.width = -rect.width;
        }

        if (rect.height < 0f)
        {
            rect.y += rect.height;
            rect.height = -rect.height;
        }

        return rect;
    }

    /// <summary>The point at normalised coordinates (0..1 on each axis, clamped) inside the rectangle.</summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates)
        => new(
            MathX.Lerp(rectangle.x, rectangle.XMax, normalizedRectCoordinates.X),
            MathX.Lerp(rectangle.y, rectangle.YMax, normalizedRectCoordinates.Y));

    /// <summary>The normalised coordinates (clamped to 0..1) of a point relative to the rectangle.</summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point)
        => new(
            MathX.InverseLerp(rectangle.x, rectangle.XMax, point.X),
            MathX.InverseLerp(rectangle.y, rectangle.YMax, point.Y));

    public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;

    public static bool operator !=(Rect a, Rect b) => !(a == b);

    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F2";
        }

        formatProvider ??= CultureInfo.InvariantCulture;
        return "(x:" + x.ToString(format, formatProvider) + ", y:" + y.ToString(format, formatProvider)
            + ", width:" + width.ToString(format, formatProvider) + ", height:" + height.ToString(format, formatProvider) + ")";
    }
}
