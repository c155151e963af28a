using System;
using System.Globalization;

namespace Engine;

/// <summary>A 3D integer vector. Converts implicitly to <see cref="Vector3"/>.</summary>
public struct Vector3Int : IEquatable<Vector3Int>, IFormattable
{
    /// <summary>The component along world right, or the column of a grid cell.</summary>
    public int X;
    /// <summary>The component along world up, or the row of a grid cell (row 0 at the bottom).</summary>
    public int Y;
    /// <summary>The component along world forward, or the layer of a grid cell (0 for a flat grid).</summary>
    public int Z;

    /// <summary>Makes a vector from its three components.</summary>
    public Vector3Int(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Makes a vector with z = 0, as cells of a flat grid have.</summary>
    public Vector3Int(int x, int y)
        : this(x, y, 0)
    {
    }

    /// <summary>(0, 0, 0), the same as <c>default</c>.</summary>
    public static Vector3Int Zero => new(0, 0, 0);

    /// <summary>(1, 1, 1).</summary>
    public static Vector3Int One => new(1, 1, 1);

    /// <summary>(0, 1, 0): one cell up.</summary>
    public static Vector3Int Up => new(0, 1, 0);

    /// <summary>(0, -1, 0): one cell down.</summary>
    public static Vector3Int Down => new(0, -1, 0);

    /// <summary>(-1, 0, 0): one cell left.</summary>
    public static Vector3Int Left => new(-1, 0, 0);

    /// <summary>(1, 0, 0): one cell right.</summary>
    public static Vector3Int Right => new(1, 0, 0);

    /// <summary>(0, 0, 1): one step forward, into the screen.</summary>
    public static Vector3Int Forward => new(0, 0, 1);

    /// <summary>(0, 0, -1): one step back, out of the screen.</summary>
    public static Vector3Int Back => new(0, 0, -1);

    /// <summary>
    /// Component by index: 0 is x, 1 is y, 2 is z; any other index throws <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3Int index!"),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3Int index!");
            }
        }
    }

    /// <summary>The length as a float; prefer the exact <see cref="SqrMagnitude"/> for comparisons.</summary>
    public readonly float Magnitude => MathF.Sqrt((float)SqrMagnitude);

    /// <summary>
    /// The squared length, exact in integers (it wraps on overflow once the components pass about 26,000).
    /// </summary>
    public readonly int SqrMagnitude => (X * X) + (Y * Y) + (Z * Z);

    /// <summary>Overwrites all three components in place.</summary>
    public void Set(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>
    /// Limits each component in place to the matching range of <paramref name="min"/> and <paramref name="max"/>; where
    /// max is below min, the component becomes min.
    /// </summary>
    public void Clamp(Vector3Int min, Vector3Int max)
    {
        X = Math.Clamp(X, min.X, Math.Max(min.X, max.X));
        Y = Math.Clamp(Y, min.Y, Math.Max(min.Y, max.Y));
        Z = Math.Clamp(Z, min.Z, Math.Max(min.Z, max.Z));
    }

    /// <summary>The distance between two cells as a float.</summary>
    public static float Distance(Vector3Int a, Vector3Int b) => (a - b).Magnitude;

    /// <summary>The smallest value of each component taken separately.</summary>
    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));

    /// <summary>The largest value of each component taken separately.</summary>
    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));

    /// <summary>The component-wise product; the same as the <c>*</c> of two vectors.</summary>
    public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>Each component rounded half to even.</summary>
    public static Vector3Int RoundToInt(Vector3 v) => new(MathX.RoundToInt(v.X), MathX.RoundToInt(v.Y), MathX.RoundToInt(v.Z));

    /// <summary>Each component rounded down, towards negative infinity (-0.5 gives -1).</summary>
    public static Vector3Int FloorToInt(Vector3 v) => new(MathX.FloorToInt(v.X), MathX.FloorToInt(v.Y), MathX.FloorToInt(v.Z));

    /// <summary>Each component rounded up, towards positive infinity (0.5 gives 1).</summary>
    public static Vector3Int CeilToInt(Vector3 v) => new(MathX.CeilToInt(v.X), MathX.CeilToInt(v.Y), MathX.CeilToInt(v.Z));

    /// <summary>Component-wise sum.</summary>
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    /// <summary>Component-wise difference.</summary>
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    /// <summary>The vector with every component negated.</summary>
    public static Vector3Int operator -(Vector3Int a) => new(-a.X, -a.Y, -a.Z);

    /// <summary>The component-wise product.</summary>
    public static Vector3Int operator *(Vector3Int a, Vector3Int b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>Multiplies every component by <paramref name="d"/>.</summary>
    public static Vector3Int operator *(Vector3Int a, int d) => new(a.X * d, a.Y * d, a.Z * d);

    /// <summary>Multiplies every component by <paramref name="d"/>.</summary>
    public static Vector3Int operator *(int d, Vector3Int a) => new(a.X * d, a.Y * d, a.Z * d);

    /// <summary>Integer division, truncating towards zero.</summary>
    public static Vector3Int operator /(Vector3Int a, int d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>Exact component-wise comparison.</summary>
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    /// <summary>True when any component differs.</summary>
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    /// <summary>The same point as floats; exact for every component up to 2^24 in size.</summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);

    /// <summary>Drops z; explicit because it loses information.</summary>
    public static explicit operator Vector2Int(Vector3Int v) => new(v.X, v.Y);

    /// <summary>Exact component-wise comparison.</summary>
    public readonly bool Equals(Vector3Int other) => X == other.X && Y == other.Y && Z == other.Z;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    /// <summary>The components as plain integers in the invariant culture, as "(1, 2, 3)".</summary>
    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with the integer <paramref name="format"/> (null means plain digits) in the invariant
    /// culture, as "(x, y, z)".
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with the integer <paramref name="format"/> (null means plain digits) and
    /// <paramref name="formatProvider"/> (null means the invariant culture), as "(x, y, z)".
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + X.ToString(format, formatProvider) + ", " + Y.ToString(format, formatProvider) + ", "
            + Z.ToString(format, formatProvider) + ")";
    }
}
