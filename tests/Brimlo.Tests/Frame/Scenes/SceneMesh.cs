using System.Collections.Generic;
using Engine;

namespace Quv.Frame.Tests;

/// <summary>Mesh building shared by the test scenes.</summary>
internal static class SceneMesh
{
    /// <summary>Adds a triangle of its own three vertices, wound so that it faces <paramref name="outward"/>.</summary>
    public static void Face(List<Vector3> vertices, List<int> triangles, Vector3 outward, Vector3 a, Vector3 b, Vector3 c)
    {
        bool facing = Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f;
        int start = vertices.Count;
        vertices.Add(a);
        vertices.Add(facing ? b : c);
        vertices.Add(facing ? c : b);
        triangles.Add(start);
        triangles.Add(start + 1);
        triangles.Add(start + 2);
    }
}
