namespace Engine.Physics;

/// <summary>One collider met by a query, with where.</summary>
internal struct QueryHit
{
    public Proxy Proxy;
    public RayResult Hit;
}
