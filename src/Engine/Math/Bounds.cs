using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// An axis-aligned box given by its centre and extents (half the size). Contains and Intersects are
/// inclusive: points and boxes on the surface count.
/// </summary>
public struct Bounds : IEquatable<Bounds>, IFormattable
{
    /// <summary>
    /// The centre of the box, in the space of whoever made it (world space for renderer and collider bounds).
    /// </summary>
    public Vector3 Center;
    /// <summary>Half the size on each axis; a negative extent makes a box that contains nothing.</summary>
    public Vector3 Extents;

    /// <summary>Makes a box from its centre and its full size (not the extents).</summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    /// <summary>The full size, twice <see cref="Extents"/>; setting it keeps the centre.</summary>
    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    /// <summary>The minimum corner (least x, y and z); setting it keeps <see cref="Max"/> and moves the centre.</summary>
    public Vector3 Min
    {
        readonly get => Center - Extents;
        set => SetMinMax(value, Max);
    }

    /// <summary>
    /// The maximum corner (greatest x, y and z); setting it keeps <see cref="Min"/> and moves the centre.
    /// </summary>
    public Vector3 Max
    {
        readonly get => Center + Extents;
        set => SetMinMax(Min, value);
    }

    /// <summary>
    /// Places the box between two corners; a component of <paramref name="max"/> below that of <paramref name="min"/>
    /// gives a negative extent.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        Extents = (max - min) * 0.5f;
        Center = min + Extents;
    }

    /// <summary>Grows the box to include <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>Grows the box to include the whole of <paramref name="bounds"/>.</summary>
    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.Center - bounds.Extents);
        Encapsulate(bounds.Center + bounds.Extents);
    }

    /// <summary>Grows the size by <paramref name="amount"/> on every axis (half on each side).</summary>
    public void Expand(float amount)
    {
        amount *= 0.5f;
        Extents += new Vector3(amount, amount, amount);
    }

    /// <summary>
    /// Grows the size by <paramref name="amount"/> per axis (half on each side); a negative amount shrinks it.
    /// </summary>
    public void Expand(Vector3 amount) => Extents += amount * 0.5f;

    /// <summary>Inclusive test: points on the surface are inside.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>Inclusive test: boxes that only touch count as intersecting.</summary>
    public readonly bool Intersects(Bounds bounds)
    {
        Vector3 min = Min, max = Max, otherMin = bounds.Min, otherMax = bounds.Max;
        return min.X <= otherMax.X && max.X >= otherMin.X
            && min.Y <= otherMax.Y && max.Y >= otherMin.Y
            && min.Z <= otherMax.Z && max.Z >= otherMin.Z;
    }

    /// <summary>The point of the box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return new Vector3(MathX.Clamp(point.X, min.X, max.X), MathX.Clamp(point.Y, min.Y, max.Y), MathX.Clamp(point.Z, min.Z, max.Z));
    }

    /// <summary>The squared distance from <paramref name="point"/> to the box; 0 inside.</summary>
    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).SqrMagnitude;

    /// <summary>
    /// Whether the ray hits the box, a ray starting inside included; see <see cref="IntersectRay(Ray, out float)"/> for
    /// the distance.
    /// </summary>
    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>
    /// Whether the ray hits the box, and the distance along it to the entry point; a ray that starts
    /// inside hits at distance 0.
    /// </summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        Vector3 min = Min, max = Max;
        Vector3 origin = ray.Origin, direction = ray.Direction;
        float tMin = float.NegativeInfinity;
        float tMax = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    distance = 0f;
                    return false;
                }

                continue;
            }

            float inverse = 1f / d;
            float t1 = (lo - o) * inverse;
            float t2 = (hi - o) * inverse;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                distance = 0f;
                return false;
            }
        }

        if (tMax < 0f)
        {
            distance = 0f;
            return false;
        }

        distance = MathF.Max(tMin, 0f);
        return true;
    }

    /// <summary>Exact comparison of centre and extents.</summary>
    public static bool operator ==(Bounds a, Bounds b) => a.Center == b.Center && a.Extents == b.Extents;

    /// <summary>True when centre or extents differ.</summary>
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    /// <summary>Exact comparison of centre and extents, with NaN equal to NaN.</summary>
    public readonly bool Equals(Bounds other) => Center.Equals(other.Center) && Extents.Equals(other.Extents);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);

    /// <summary>
    /// Centre and extents with two decimals in the invariant culture, as "Center: (0.00, 0.00, 0.00), Extents: (0.50,
    /// 0.50, 0.50)".
    /// </summary>
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Centre and extents formatted with <paramref name="format"/> (empty or null means "F2") in the invariant culture.
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Centre and extents formatted with <paramref name="format"/> (empty or null means "F2") and
    /// <paramref name="formatProvider"/> (null means the invariant culture).
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => "Center: " + Center.ToString(format, formatProvider) + ", Extents: " + Extents.ToString(format, formatProvider);
}
