namespace Engine.Physics;

/// <summary>Where a ray met one shape.</summary>
internal struct RayResult
{
    public float Distance;
    public Vector3 Point;
    public Vector3 Normal;
    public int Triangle;
    public float U;
    public float V;
}
