using System;
using System.Globalization;

namespace Engine;

/// <summary>A half-line from an origin; the direction is always stored at length 1 (or zero).</summary>
public struct Ray : IEquatable<Ray>, IFormattable
{
    private Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        this.direction = direction.Normalized;
    }

    public Vector3 Origin { readonly get; set; }

    public Vector3 Direction
    {
        readonly get => direction;
        set => direction = value.Normalized;
    }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => Origin + (direction * distance);

    public static bool operator ==(Ray a, Ray b) => a.Origin == b.Origin && a.direction == b.direction;

    public static bool operator !=(Ray a, Ray b) => !(a == b);

    public readonly bool Equals(Ray other) => Origin.Equals(other.Origin) && direction.Equals(other.direction);

    public override readonly bool Equals(object? obj) => obj is Ray other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Origin, direction);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => "Origin: " + Origin.ToString(format, formatProvider) + ", Dir: " + direction.ToString(format, formatProvider);
}
