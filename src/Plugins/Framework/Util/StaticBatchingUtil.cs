using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Util;

/// <summary>
/// Static batching for the engine, which draws one call per mesh renderer: the meshes under a root
/// that share one material are merged into a single mesh, so they draw in one call. The merged mesh
/// goes to the first renderer of each group (in that renderer's space) and the others are disabled;
/// their objects, colliders and scripts stay as they were.
/// </summary>
/// <remarks>
/// Only active, enabled mesh renderers with one material and a mesh of one sub-mesh without blend
/// shapes take part; a group of one is left alone. The merged objects are meant to stay put: moving
/// one afterwards does not move its part of the batch.
/// </remarks>
public static class StaticBatchingUtil
{
    /// <summary>Merges the meshes under <paramref name="root"/> by material; returns how many renderers were folded into others.</summary>
    public static int Combine(SceneObject root)
    {
        System.ArgumentNullException.ThrowIfNull(root);
        var groups = new Dictionary<Material, List<MeshRenderer>>();
        var order = new List<Material>();
        foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            Mesh? mesh = renderer.GetComponent<MeshFilter>()?.SharedMesh;
            if (!renderer.Enabled || renderer.MaterialCount != 1 || renderer.SharedMaterial is not { } material
                || mesh is null || mesh.SubMeshCount != 1 || mesh.BlendShapeCount != 0 || mesh.VertexCount == 0)
            {
                continue;
            }

            if (!groups.TryGetValue(material, out List<MeshRenderer>? group))
            {
                group = new List<MeshRenderer>();
                groups.Add(material, group);
                order.Add(material);
            }

            group.Add(renderer);
        }

        int folded = 0;
        foreach (Material material in order)
        {
            List<MeshRenderer> group = groups[material];
            if (group.Count < 2)
            {
                continue;
            }

            MeshFilter first = group[0].GetComponent<MeshFilter>()!;
            first.SharedMesh = Merge(group, first.Transform.WorldToLocalMatrix);
            for (int i = 1; i < group.Count; i++)
            {
                group[i].Enabled = false;
                folded++;
            }
        }

        return folded;
    }

    private static Mesh Merge(List<MeshRenderer> group, Matrix4x4 toFirst)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        bool withNormals = true;
        bool withUv = true;
        bool withColors = true;
        foreach (MeshRenderer renderer in group)
        {
            Mesh mesh = renderer.GetComponent<MeshFilter>()!.SharedMesh!;
            withNormals &= mesh.Normals.Length == mesh.VertexCount;
            withUv &= mesh.Uv.Length == mesh.VertexCount;
            withColors &= mesh.Colors.Length == mesh.VertexCount;
        }

        foreach (MeshRenderer renderer in group)
        {
            Mesh mesh = renderer.GetComponent<MeshFilter>()!.SharedMesh!;
            Matrix4x4 m = toFirst * renderer.Transform.LocalToWorldMatrix;
            Matrix4x4 normalMatrix = Matrix4x4.Transposed(m.Inverse);
            int offset = vertices.Count;
            foreach (Vector3 v in mesh.Vertices)
            {
                vertices.Add(m.MultiplyPoint3x4(v));
            }

            if (withNormals)
            {
                foreach (Vector3 n in mesh.Normals)
                {
                    normals.Add(normalMatrix.MultiplyVector(n).Normalized);
                }
            }

            if (withUv)
            {
                uv.AddRange(mesh.Uv);
            }

            if (withColors)
            {
                colors.AddRange(mesh.Colors);
            }

            foreach (int index in mesh.Triangles)
            {
                triangles.Add(index + offset);
            }
        }

        var merged = new Mesh { Name = "Combined Mesh (" + group[0].SharedMaterial!.Name + ")" };
        merged.Vertices = vertices.ToArray();
        if (withNormals)
        {
            merged.Normals = normals.ToArray();
        }

        if (withUv)
        {
            merged.Uv = uv.ToArray();
        }

        if (withColors)
        {
            merged.Colors = colors.ToArray();
        }

        merged.Triangles = triangles.ToArray();
        merged.RecalculateBounds();
        return merged;
    }
}
