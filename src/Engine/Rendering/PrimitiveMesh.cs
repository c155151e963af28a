using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Simple solid meshes built in code, with normals for lighting and unit UVs: boxes, spheres,
/// cylinders (and cones, as cylinders with a top radius of 0) and flat discs. Models of the game
/// templates are made of them, so that their look is data-free and identical on every host. Every
/// mesh is centred on its own origin (a cylinder from its base at y 0 up to its height) and closed.
/// </summary>
/// <remarks>
/// The engine draws both sides of every triangle, so only the normals (outwards) decide the light.
/// Each call builds a new mesh: templates build theirs once and share them among their copies.
/// </remarks>
public static class PrimitiveMesh
{
    /// <summary>A box of <paramref name="size"/>, four vertices per face.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var builder = new Builder(name);
        Vector3 half = size * 0.5f;
        Vector3[] normals = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        foreach (Vector3 n in normals)
        {
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.Right : Vector3.Up;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 centre = Vector3.Scale(n, half);
            Vector3 du = Vector3.Scale(u, half);
            Vector3 dv = Vector3.Scale(v, half);
            int first = builder.Vertex(centre - du - dv, n, new Vector2(0f, 0f));
            builder.Vertex(centre - du + dv, n, new Vector2(0f, 1f));
            builder.Vertex(centre + du + dv, n, new Vector2(1f, 1f));
            builder.Vertex(centre + du - dv, n, new Vector2(1f, 0f));
            builder.Quad(first, first + 1, first + 2, first + 3);
        }

        return builder.Build();
    }

    /// <summary>A sphere of <paramref name="radius"/> with <paramref name="segments"/> around (at least 3) and <paramref name="rings"/> from pole to pole (at least 2).</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 12, string name = "Sphere")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var builder = new Builder(name);
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            for (int segment = 0; segment <= segments; segment++)
            {
                float azimuth = 2f * MathF.PI * segment / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.Vertex(n * radius, n, new Vector2((float)segment / segments, 1f - ((float)ring / rings)));
            }
        }

        int row = segments + 1;
        for (int ring = 0; ring < rings; ring++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                int a = (ring * row) + segment;
                builder.Quad(a, a + 1, a + row + 1, a + row);
            }
        }

        return builder.Build();
    }

    /// <summary>
    /// A closed cylinder standing on y 0 up to <paramref name="height"/>, <paramref name="bottomRadius"/>
    /// at the base and <paramref name="topRadius"/> at the top (0 makes a cone), with
    /// <paramref name="segments"/> sides (at least 3; 4 to 8 give faceted gems and posts).
    /// </summary>
    public static Mesh Cylinder(float bottomRadius, float topRadius, float height, int segments = 24, string name = "Cylinder")
    {
        segments = Math.Max(3, segments);
        var builder = new Builder(name);

        // The side's normals lean by the slope, so a cone is lit as a cone.
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        for (int segment = 0; segment <= segments; segment++)
        {
            float angle = 2f * MathF.PI * segment / segments;
            float cos = MathF.Cos(angle);
            float sin = MathF.Sin(angle);
            Vector3 n = new Vector3(cos, slope, sin).Normalized;
            builder.Vertex(new Vector3(cos * bottomRadius, 0f, sin * bottomRadius), n, new Vector2((float)segment / segments, 0f));
            builder.Vertex(new Vector3(cos * topRadius, height, sin * topRadius), n, new Vector2((float)segment / segments, 1f));
        }

        for (int segment = 0; segment < segments; segment++)
        {
            int a = segment * 2;
            builder.Quad(a, a + 1, a + 3, a + 2);
        }

        Cap(builder, bottomRadius, 0f, Vector3.Down, segments);
        if (topRadius > 0f)
        {
            Cap(builder, topRadius, height, Vector3.Up, segments);
        }

        return builder.Build();
    }

    /// <summary>A flat disc of <paramref name="radius"/> on the ground plane (y 0), facing up.</summary>
    public static Mesh Disc(float radius, int segments = 32, string name = "Disc")
    {
        var builder = new Builder(name);
        Cap(builder, radius, 0f, Vector3.Up, Math.Max(3, segments));
        return builder.Build();
    }

    private static void Cap(Builder builder, float radius, float y, Vector3 normal, int segments)
    {
        int centre = builder.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int segment = 0; segment <= segments; segment++)
        {
            float angle = 2f * MathF.PI * segment / segments;
            float cos = MathF.Cos(angle);
            float sin = MathF.Sin(angle);
            builder.Vertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + (cos * 0.5f), 0.5f + (sin * 0.5f)));
        }

        for (int segment = 0; segment < segments; segment++)
        {
            builder.Triangle(centre, centre + 1 + segment, centre + 2 + segment);
        }
    }

    private sealed class Builder
    {
        private readonly string _name;
        private readonly List<Vector3> _vertices = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uv = new();
        private readonly List<int> _triangles = new();

        public Builder(string name) => _name = name;

        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _vertices.Add(position);
            _normals.Add(normal);
            _uv.Add(uv);
            return _vertices.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(c, d, a);
        }

        public Mesh Build()
        {
            var mesh = new Mesh { Name = _name, Vertices = _vertices.ToArray() };
            mesh.Normals = _normals.ToArray();
            mesh.Uv = _uv.ToArray();
            mesh.Triangles = _triangles.ToArray();
            return mesh;
        }
    }
}
