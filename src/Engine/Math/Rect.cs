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

    /// <summary>
    /// Makes a rectangle from its minimum (bottom-left, in y-up space) corner and its size; a negative size is kept.
    /// </summary>
    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>Makes a rectangle from its minimum (bottom-left) corner and its size.</summary>
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>The empty rectangle at the origin, the same as <c>default</c>.</summary>
    public static Rect Zero => new(0f, 0f, 0f, 0f);

    /// <summary>The x of the minimum (left) corner; setting it moves the whole rectangle and keeps the width.</summary>
    public float X
    {
        readonly get => x;
        set => x = value;
    }

    /// <summary>
    /// The y of the minimum corner, the bottom edge in y-up space; setting it moves the whole rectangle and keeps the
    /// height.
    /// </summary>
    public float Y
    {
        readonly get => y;
        set => y = value;
    }

    /// <summary>The extent along x; setting it moves the right edge only.</summary>
    public float Width
    {
        readonly get => width;
        set => width = value;
    }

    /// <summary>The extent along y; setting it moves the top edge only.</summary>
    public float Height
    {
        readonly get => height;
        set => height = value;
    }

    /// <summary>
    /// The minimum (bottom-left) corner; setting it moves the whole rectangle and keeps the size, unlike
    /// <see cref="Min"/>.
    /// </summary>
    public Vector2 Position
    {
        readonly get => new(x, y);
        set
        {
            x = value.X;
            y = value.Y;
        }
    }

    /// <summary>Width and height; setting them moves the right and top edges and keeps the corner.</summary>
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

    /// <summary>
    /// The minimum (bottom-left) corner; setting it moves those two edges only and keeps the opposite corner, unlike
    /// <see cref="Position"/>.
    /// </summary>
    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    /// <summary>
    /// The maximum (top-right) corner; setting it moves those two edges only and keeps the minimum corner.
    /// </summary>
    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    /// <summary>The left edge; setting it moves that edge only, so the width changes and the right edge stays.</summary>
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

    /// <summary>
    /// The bottom edge (in y-up space); setting it moves that edge only, so the height changes and the top edge stays.
    /// </summary>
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

    /// <summary>The right edge, x plus width; setting it changes the width only.</summary>
    public float XMax
    {
        readonly get => x + width;
        set => width = value - x;
    }

    /// <summary>The top edge (in y-up space), y plus height; setting it changes the height only.</summary>
    public float YMax
    {
        readonly get => y + height;
        set => height = value - y;
    }

    /// <summary>Overwrites corner and size in place.</summary>
    public void Set(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>
    /// Makes a rectangle from its edges; a maximum below its minimum gives a negative size, which is kept.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>
    /// Half-open test: the left and bottom edges are inside, the right and top edges are not; a rectangle of negative
    /// size contains nothing.
    /// </summary>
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

    /// <summary>Exact comparison of corner and size (NaN equals nothing).</summary>
    public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;

    /// <summary>True when corner or size differs.</summary>
    public static bool operator !=(Rect a, Rect b) => !(a == b);

    /// <summary>Exact comparison of corner and size, with NaN equal to NaN.</summary>
    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    /// <summary>
    /// Corner and size with two decimals in the invariant culture, as "(x:0.00, y:0.00, width:10.00, height:5.00)".
    /// </summary>
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Corner and size formatted with <paramref name="format"/> (empty or null means "F2") in the invariant culture.
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Corner and size formatted with <paramref name="format"/> (empty or null means "F2") and
    /// <paramref name="formatProvider"/> (null means the invariant culture).
    /// </summary>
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
