using System;

namespace Engine;

/// <summary>
/// A saved position of <see cref="EngineRandom"/>'s sequence: setting it back replays the same values.
/// </summary>
public readonly struct RandomState : IEquatable<RandomState>
{
    internal RandomState(uint s0, uint s1, uint s2, uint s3)
    {
        S0 = s0;
        S1 = s1;
        S2 = s2;
        S3 = s3;
    }

    internal uint S0 { get; }

    internal uint S1 { get; }

    internal uint S2 { get; }

    internal uint S3 { get; }

    /// <summary>True when both name the same position of the sequence.</summary>
    public bool Equals(RandomState other) => S0 == other.S0 && S1 == other.S1 && S2 == other.S2 && S3 == other.S3;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is RandomState other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(S0, S1, S2, S3);

    /// <summary>True when both name the same position of the sequence.</summary>
    public static bool operator ==(RandomState left, RandomState right) => left.Equals(right);

    /// <summary>True when the positions differ.</summary>
    public static bool operator !=(RandomState left, RandomState right) => !left.Equals(right);
}
