namespace Engine.Navigation;

/// <summary>The walkable surface as triangles in world space: three indices per triangle, one area per triangle.</summary>
public struct NavMeshTriangulation
{
    /// <summary>The corners, in world space.</summary>
    public Vector3[] Vertices { get; set; }

    /// <summary>Three indices into <see cref="Vertices"/> per triangle.</summary>
    public int[] Indices { get; set; }

    /// <summary>The area of each triangle (0 walkable), one per triangle.</summary>
    public int[] Areas { get; set; }
}
