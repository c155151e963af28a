using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A plane: the points p with <c>Dot(Normal, p) + Distance == 0</c>. The normal is stored at length 1;
/// the positive side is the one the normal points to.
/// </summary>
public struct Plane : IEquatable<Plane>, IFormattable
{
    private Vector3 normal;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.Normalized;
        Distance = -Vector3.Dot(normal, inPoint);
    }

    public Plane(Vector3 inNormal, float distance)
    {
        normal = inNormal.Normalized;
        Distance = distance;
    }

    /// <summary>The plane through three points, with the normal along Cross(b - a, c - a).</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        normal = Vector3.Cross(b - a, c - a).Normalized;
        Distance = -Vector3.Dot(normal, a);
    }

    public Vector3 Normal
    {
        readonly get => normal;
        set => normal = value.Normalized;
    }

    /// <summary>The signed distance from the origin to the plane, measured against the normal.</summary>
    public float Distance { readonly get; set; }

    public readonly Plane Flipped => new(-normal, -Distance);

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.Normalized;
        Distance = -Vector3.Dot(normal, inPoint);
    }

    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    public void Flip()
    {
        normal = -normal;
        Distance = -Distance;
    }

    /// <summary>Moves the plane by <paramref name="translation"/>.</summary>
    public void Translate(Vector3 translation) => Distance += Vector3.Dot(normal, translation);

    /// <summary>The signed distance from the plane to <paramref name="point"/> (positive on the normal's side).</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + Distance;

    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 a, Vector3 b)
    {
        float da = GetDistanceToPoint(a);
        float db = GetDistanceToPoint(b);
        return (da > 0f && db > 0f) || (da <= 0f && db <= 0f);
    }

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - (normal * GetDistanceToPoint(point));

    /// <summary>
    /// Intersects a ray with the plane. <paramref name="enter"/> is the distance along the ray; it is
    /// negative (and the result false) when the plane is behind the origin, and 0 (false) for a ray
    /// parallel to the plane.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.Direction, normal);
        float toPlane = -Vector3.Dot(ray.Origin, normal) - Distance;
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }

        enter = toPlane / along;
        return enter > 0f;
    }

    public static bool operator ==(Plane a, Plane b) => a.normal == b.normal && a.Distance == b.Distance;

    public static bool operator !=(Plane a, Plane b) => !(a == b);

    public readonly bool Equals(Plane other) => normal.Equals(other.normal) && Distance.Equals(other.Distance);

    public override readonly bool Equals(object? obj) => obj is Plane other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(normal, Distance);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F2";
        }

        formatProvider ??= CultureInfo.InvariantCulture;
        return "(normal:" + normal.ToString(format, formatProvider) + ", distance:" + Distance.ToString(format, formatProvider) + ")";
    }
}
