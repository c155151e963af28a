using System;

namespace Engine;

/// <summary>A colour at a time (0..1) of a <see cref="Gradient"/>; its alpha is ignored.</summary>
public struct GradientColorKey : IEquatable<GradientColorKey>
{
    /// <summary>The colour; its alpha is ignored, alpha comes from the alpha keys.</summary>
    public Color Color;
    /// <summary>Where the key sits on the gradient, 0..1.</summary>
    public float Time;

    /// <summary>Makes a key of <paramref name="color"/> at <paramref name="time"/> (colour first, then time).</summary>
    public GradientColorKey(Color color, float time)
    {
        Color = color;
        Time = time;
    }

    /// <summary>True when colour and time match exactly.</summary>
    public static bool operator ==(GradientColorKey a, GradientColorKey b) => a.Equals(b);

    /// <summary>True when colour or time differs.</summary>
    public static bool operator !=(GradientColorKey a, GradientColorKey b) => !a.Equals(b);

    /// <summary>True when colour and time match exactly.</summary>
    public readonly bool Equals(GradientColorKey other) => Color.Equals(other.Color) && Time.Equals(other.Time);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is GradientColorKey other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Color, Time);
}
