/*
 * Flattens build sources into plain lists that can be read without touching the engine objects
 * again. Collect takes each source in turn and moves it into data space: meshes and terrain go
 * straight to AddTriangles, solid shapes become boxes through AddBox, which ends in AddTriangles
 * too, and modifier boxes are kept as matrices instead of triangles. Indices, TriangleAreas and
 * Vertices grow together in AddTriangles, so they must not be appended to separately.
 */
using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.Navigation;

/// <summary>
/// The geometry of a build copied out of the engine objects on the main thread (meshes and height
/// fields are not safe to read from a worker): triangles with their areas, and modifier volumes, in
/// the navigation data's own space.
/// </summary>
internal sealed class BakeInput
{
    public readonly List<Vector3> Vertices = new();
    public readonly List<int> Indices = new();
    /// <summary>
    /// One entry per three Indices: entry i is the area of the triangle starting at Indices[3 * i].
    /// </summary>
    public readonly List<int> TriangleAreas = new();
    public readonly List<(Matrix4x4 ToBox, int Area)> Modifiers = new();

    public NavMeshBuildSettings Settings;
    /// <summary>
    /// Only carried along: Collect does not clip or skip geometry outside it.
    /// </summary>
    public Bounds Bounds;

    public static BakeInput Collect(NavMeshBuildSettings settings, IReadOnlyList<NavMeshBuildSource> sources, Bounds localBounds, Matrix4x4 worldToData)
    {
        var input = new BakeInput { Settings = settings, Bounds = localBounds };
        foreach (NavMeshBuildSource source in sources)
        {
            // The source's own transform applies first, then the move from world to data space.
            Matrix4x4 toData = worldToData * source.Transform;
            switch (source.Shape)
            {
                // A source whose object has another type or is no longer alive matches no case and
                // adds nothing.
                case NavMeshBuildSourceShape.Mesh when source.SourceObject is Mesh mesh && mesh.IsAlive():
                    input.AddTriangles(mesh.Vertices, mesh.Triangles, toData, source.Area);
                    break;
                case NavMeshBuildSourceShape.Terrain when source.SourceObject is TerrainData data && data.IsAlive():
                {
                    TerrainSurface surface = data.Surface;
                    input.AddTriangles(surface.Vertices, surface.Indices, toData, source.Area);
                    break;
                }

                case NavMeshBuildSourceShape.Box:
                case NavMeshBuildSourceShape.Sphere:
                case NavMeshBuildSourceShape.Capsule:
                    input.AddBox(toData, BoxSize(source), source.Area);
                    break;
                case NavMeshBuildSourceShape.ModifierBox:
                    // The inverse takes a data-space point into box units: with size 4 along x, a
                    // point 2 from the centre lands at 0.5. Positive keeps a zero size from making
                    // the matrix singular.
                    input.Modifiers.Add(((toData * Matrix4x4.Scale(Positive(source.Size))).Inverse, source.Area));
                    break;
            }
        }

        return input;
    }

    /// <summary>
    /// Spheres and capsules are approximated by their enclosing box; a capsule of size (1, 0.5)
    /// gets height 1, since it can't be shorter than its width.
    /// </summary>
    private static Vector3 BoxSize(NavMeshBuildSource source)
    {
        Vector3 s = Positive(source.Size);
        return source.Shape switch
        {
            NavMeshBuildSourceShape.Sphere => new Vector3(s.X, s.X, s.X),
            NavMeshBuildSourceShape.Capsule => new Vector3(s.X, MathF.Max(s.X, s.Y), s.X),
            _ => s,
        };
    }

    private static Vector3 Positive(Vector3 v) => new(MathF.Max(MathF.Abs(v.X), 1e-4f), MathF.Max(MathF.Abs(v.Y), 1e-4f), MathF.Max(MathF.Abs(v.Z), 1e-4f));

    private void AddTriangles(Vector3[] vertices, int[] indices, Matrix4x4 toData, int area)
    {
        // Must be read before the vertices are added, as the incoming indices count from 0.
        int offset = Vertices.Count;
        foreach (Vector3 v in vertices)
        {
            Vertices.Add(toData.MultiplyPoint3x4(v));
        }

        bool mirrored = toData.Determinant < 0f;
        // One or two leftover indices at the end are dropped.
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            // A mirroring matrix turns the winding over: swap two corners so the front stays the front.
            Indices.Add(offset + indices[t]);
            Indices.Add(offset + indices[t + (mirrored ? 2 : 1)]);
            Indices.Add(offset + indices[t + (mirrored ? 1 : 2)]);
            TriangleAreas.Add(area);
        }
    }

    private void AddBox(Matrix4x4 toData, Vector3 size, int area)
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            corners[i] = new Vector3((i & 1) != 0 ? 0.5f : -0.5f, (i & 2) != 0 ? 0.5f : -0.5f, (i & 4) != 0 ? 0.5f : -0.5f) * 1f;
            corners[i] = Vector3.Scale(corners[i], size);
        }

        // Four corners per face, wound so that (b - a) x (c - a) points outwards. Corner bits 1, 2
        // and 4 select +x, +y and +z, so 1, 3, 7, 5 is the +x face.
        int[] faces = { 1, 3, 7, 5, 0, 4, 6, 2, 2, 6, 7, 3, 0, 1, 5, 4, 4, 5, 7, 6, 0, 2, 3, 1 };
        var triangles = new int[36];
        for (int f = 0; f < 6; f++)
        {
            int a = faces[4 * f], b = faces[(4 * f) + 1], c = faces[(4 * f) + 2], d = faces[(4 * f) + 3];
            // Splits the quad along a-c: 1, 3, 7, 5 gives 1, 3, 7 and 1, 7, 5.
            triangles[6 * f] = a;
            triangles[(6 * f) + 1] = b;
            triangles[(6 * f) + 2] = c;
            triangles[(6 * f) + 3] = a;
            triangles[(6 * f) + 4] = c;
            triangles[(6 * f) + 5] = d;
        }

        AddTriangles(corners, triangles, toData, area);
    }
}
