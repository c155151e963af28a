namespace Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    // Serialized so that a copy made by Instantiate (a pooled template, say) draws the same mesh.
    [Serialized]
    private Mesh? _sharedMesh;

    /// <summary>The mesh asset, shared with every filter that uses it.</summary>
    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set => _sharedMesh = value;
    }

    /// <summary>Same as <see cref="SharedMesh"/>: meshes are not copied per filter.</summary>
    public Mesh? Mesh
    {
        get => SharedMesh;
        set => SharedMesh = value;
    }
}
