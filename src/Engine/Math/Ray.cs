using System;
using System.Globalization;

namespace Engine;

/// <summary>A half-line from an origin; the direction is always stored at length 1 (or zero).</summary>
public struct Ray : IEquatable<Ray>, IFormattable
{
    private Vector3 direction;

    /// <summary>
    /// Makes a ray; <paramref name="direction"/> is normalised, so any non-zero length will do, and a (near) zero one
    /// gives a ray that goes nowhere.
    /// </summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        this.direction = direction.Normalized;
    }

    /// <summary>Where the ray starts, in the space the caller works in (world space for ray casts).</summary>
    public Vector3 Origin { readonly get; set; }

    /// <summary>The unit direction; a value set is normalised, and one of length at most 1e-5 becomes zero.</summary>
    public Vector3 Direction
    {
        readonly get => direction;
        set => direction = value.Normalized;
    }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => Origin + (direction * distance);

    /// <summary>Exact comparison of origin and (normalised) direction.</summary>
    public static bool operator ==(Ray a, Ray b) => a.Origin == b.Origin && a.direction == b.direction;

    /// <summary>True when origin or direction differs.</summary>
    public static bool operator !=(Ray a, Ray b) => !(a == b);

    /// <summary>Exact comparison of origin and direction, with NaN equal to NaN.</summary>
    public readonly bool Equals(Ray other) => Origin.Equals(other.Origin) && direction.Equals(other.direction);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Ray other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Origin, direction);

    /// <summary>
    /// Origin and direction with two decimals in the invariant culture, as "Origin: (0.00, 1.00, 0.00), Dir: (0.00, 0.00,
    /// 1.00)".
    /// </summary>
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Origin and direction formatted with <paramref name="format"/> (empty or null means "F2") in the invariant culture.
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Origin and direction formatted with <paramref name="format"/> (empty or null means "F2") and
    /// <paramref name="formatProvider"/> (null means the invariant culture).
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => "Origin: " + Origin.ToString(format, formatProvider) + ", Dir: " + direction.ToString(format, formatProvider);
}
