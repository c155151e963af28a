using System;
using System.Globalization;

namespace Engine;

/// <summary>A run of integers: <see cref="Start"/> and <see cref="Length"/>; <see cref="End"/> is one past the last.</summary>
public struct RangeInt : IEquatable<RangeInt>
{
    /// <summary>The first integer of the run.</summary>
    public int Start;
    /// <summary>How many integers the run holds; 0 for an empty run.</summary>
    public int Length;

    /// <summary>Makes the run of <paramref name="length"/> integers from <paramref name="start"/>.</summary>
    public RangeInt(int start, int length)
    {
        Start = start;
        Length = length;
    }

    /// <summary>One past the last integer: <see cref="Start"/> plus <see cref="Length"/>.</summary>
    public readonly int End => Start + Length;

    /// <summary>True when start and length both match.</summary>
    public static bool operator ==(RangeInt a, RangeInt b) => a.Start == b.Start && a.Length == b.Length;

    /// <summary>True when start or length differs.</summary>
    public static bool operator !=(RangeInt a, RangeInt b) => !(a == b);

    /// <summary>True when start and length both match.</summary>
    public readonly bool Equals(RangeInt other) => this == other;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is RangeInt other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Start, Length);

    /// <summary>Start and length in the invariant culture, as "(3, 4)".</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({Start}, {Length})");
}
