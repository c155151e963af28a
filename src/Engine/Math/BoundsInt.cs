using System;
using System.Globalization;

namespace Engine;

/// <summary>An integer box given by its minimum corner and size. Contains is half-open: max faces are outside.</summary>
public struct BoundsInt : IEquatable<BoundsInt>, IFormattable
{
    public Vector3Int Position;
    public Vector3Int Size;

    public BoundsInt(Vector3Int position, Vector3Int size)
    {
        Position = position;
        Size = size;
    }

    public BoundsInt(int x, int y, int z, int sizeX, int sizeY, int sizeZ)
        : this(new Vector3Int(x, y, z), new Vector3Int(sizeX, sizeY, sizeZ))
    {
    }

    public int X
    {
        readonly get => Position.X;
        set => Position.X = value;
    }

    public int Y
    {
        readonly get => Position.Y;
        set => Position.Y = value;
    }

    public int Z
    {
        readonly get => Position.Z;
        set => Position.Z = value;
    }

    public readonly Vector3 Center => new(Position.X + (Size.X / 2f), Position.Y + (Size.Y / 2f), Position.Z + (Size.Z / 2f));

    public Vector3Int Min
    {
        readonly get => Vector3Int.Min(Position, Position + Size);
        set => SetMinMax(value, Max);
    }

    public Vector3Int Max
    {
        readonly get => Vector3Int.Max(Position, Position + Size);
        set => SetMinMax(Min, value);
    }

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

    public readonly bool Contains(Vector3Int position)
    {
        Vector3Int min = Min, max = Max;
        return position.X >= min.X && position.Y >= min.Y && position.Z >= min.Z
            && position.X < max.X && position.Y < max.Y && position.Z < max.Z;
    }

    public static bool operator ==(BoundsInt a, BoundsInt b) => a.Position == b.Position && a.Size == b.Size;

    public static bool operator !=(BoundsInt a, BoundsInt b) => !(a == b);

    public readonly bool Equals(BoundsInt other) => this == other;

    public override readonly bool Equals(object? obj) => obj is BoundsInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Position, Size);

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => "Position: " + Position.ToString(format, formatProvider) + ", Size: " + Size.ToString(format, formatProvider);
}
