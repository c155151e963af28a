using System;
using System.Globalization;

namespace Engine;

/// <summary>An integer box given by its minimum corner and size. Contains is half-open: max faces are outside.</summary>
public struct BoundsInt : IEquatable<BoundsInt>, IFormattable
{
    /// <summary>The corner the box was made from (the minimum one for a positive size).</summary>
    public Vector3Int Position;
    /// <summary>
    /// The number of cells on each axis; a size of 0 on any axis makes a box that contains nothing, so flat ranges need a
    /// z size of 1.
    /// </summary>
    public Vector3Int Size;

    /// <summary>Makes a box from a corner and its size in cells.</summary>
    public BoundsInt(Vector3Int position, Vector3Int size)
    {
        Position = position;
        Size = size;
    }

    /// <summary>Makes a box from a corner and its size in cells.</summary>
    public BoundsInt(int x, int y, int z, int sizeX, int sizeY, int sizeZ)
        : this(new Vector3Int(x, y, z), new Vector3Int(sizeX, sizeY, sizeZ))
    {
    }

    /// <summary>The x of <see cref="Position"/>; setting it moves the box and keeps the size.</summary>
    public int X
    {
        readonly get => Position.X;
        set => Position.X = value;
    }

    /// <summary>The y of <see cref="Position"/>; setting it moves the box and keeps the size.</summary>
    public int Y
    {
        readonly get => Position.Y;
        set => Position.Y = value;
    }

    /// <summary>The z of <see cref="Position"/>; setting it moves the box and keeps the size.</summary>
    public int Z
    {
        readonly get => Position.Z;
        set => Position.Z = value;
    }

    /// <summary>The centre as floats (an odd size puts it on half a cell).</summary>
    public readonly Vector3 Center => new(Position.X + (Size.X / 2f), Position.Y + (Size.Y / 2f), Position.Z + (Size.Z / 2f));

    /// <summary>The smaller corner, whatever the sign of the size; setting it keeps <see cref="Max"/>.</summary>
    public Vector3Int Min
    {
        readonly get => Vector3Int.Min(Position, Position + Size);
        set => SetMinMax(value, Max);
    }

    /// <summary>The larger corner, one past the last cell on each axis; setting it keeps <see cref="Min"/>.</summary>
    public Vector3Int Max
    {
        readonly get => Vector3Int.Max(Position, Position + Size);
        set => SetMinMax(Min, value);
    }

    /// <summary>
    /// Makes the box span from <paramref name="min"/> (inside) to <paramref name="max"/> (one past the last cell).
    /// </summary>
    public void SetMinMax(Vector3Int min, Vector3Int max)
    {
        Position = min;
        Size = max - min;
    }

    /// <summary>Shrinks this box to lie inside <paramref name="bounds"/>.</summary>
    public void ClampToBounds(BoundsInt bounds)
    {
        Vector3Int min = Vector3Int.Max(Vector3Int.Min(Min, bounds.Max), bounds.Min);
        Vector3Int max = Vector3Int.Min(Vector3Int.Max(Max, bounds.Min), bounds.Max);
        SetMinMax(min, max);
    }

    /// <summary>Half-open test: cells on the minimum faces are inside, those on the maximum faces are not.</summary>
    public readonly bool Contains(Vector3Int position)
    {
        Vector3Int min = Min, max = Max;
        return position.X >= min.X && position.Y >= min.Y && position.Z >= min.Z
            && position.X < max.X && position.Y < max.Y && position.Z < max.Z;
    }

    /// <summary>Exact comparison of corner and size.</summary>
    public static bool operator ==(BoundsInt a, BoundsInt b) => a.Position == b.Position && a.Size == b.Size;

    /// <summary>True when corner or size differs.</summary>
    public static bool operator !=(BoundsInt a, BoundsInt b) => !(a == b);

    /// <summary>Exact comparison of corner and size.</summary>
    public readonly bool Equals(BoundsInt other) => this == other;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is BoundsInt other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Position, Size);

    /// <summary>
    /// Corner and size as plain integers in the invariant culture, as "Position: (0, 0, 0), Size: (4, 2, 1)".
    /// </summary>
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
        => "Position: " + Position.ToString(format, formatProvider) + ", Size: " + Size.ToString(format, formatProvider);
}
