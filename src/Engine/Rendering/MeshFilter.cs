namespace Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    // Serialized so that a copy made by Instantiate (a pooled template, say) draws the same mesh.
    [Serialized]
    private Mesh? _sharedMesh;

    // Not serialized: a copy made by Instantiate starts out sharing the original's mesh and makes its
    // own on first use, as renderers do with their materials.
    private bool _ownCopy;

    /// <summary>The mesh asset, shared with every filter that uses it; setting it ends any own copy.</summary>
    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _ownCopy = false;
        }
    }

    /// <summary>Same as <see cref="SharedMesh"/>: meshes are not copied per filter unless <see cref="OwnMesh"/> asks.</summary>
    public Mesh? Mesh
    {
        get => SharedMesh;
        set => SharedMesh = value;
    }

    /// <summary>
    /// This filter's own copy of its mesh, made from the shared one on first access and kept in its
    /// place, so that code deforming the mesh at run time changes this object alone; null without a
    /// mesh. The copy is only ever made once per filter (until <see cref="SharedMesh"/> is set again).
    /// </summary>
    public Mesh? OwnMesh
    {
        get
        {
            if (_sharedMesh is null || _ownCopy)
            {
                return _sharedMesh;
            }

            _sharedMesh = new Mesh(_sharedMesh) { Name = _sharedMesh.Name + " (Instance)" };
            _ownCopy = true;
            return _sharedMesh;
        }
    }
}
