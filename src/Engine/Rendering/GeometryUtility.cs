using System;

namespace Engine.Rendering;

/// <summary>Frustum planes of a camera and the box-against-planes test used to cull renderers.</summary>
public static class GeometryUtility
{
    /// <summary>The six planes (left, right, bottom, top, near, far) of a camera's view, normals pointing inward.</summary>
    public static Plane[] CalculateFrustumPlanes(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return CalculateFrustumPlanes(camera.ViewProjectionMatrix);
    }

    /// <summary>The six planes of a world-to-clip matrix, normals pointing inward.</summary>
    public static Plane[] CalculateFrustumPlanes(Matrix4x4 worldToProjection)
    {
        var planes = new Plane[6];
        CalculateFrustumPlanes(worldToProjection, planes);
        return planes;
    }

    /// <summary>Fills <paramref name="planes"/> (six entries) without allocating.</summary>
    public static void CalculateFrustumPlanes(Matrix4x4 m, Plane[] planes)
    {
        ArgumentNullException.ThrowIfNull(planes);
        if (planes.Length < 6)
        {
            throw new ArgumentException("Six planes are needed.", nameof(planes));
        }

        Vector4 row0 = m.GetRow(0);
        Vector4 row1 = m.GetRow(1);
        Vector4 row2 = m.GetRow(2);
        Vector4 row3 = m.GetRow(3);
        planes[0] = FromRow(row3 + row0);
        planes[1] = FromRow(row3 - row0);
        planes[2] = FromRow(row3 + row1);
        planes[3] = FromRow(row3 - row1);
        planes[4] = FromRow(row3 + row2);
        planes[5] = FromRow(row3 - row2);
    }

    /// <summary>True unless the box lies wholly outside one of the planes (a box crossing a plane counts as inside).</summary>
    public static bool TestPlanesAABB(Plane[] planes, Bounds bounds)
    {
        ArgumentNullException.ThrowIfNull(planes);
        Vector3 centre = bounds.Center;
        Vector3 extents = bounds.Extents;
        for (int i = 0; i < planes.Length; i++)
        {
            Vector3 n = planes[i].Normal;
            float reach = (MathF.Abs(n.X) * extents.X) + (MathF.Abs(n.Y) * extents.Y) + (MathF.Abs(n.Z) * extents.Z);
            if (planes[i].GetDistanceToPoint(centre) + reach < 0f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The smallest box holding every point; an empty box at the origin for none.</summary>
    internal static Bounds BoundsOf(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
        {
            return default;
        }

        Vector3 min = points[0];
        Vector3 max = points[0];
        foreach (Vector3 p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var bounds = default(Bounds);
        bounds.SetMinMax(min, max);
        return bounds;
    }

    private static Plane FromRow(Vector4 row)
    {
        var normal = new Vector3(row.X, row.Y, row.Z);
        float length = normal.Magnitude;
        return length > 0f ? new Plane(normal / length, row.W / length) : new Plane(Vector3.Up, 0f);
    }
}
