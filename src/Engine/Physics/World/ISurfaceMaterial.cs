namespace Engine.Physics;

/// <summary>The surface values a contact reads from a collider's material (3D or 2D).</summary>
internal interface ISurfaceMaterial
{
    float SurfaceFriction { get; }

    float SurfaceBounciness { get; }

    PhysicMaterialCombine SurfaceFrictionCombine { get; }

    PhysicMaterialCombine SurfaceBounceCombine { get; }
}
