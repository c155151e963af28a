/*
 * Transforms the mesh's vertices to world space once, into arrays obtained from the context, then
 * emits each sub-mesh's indices over those shared arrays with its slot's material.
 */
using System;

namespace Engine.Rendering;

/// <summary>Turns a mesh (with its vertices possibly already deformed) into world-space triangles for a renderer.</summary>
internal static class MeshDrawing
{
    private static readonly Vector2[] NoUv = [];

    /// <summary>
    /// The vertices array needs at least as many entries as the mesh has vertices; a normals array
    /// of any other length counts as having none.
    /// </summary>
    public static void Draw(Renderer renderer, RenderContext context, Mesh mesh, Vector3[] vertices, Vector3[] normals)
    {
        int count = mesh.VertexCount;
        if (count == 0 || renderer.MaterialCount == 0)
        {
            return;
        }

        context.Scratch(count, out Vector3[] positions, out Vector3[] worldNormals, out Vector2[] uvs, out Color[] colors);
        Matrix4x4 toWorld = renderer.Transform.LocalToWorldMatrix;
        // Normals go through the inverse transpose so non-uniform scale keeps them perpendicular.
        Matrix4x4 normalMatrix = toWorld.Inverse.Transpose;
        bool hasNormals = normals.Length == count;
        Vector2[] sourceUv = mesh.RawUv.Length == count ? mesh.RawUv : NoUv;
        Color[] sourceColors = mesh.RawColors;
        bool hasColors = sourceColors.Length == count;
        for (int i = 0; i < count; i++)
        {
            positions[i] = toWorld.MultiplyPoint3x4(vertices[i]);
            worldNormals[i] = hasNormals ? normalMatrix.MultiplyVector(normals[i]).Normalized : Vector3.Zero;
            // UVs are always handed to Emit, so missing ones become zero, whereas missing normals
            // and colours are passed as null.
            uvs[i] = sourceUv.Length == count ? sourceUv[i] : Vector2.Zero;
            if (hasColors)
            {
                colors[i] = sourceColors[i];
            }
        }

        for (int sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            // Sub-meshes past the last slot reuse it: with 2 materials, sub-meshes 0, 1, 2 take
            // slots 0, 1, 1. The early return for no materials keeps this from reaching -1.
            int slot = Math.Min(sub, renderer.MaterialCount - 1);
            Material? material = renderer.SlotMaterial(slot);
            if (material is null)
            {
                continue;
            }

            context.Emit(renderer, slot, material, null, Color.White, count, positions, hasNormals ? worldNormals : null, uvs, hasColors ? colors : null, mesh.RawSubMesh(sub));
        }
    }
}
