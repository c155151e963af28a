using System;
using System.Globalization;

namespace Engine;

/// <summary>A run of integers: <see cref="Start"/> and <see cref="Length"/>; <see cref="End"/> is one past the last.</summary>
public struct RangeInt : IEquatable<RangeInt>
{
    public int Start;
    public int Length;

    public RangeInt(int start, int length)
    {
        Start = start;
        Length = length;
    }

    public readonly int End => Start + Length;

    public static bool operator ==(RangeInt a, RangeInt b) => a.Start == b.Start && a.Length == b.Length;

    public static bool operator !=(RangeInt a, RangeInt b) => !(a == b);

    public readonly bool Equals(RangeInt other) => this == other;

    public override readonly bool Equals(object? obj) => obj is RangeInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Start, Length);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({Start}, {Length})");
}
