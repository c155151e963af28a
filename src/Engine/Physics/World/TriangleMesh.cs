using System;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Triangles in a collider's own space with a box hierarchy over them: the data of mesh and terrain
/// colliders. Triangle i is vertices (<c>Indices[3i]</c>, <c>Indices[3i + 1]</c>, <c>Indices[3i + 2]</c>),
/// the order of the mesh's triangle list over all its sub-meshes, clockwise seen from the front.
/// </summary>
internal sealed class TriangleMesh
{
    private static readonly ConditionalWeakTable<Mesh, TriangleMesh> Cache = new();
    private ConvexHull? _hull;

    public TriangleMesh(Vector3[] vertices, int[] indices, Vector2[]? uv)
    {
        Vertices = vertices;
        Indices = indices;
        Uv = uv is not null && uv.Length == vertices.Length ? uv : null;
        TriangleCount = indices.Length / 3;
        Tree = new AabbTree();
        Tree.SetItemCount(TriangleCount);
        Vector3 min = Vector3.Zero;
        Vector3 max = Vector3.Zero;
        for (int t = 0; t < TriangleCount; t++)
        {
            Vector3 a = vertices[indices[3 * t]];
            Vector3 b = vertices[indices[(3 * t) + 1]];
            Vector3 c = vertices[indices[(3 * t) + 2]];
            Vector3 tMin = Vector3.Min(a, Vector3.Min(b, c));
            Vector3 tMax = Vector3.Max(a, Vector3.Max(b, c));
            Tree.SetItem(t, tMin, tMax);
            min = t == 0 ? tMin : Vector3.Min(min, tMin);
            max = t == 0 ? tMax : Vector3.Max(max, tMax);
        }

        LocalMin = min;
        LocalMax = max;
        Tree.Build();
    }

    public Vector3[] Vertices { get; }

    public int[] Indices { get; }

    public Vector2[]? Uv { get; }

    public int TriangleCount { get; }

    public AabbTree Tree { get; }

    public Vector3 LocalMin { get; }

    public Vector3 LocalMax { get; }

    /// <summary>The convex hull of the vertices (made once, on first use).</summary>
    public ConvexHull Hull => _hull ??= ConvexHull.Build(Vertices, Vertices.Length);

    /// <summary>The triangles of <paramref name="mesh"/>, built once and shared by the colliders that use it.</summary>
    public static TriangleMesh? For(Mesh? mesh)
    {
        if (mesh is null || mesh.VertexCount == 0)
        {
            return null;
        }

        if (!Cache.TryGetValue(mesh, out TriangleMesh? built))
        {
            built = new TriangleMesh(mesh.Vertices, mesh.Triangles, mesh.Uv);
            Cache.AddOrUpdate(mesh, built);
        }

        return built;
    }

    /// <summary>Forgets the triangles made from <paramref name="mesh"/>: assigning a mesh again reads its current vertices.</summary>
    public static void Forget(Mesh mesh) => Cache.Remove(mesh);

    public void Triangle(int t, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = Vertices[Indices[3 * t]];
        b = Vertices[Indices[(3 * t) + 1]];
        c = Vertices[Indices[(3 * t) + 2]];
    }

    /// <summary>The texture coordinate at barycentric (u, v) of triangle <paramref name="t"/> (weights 1-u-v, u, v).</summary>
    public Vector2 TextureCoord(int t, float u, float v)
    {
        if (Uv is null)
        {
            return Vector2.Zero;
        }

        Vector2 a = Uv[Indices[3 * t]];
        Vector2 b = Uv[Indices[(3 * t) + 1]];
        Vector2 c = Uv[Indices[(3 * t) + 2]];
        float w = 1f - u - v;
        return new Vector2((a.X * w) + (b.X * u) + (c.X * v), (a.Y * w) + (b.Y * u) + (c.Y * v));
    }
}
