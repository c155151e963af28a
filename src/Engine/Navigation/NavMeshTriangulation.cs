namespace Engine.Navigation;

/// <summary>The walkable surface as triangles in world space: three indices per triangle, one area per triangle.</summary>
public struct NavMeshTriangulation
{
    public Vector3[] Vertices { get; set; }

    public int[] Indices { get; set; }

    public int[] Areas { get; set; }
}
