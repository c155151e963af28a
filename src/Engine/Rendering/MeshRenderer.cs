namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on the same object: sub-mesh i with material slot
/// i (the last slot for sub-meshes past the slots).
/// </summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>
    /// The bounds of the mesh of the <see cref="MeshFilter"/> on the same object; the empty box without a filter or mesh.
    /// </summary>
    public override Bounds LocalBounds => GetComponent<MeshFilter>()?.SharedMesh?.Bounds ?? default;

    internal override void Draw(RenderContext context)
    {
        Mesh? mesh = GetComponent<MeshFilter>()?.SharedMesh;
        if (mesh is not null)
        {
            MeshDrawing.Draw(this, context, mesh, mesh.RawVertices, mesh.RawNormals);
        }
    }
}
