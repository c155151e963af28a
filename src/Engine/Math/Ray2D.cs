/*
 * Pairs a 2D origin with a direction that both the constructor and the setter normalise, so
 * GetPoint can treat its argument as a true distance.
 */
using System;
using System.Globalization;

namespace Engine;

/// <summary>A 2D half-line from an origin; the direction is always stored at length 1 (or zero).</summary>
public struct Ray2D : IEquatable<Ray2D>, IFormattable
{
    private Vector2 direction;

    /// <summary>
    /// A direction of (3, 4) is stored as (0.6, 0.8); one of length at most 1e-5 becomes zero.
    /// </summary>
    public Ray2D(Vector2 origin, Vector2 direction)
    {
        Origin = origin;
        this.direction = direction.Normalized;
    }

    public Vector2 Origin { readonly get; set; }

    public Vector2 Direction
    {
        readonly get => direction;
        set => direction = value.Normalized;
    }

    /// <summary>
    /// Not clamped: a negative distance gives a point behind the origin.
    /// </summary>
    public readonly Vector2 GetPoint(float distance) => Origin + (direction * distance);

    public static bool operator ==(Ray2D a, Ray2D b) => a.Origin == b.Origin && a.direction == b.direction;

    public static bool operator !=(Ray2D a, Ray2D b) => !(a == b);

    /// <summary>
    /// NaN equals NaN here, unlike in ==, which keeps Equals consistent with GetHashCode.
    /// </summary>
    public readonly bool Equals(Ray2D other) => Origin.Equals(other.Origin) && direction.Equals(other.direction);

    public override readonly bool Equals(object? obj) => obj is Ray2D other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Origin, direction);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Vector2 replaces a null or empty format with "F2" and a null provider with the invariant
    /// culture.
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => "Origin: " + Origin.ToString(format, formatProvider) + ", Dir: " + direction.ToString(format, formatProvider);
}
