namespace Engine.Navigation;

/// <summary>Where source collection looks for geometry: the meshes that are drawn, or the colliders.</summary>
public enum NavMeshCollectGeometry
{
    RenderMeshes = 0,
    PhysicsColliders = 1,
}
