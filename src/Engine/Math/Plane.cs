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

    /// <summary>
    /// Makes the plane with normal <paramref name="inNormal"/> (normalised here, so any non-zero length will do) through
    /// <paramref name="inPoint"/>.
    /// </summary>
    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.Normalized;
        Distance = -Vector3.Dot(normal, inPoint);
    }

    /// <summary>
    /// Makes the plane from a normal (normalised here) and the <see cref="Distance"/> term of its equation; note the
    /// sign: the plane y = 2 with normal up has distance -2.
    /// </summary>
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

    /// <summary>
    /// The unit normal, pointing to the positive side; a value set is normalised (a near zero one becomes zero, which
    /// makes the plane useless).
    /// </summary>
    public Vector3 Normal
    {
        readonly get => normal;
        set => normal = value.Normalized;
    }

    /// <summary>The signed distance from the origin to the plane, measured against the normal.</summary>
    public float Distance { readonly get; set; }

    /// <summary>The same plane facing the other way (normal and distance negated).</summary>
    public readonly Plane Flipped => new(-normal, -Distance);

    /// <summary>
    /// Moves and turns the plane in place to pass through <paramref name="inPoint"/> with normal
    /// <paramref name="inNormal"/> (normalised here).
    /// </summary>
    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.Normalized;
        Distance = -Vector3.Dot(normal, inPoint);
    }

    /// <summary>Makes this the plane through three points, with the normal along Cross(b - a, c - a).</summary>
    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    /// <summary>Turns the plane in place to face the other way; the points on it stay the same.</summary>
    public void Flip()
    {
        normal = -normal;
        Distance = -Distance;
    }

    /// <summary>Moves the plane by <paramref name="translation"/>.</summary>
    public void Translate(Vector3 translation) => Distance -= Vector3.Dot(normal, translation);

    /// <summary>The signed distance from the plane to <paramref name="point"/> (positive on the normal's side).</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + Distance;

    /// <summary>
    /// True when <paramref name="point"/> lies strictly on the normal's side; a point on the plane gives false.
    /// </summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>True when both points are on the normal's side, or both are on the plane or behind it.</summary>
    public readonly bool SameSide(Vector3 a, Vector3 b)
    {
        float da = GetDistanceToPoint(a);
        float db = GetDistanceToPoint(b);
        return (da > 0f && db > 0f) || (da <= 0f && db <= 0f);
    }

    /// <summary>The foot of the perpendicular from <paramref name="point"/> onto the plane.</summary>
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

    /// <summary>Exact comparison of normal and distance.</summary>
    public static bool operator ==(Plane a, Plane b) => a.normal == b.normal && a.Distance == b.Distance;

    /// <summary>True when normal or distance differs.</summary>
    public static bool operator !=(Plane a, Plane b) => !(a == b);

    /// <summary>Exact comparison of normal and distance, with NaN equal to NaN.</summary>
    public readonly bool Equals(Plane other) => normal.Equals(other.normal) && Distance.Equals(other.Distance);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Plane other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(normal, Distance);

    /// <summary>
    /// Normal and distance with two decimals in the invariant culture, as "(normal:(0.00, 1.00, 0.00), distance:-2.00)".
    /// </summary>
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Normal and distance formatted with <paramref name="format"/> (empty or null means "F2") in the invariant culture.
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Normal and distance formatted with <paramref name="format"/> (empty or null means "F2") and
    /// <paramref name="formatProvider"/> (null means the invariant culture).
    /// </summary>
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
