namespace Engine.Navigation;

/// <summary>
/// A built navigation surface, in its own space placed at <see cref="Position"/> turned by
/// <see cref="Rotation"/>. It is only walked on once added with <see cref="NavMesh.AddNavMeshData(NavMeshData)"/>;
/// building into data that is added changes the navigation mesh at once.
/// </summary>
public sealed class NavMeshData : EngineObject
{
    public NavMeshData()
        : this(0)
    {
    }

    public NavMeshData(int agentTypeID)
    {
        Name = "NavMeshData";
        AgentTypeID = agentTypeID;
    }

    public int AgentTypeID { get; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The volume (in the data's own space) of the last build.</summary>
    public Bounds SourceBounds { get; internal set; }

    internal NavMeshGraph Graph { get; set; } = NavMeshGraph.Empty;

    /// <summary>Counts builds into this data, so agents standing on it know to find their place again.</summary>
    internal int Version { get; set; }
}
