using System;

namespace Engine.Physics;

/// <summary>
/// One convex piece (or one triangle mesh) of a collider, in world space, rewritten whenever the
/// collider's placement or settings change. Spheres and capsules keep their radius under scale by
/// the largest scale component (as round shapes must); boxes, hulls and meshes follow the full matrix.
/// </summary>
internal sealed class Shape
{
    public ShapeKind Kind;

    /// <summary>Sphere and box centre; capsule mid point.</summary>
    public Vector3 Center;

    public float Radius;

    /// <summary>Capsule segment ends.</summary>
    public Vector3 P0;

    public Vector3 P1;

    /// <summary>Box axes (unit) and half sizes along them.</summary>
    public Vector3 AxisX = Vector3.Right;

    public Vector3 AxisY = Vector3.Up;

    public Vector3 AxisZ = Vector3.Forward;

    public Vector3 Extents;

    /// <summary>Hull in its own space and its world vertices and face planes.</summary>
    public ConvexHull? Hull;

    public Vector3[] HullVertices = Array.Empty<Vector3>();

    public Vector3[] HullNormals = Array.Empty<Vector3>();

    public float[] HullOffsets = Array.Empty<float>();

    /// <summary>Mesh triangles in their own space, with the matrices to and from the world.</summary>
    public TriangleMesh? Mesh;

    public Matrix4x4 ToWorld = Matrix4x4.Identity;

    public Matrix4x4 ToLocal = Matrix4x4.Identity;

    /// <summary>The inverse transpose of <see cref="ToWorld"/>, for normals.</summary>
    public Matrix4x4 NormalToWorld = Matrix4x4.Identity;

    public bool Mirrored;

    public Vector3 Min;

    public Vector3 Max;

    public bool IsConvex => Kind != ShapeKind.Mesh;

    public void SetSphere(Vector3 center, float radius)
    {
        Kind = ShapeKind.Sphere;
        Center = center;
        Radius = radius;
        Vector3 r = new(radius, radius, radius);
        Min = center - r;
        Max = center + r;
    }

    public void SetCapsule(Vector3 p0, Vector3 p1, float radius)
    {
        Kind = ShapeKind.Capsule;
        P0 = p0;
        P1 = p1;
        Center = (p0 + p1) * 0.5f;
        Radius = radius;
        Vector3 r = new(radius, radius, radius);
        Min = Vector3.Min(p0, p1) - r;
        Max = Vector3.Max(p0, p1) + r;
    }

    public void SetBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 extents)
    {
        Kind = ShapeKind.Box;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Extents = extents;
        Vector3 reach = new(
            (MathF.Abs(axisX.X) * extents.X) + (MathF.Abs(axisY.X) * extents.Y) + (MathF.Abs(axisZ.X) * extents.Z),
            (MathF.Abs(axisX.Y) * extents.X) + (MathF.Abs(axisY.Y) * extents.Y) + (MathF.Abs(axisZ.Y) * extents.Z),
            (MathF.Abs(axisX.Z) * extents.X) + (MathF.Abs(axisY.Z) * extents.Y) + (MathF.Abs(axisZ.Z) * extents.Z));
        Min = center - reach;
        Max = center + reach;
    }

    /// <summary>A box from a local centre and size under a matrix (scale and shear folded into the axes).</summary>
    public void SetBox(in Matrix4x4 toWorld, Vector3 localCenter, Vector3 localSize)
    {
        Vector3 x = toWorld.MultiplyVector(Vector3.Right);
        Vector3 y = toWorld.MultiplyVector(Vector3.Up);
        Vector3 z = toWorld.MultiplyVector(Vector3.Forward);
        float sx = x.Magnitude, sy = y.Magnitude, sz = z.Magnitude;
        Vector3 ax = sx > 0f ? x / sx : Vector3.Right;
        Vector3 ay = sy > 0f ? y / sy : Vector3.Up;
        Vector3 az = sz > 0f ? z / sz : Vector3.Forward;
        var extents = new Vector3(MathF.Abs(localSize.X * sx) * 0.5f, MathF.Abs(localSize.Y * sy) * 0.5f, MathF.Abs(localSize.Z * sz) * 0.5f);
        SetBox(toWorld.MultiplyPoint3x4(localCenter), ax, ay, az, extents);
    }

    public void SetHull(ConvexHull hull, in Matrix4x4 toWorld)
    {
        Kind = ShapeKind.Hull;
        Hull = hull;
        int n = hull.Vertices.Length;
        if (HullVertices.Length != n)
        {
            HullVertices = new Vector3[n];
        }

        int faces = hull.FaceTotal;
        if (HullNormals.Length != faces)
        {
            HullNormals = new Vector3[faces];
            HullOffsets = new float[faces];
        }

        Vector3 min = Vector3.Zero, max = Vector3.Zero;
        Vector3 centroid = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            Vector3 v = toWorld.MultiplyPoint3x4(hull.Vertices[i]);
            HullVertices[i] = v;
            centroid += v;
            min = i == 0 ? v : Vector3.Min(min, v);
            max = i == 0 ? v : Vector3.Max(max, v);
        }

        // The inverse transpose keeps normals outward even under mirroring scale.
        Matrix4x4 normals = toWorld.Inverse.Transpose;
        for (int f = 0; f < faces; f++)
        {
            HullNormals[f] = normals.MultiplyVector(hull.FaceNormals[f]).Normalized;
            HullOffsets[f] = Vector3.Dot(HullNormals[f], HullVertices[hull.FaceIndices[hull.FaceStart[f]]]);
        }

        Center = n > 0 ? centroid / n : toWorld.Translation;
        Min = min;
        Max = max;
    }

    public void SetMesh(TriangleMesh mesh, in Matrix4x4 toWorld)
    {
        Kind = ShapeKind.Mesh;
        Mesh = mesh;
        ToWorld = toWorld;
        ToLocal = toWorld.Inverse;
        NormalToWorld = ToLocal.Transpose;
        Mirrored = toWorld.Determinant < 0f;
        Bounds b = Rendering.Renderer.ToWorld(new Bounds((mesh.LocalMin + mesh.LocalMax) * 0.5f, mesh.LocalMax - mesh.LocalMin), toWorld);
        Min = b.Min;
        Max = b.Max;
        Center = b.Center;
    }
}
