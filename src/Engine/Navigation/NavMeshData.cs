namespace Engine.Navigation;

/// <summary>
/// A built navigation surface, in its own space placed at <see cref="Position"/> turned by
/// <see cref="Rotation"/>. It is only walked on once added with <see cref="NavMesh.AddNavMeshData(NavMeshData)"/>;
/// building into data that is added changes the navigation mesh at once.
/// </summary>
public sealed class NavMeshData : EngineObject
{
    /// <summary>Makes empty data for agent type 0, named "NavMeshData".</summary>
    public NavMeshData()
        : this(0)
    {
    }

    /// <summary>Makes empty data for <paramref name="agentTypeID"/>, named "NavMeshData".</summary>
    public NavMeshData(int agentTypeID)
    {
        Name = "NavMeshData";
        AgentTypeID = agentTypeID;
    }

    /// <summary>The agent type the data was made for.</summary>
    public int AgentTypeID { get; }

    /// <summary>Where the data's own space is placed in the world when it is added without an explicit placement.</summary>
    public Vector3 Position { get; set; }

    /// <summary>How the data's own space is turned in the world when it is added without an explicit placement.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The volume (in the data's own space) of the last build.</summary>
    public Bounds SourceBounds { get; internal set; }

    internal NavMeshGraph Graph { get; set; } = NavMeshGraph.Empty;

    /// <summary>Counts builds into this data, so agents standing on it know to find their place again.</summary>
    internal int Version { get; set; }
}
