using System;

namespace Engine;

/// <summary>An alpha at a time (0..1) of a <see cref="Gradient"/>.</summary>
public struct GradientAlphaKey : IEquatable<GradientAlphaKey>
{
    /// <summary>The alpha, 0 (transparent) to 1 (opaque).</summary>
    public float Alpha;
    /// <summary>Where the key sits on the gradient, 0..1.</summary>
    public float Time;

    /// <summary>
    /// Makes a key of <paramref name="alpha"/> at <paramref name="time"/> (note: alpha first, then time).
    /// </summary>
    public GradientAlphaKey(float alpha, float time)
    {
        Alpha = alpha;
        Time = time;
    }

    /// <summary>True when alpha and time match exactly.</summary>
    public static bool operator ==(GradientAlphaKey a, GradientAlphaKey b) => a.Equals(b);

    /// <summary>True when alpha or time differs.</summary>
    public static bool operator !=(GradientAlphaKey a, GradientAlphaKey b) => !a.Equals(b);

    /// <summary>True when alpha and time match exactly.</summary>
    public readonly bool Equals(GradientAlphaKey other) => Alpha.Equals(other.Alpha) && Time.Equals(other.Time);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is GradientAlphaKey other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Alpha, Time);
}
