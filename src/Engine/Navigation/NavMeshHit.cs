namespace Engine.Navigation;

/// <summary>The result of a navigation mesh query: a point on the mesh (or where a walk along it stopped).</summary>
public struct NavMeshHit
{
    public Vector3 Position { get; set; }

    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    /// <summary>The area mask bit of the triangle at <see cref="Position"/>.</summary>
    public int Mask { get; set; }

    /// <summary>For a ray along the mesh: it met an edge before its end.</summary>
    public bool Hit { get; set; }
}
