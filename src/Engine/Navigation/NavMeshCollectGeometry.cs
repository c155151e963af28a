namespace Engine.Navigation;

/// <summary>Where source collection looks for geometry: the meshes that are drawn, or the colliders.</summary>
public enum NavMeshCollectGeometry
{
    /// <summary>The drawn meshes and terrains.</summary>
    RenderMeshes = 0,
    /// <summary>The colliders that are not triggers.</summary>
    PhysicsColliders = 1,
}
