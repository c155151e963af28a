namespace Engine.Navigation;

/// <summary>The result of a navigation mesh query: a point on the mesh (or where a walk along it stopped).</summary>
public struct NavMeshHit
{
    /// <summary>The point on the mesh, in world space (where a ray along the mesh stopped, for rays).</summary>
    public Vector3 Position { get; set; }

    /// <summary>The unit normal at <see cref="Position"/>, in world space.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>The distance from the query's point (or the ray's start) to <see cref="Position"/>.</summary>
    public float Distance { get; set; }

    /// <summary>The area mask bit of the triangle at <see cref="Position"/>.</summary>
    public int Mask { get; set; }

    /// <summary>For a ray along the mesh: it met an edge before its end.</summary>
    public bool Hit { get; set; }
}
