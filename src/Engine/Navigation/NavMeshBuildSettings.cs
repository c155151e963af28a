namespace Engine.Navigation;

/// <summary>
/// How a navigation mesh is built for one kind of agent. The agent's radius keeps the walkable
/// surface that far from walls and edges, its height needs that much head room, slopes steeper than
/// <see cref="AgentSlope"/> degrees are not walked and steps up to <see cref="AgentClimb"/> are.
/// The geometry is read on a grid of <see cref="VoxelSize"/> (a third of the radius unless
/// overridden); connected walkable patches smaller than <see cref="MinRegionArea"/> are dropped.
/// </summary>
public struct NavMeshBuildSettings
{
    public int AgentTypeID { get; set; }

    public float AgentRadius { get; set; }

    public float AgentHeight { get; set; }

    public float AgentSlope { get; set; }

    public float AgentClimb { get; set; }

    public bool OverrideVoxelSize { get; set; }

    /// <summary>The grid step when <see cref="OverrideVoxelSize"/> is set.</summary>
    public float VoxelSize { get; set; }

    public float MinRegionArea { get; set; }

    /// <summary>The grid step the build uses.</summary>
    public readonly float CellSize => OverrideVoxelSize && VoxelSize > 0f ? VoxelSize : System.MathF.Max(AgentRadius / 3f, 0.01f);

    /// <summary>The settings of the one agent type there is (id 0): radius 0.5, height 2, slope 45, climb 0.75, minimum region 2.</summary>
    public static NavMeshBuildSettings Default => new()
    {
        AgentTypeID = 0,
        AgentRadius = 0.5f,
        AgentHeight = 2f,
        AgentSlope = 45f,
        AgentClimb = 0.75f,
        VoxelSize = 0.5f / 3f,
        MinRegionArea = 2f,
    };
}
