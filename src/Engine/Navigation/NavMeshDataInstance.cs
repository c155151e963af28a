namespace Engine.Navigation;

/// <summary>The handle of navigation data added to the navigation mesh; <see cref="Remove"/> takes it away again.</summary>
public struct NavMeshDataInstance
{
    internal NavMeshDataInstance(int id)
    {
        Id = id;
    }

    /// <summary>Whether the data is still part of the navigation mesh.</summary>
    public readonly bool Valid => Id != 0 && NavMesh.Find(Id) is not null;

    /// <summary>The object the data was added for, if one was given.</summary>
    public EngineObject? Owner
    {
        readonly get => NavMesh.Find(Id)?.Owner;
        set
        {
            NavMesh.Surface? surface = NavMesh.Find(Id);
            if (surface is not null)
            {
                surface.Owner = value;
            }
        }
    }

    internal int Id { get; }

    /// <summary>Takes the data off the navigation mesh (nothing when already removed).</summary>
    public readonly void Remove() => NavMesh.RemoveNavMeshData(this);
}
