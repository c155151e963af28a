using System;
using System.Globalization;

namespace Engine;

/// <summary>A 2D integer vector (grid cells, pixel sizes). Converts implicitly to <see cref="Vector2"/>.</summary>
public struct Vector2Int : IEquatable<Vector2Int>, IFormattable
{
    /// <summary>The column or horizontal component (x grows to the right).</summary>
    public int X;
    /// <summary>The row or vertical component (y grows upwards: row 0 is the bottom one).</summary>
    public int Y;

    /// <summary>Makes a vector from its two components.</summary>
    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>(0, 0), the same as <c>default</c>.</summary>
    public static Vector2Int Zero => new(0, 0);

    /// <summary>(1, 1).</summary>
    public static Vector2Int One => new(1, 1);

    /// <summary>(0, 1): one cell up.</summary>
    public static Vector2Int Up => new(0, 1);

    /// <summary>(0, -1): one cell down.</summary>
    public static Vector2Int Down => new(0, -1);

    /// <summary>(-1, 0): one cell left.</summary>
    public static Vector2Int Left => new(-1, 0);

    /// <summary>(1, 0): one cell right.</summary>
    public static Vector2Int Right => new(1, 0);

    /// <summary>
    /// Component by index: 0 is x, 1 is y; any other index throws <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2Int index!"),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2Int index!");
            }
        }
    }

    /// <summary>The length as a float; prefer the exact <see cref="SqrMagnitude"/> for comparisons.</summary>
    public readonly float Magnitude => MathF.Sqrt((float)SqrMagnitude);

    /// <summary>
    /// The squared length, exact in integers (it wraps on overflow once the components pass about 32,000).
    /// </summary>
    public readonly int SqrMagnitude => (X * X) + (Y * Y);

    /// <summary>Overwrites both components in place.</summary>
    public void Set(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>
    /// Limits each component in place to the matching range of <paramref name="min"/> and <paramref name="max"/>; where
    /// max is below min, the component becomes min.
    /// </summary>
    public void Clamp(Vector2Int min, Vector2Int max)
    {
        X = Math.Clamp(X, min.X, Math.Max(min.X, max.X));
        Y = Math.Clamp(Y, min.Y, Math.Max(min.Y, max.Y));
    }

    /// <summary>The distance between two cells as a float.</summary>
    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).Magnitude;

    /// <summary>The smallest value of each component taken separately.</summary>
    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));

    /// <summary>The largest value of each component taken separately.</summary>
    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    /// <summary>The component-wise product; the same as the <c>*</c> of two vectors.</summary>
    public static Vector2Int Scale(Vector2Int a, Vector2Int b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>Each component rounded half to even.</summary>
    public static Vector2Int RoundToInt(Vector2 v) => new(MathX.RoundToInt(v.X), MathX.RoundToInt(v.Y));

    /// <summary>Each component rounded down, towards negative infinity (-0.5 gives -1).</summary>
    public static Vector2Int FloorToInt(Vector2 v) => new(MathX.FloorToInt(v.X), MathX.FloorToInt(v.Y));

    /// <summary>Each component rounded up, towards positive infinity (0.5 gives 1).</summary>
    public static Vector2Int CeilToInt(Vector2 v) => new(MathX.CeilToInt(v.X), MathX.CeilToInt(v.Y));

    /// <summary>Component-wise sum.</summary>
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>Component-wise difference.</summary>
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>The vector with both components negated.</summary>
    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);

    /// <summary>The component-wise product.</summary>
    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>Multiplies both components by <paramref name="d"/>.</summary>
    public static Vector2Int operator *(Vector2Int a, int d) => new(a.X * d, a.Y * d);

    /// <summary>Multiplies both components by <paramref name="d"/>.</summary>
    public static Vector2Int operator *(int d, Vector2Int a) => new(a.X * d, a.Y * d);

    /// <summary>Integer division, truncating towards zero.</summary>
    public static Vector2Int operator /(Vector2Int a, int d) => new(a.X / d, a.Y / d);

    /// <summary>Exact component-wise comparison.</summary>
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.X == b.X && a.Y == b.Y;

    /// <summary>True when any component differs.</summary>
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    /// <summary>The same point as floats; exact for every component up to 2^24 in size.</summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    /// <summary>The same cell with z = 0.</summary>
    public static implicit operator Vector3Int(Vector2Int v) => new(v.X, v.Y, 0);

    /// <summary>Exact component-wise comparison.</summary>
    public readonly bool Equals(Vector2Int other) => X == other.X && Y == other.Y;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>The components as plain integers in the invariant culture, as "(1, 2)".</summary>
    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with the integer <paramref name="format"/> (null means plain digits) in the invariant
    /// culture, as "(x, y)".
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with the integer <paramref name="format"/> (null means plain digits) and
    /// <paramref name="formatProvider"/> (null means the invariant culture), as "(x, y)".
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + X.ToString(format, formatProvider) + ", " + Y.ToString(format, formatProvider) + ")";
    }
}
