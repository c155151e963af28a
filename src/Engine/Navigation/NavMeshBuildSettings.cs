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
    /// <summary>
    /// The agent type the settings build for (0; -1 from <see cref="NavMesh.GetSettingsByID"/> for a type that does not
    /// exist).
    /// </summary>
    public int AgentTypeID { get; set; }

    /// <summary>
    /// How far the walkable surface keeps from walls and edges, in world units (0.5 in <see cref="Default"/>).
    /// </summary>
    public float AgentRadius { get; set; }

    /// <summary>The head room the surface needs, in world units (2 in <see cref="Default"/>).</summary>
    public float AgentHeight { get; set; }

    /// <summary>The steepest walkable slope in degrees (45 in <see cref="Default"/>).</summary>
    public float AgentSlope { get; set; }

    /// <summary>The highest step walked up, in world units (0.75 in <see cref="Default"/>).</summary>
    public float AgentClimb { get; set; }

    /// <summary>Whether <see cref="VoxelSize"/> sets the grid step (else a third of the radius).</summary>
    public bool OverrideVoxelSize { get; set; }

    /// <summary>The grid step when <see cref="OverrideVoxelSize"/> is set.</summary>
    public float VoxelSize { get; set; }

    /// <summary>The smallest connected walkable patch kept, in square world units (2 in <see cref="Default"/>).</summary>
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
