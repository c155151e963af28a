using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh deformed by its blend shapes: each shape adds its vertex (and normal) offsets
/// scaled by weight / the shape's full weight (weights usually run 0..100). There are no bones.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private readonly List<float> _weights = new();
    private Vector3[] _deformed = [];
    private Vector3[] _deformedNormals = [];

    /// <summary>The mesh drawn, shared with its other users (the renderer never writes it); null draws nothing.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>
    /// The undeformed mesh's bounds in the object's own space (blend shapes do not grow it); the empty box without a
    /// mesh.
    /// </summary>
    public override Bounds LocalBounds => SharedMesh?.Bounds ?? default;

    /// <summary>Weight of blend shape <paramref name="index"/>; 0 when never set or when the mesh has no such shape.</summary>
    public float GetBlendShapeWeight(int index) => HasShape(index) && index < _weights.Count ? _weights[index] : 0f;

    /// <summary>Sets a shape's weight; an index the mesh does not have is ignored (and logged).</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (!HasShape(index))
        {
            Log.Error("SetBlendShapeWeight: the mesh has no blend shape " + index + ".", this);
            return;
        }

        while (_weights.Count <= index)
        {
            _weights.Add(0f);
        }

        _weights[index] = weight;
    }

    /// <summary>The mesh's vertices with the current weights applied (mesh space).</summary>
    public Vector3[] BakeVertices()
    {
        if (SharedMesh is null)
        {
            return [];
        }

        Deform(SharedMesh);
        return (Vector3[])_deformed.Clone();
    }

    internal override void Draw(RenderContext context)
    {
        Mesh? mesh = SharedMesh;
        if (mesh is null)
        {
            return;
        }

        Deform(mesh);
        MeshDrawing.Draw(this, context, mesh, _deformed, _deformedNormals);
    }

    private void Deform(Mesh mesh)
    {
        Vector3[] source = mesh.RawVertices;
        Vector3[] normals = mesh.RawNormals;
        if (_deformed.Length != source.Length)
        {
            _deformed = new Vector3[source.Length];
        }

        if (_deformedNormals.Length != normals.Length)
        {
            _deformedNormals = new Vector3[normals.Length];
        }

        Array.Copy(source, _deformed, source.Length);
        Array.Copy(normals, _deformedNormals, normals.Length);
        int shapes = Math.Min(_weights.Count, mesh.BlendShapeCount);
        for (int s = 0; s < shapes; s++)
        {
            float weight = _weights[s];
            if (weight == 0f)
            {
                continue;
            }

            Mesh.BlendShape shape = mesh.RawBlendShape(s);
            float t = weight / shape.FrameWeight;
            for (int i = 0; i < _deformed.Length && i < shape.DeltaVertices.Length; i++)
            {
                _deformed[i] += shape.DeltaVertices[i] * t;
            }

            if (shape.DeltaNormals is Vector3[] deltaNormals)
            {
                for (int i = 0; i < _deformedNormals.Length && i < deltaNormals.Length; i++)
                {
                    _deformedNormals[i] += deltaNormals[i] * t;
                }
            }
        }
    }

    private bool HasShape(int index) => (uint)index < (uint)(SharedMesh?.BlendShapeCount ?? 0);
}
