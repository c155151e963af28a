using System;

namespace Engine.Physics;

/// <summary>
/// Surface settings of a collider: friction (dynamic while sliding, static to start sliding) and
/// bounciness (0 no bounce, 1 no energy lost). Two materials combine by the rule of higher priority:
/// Maximum, then Multiply, then Minimum, then Average.
/// </summary>
public sealed class PhysicMaterial : EngineObject, ISurfaceMaterial
{
    private float _dynamicFriction = 0.6f;
    private float _staticFriction = 0.6f;
    private float _bounciness;

    public PhysicMaterial()
    {
        Name = "PhysicMaterial";
    }

    public PhysicMaterial(string name)
    {
        Name = name;
    }

    public float DynamicFriction
    {
        get => _dynamicFriction;
        set => _dynamicFriction = MathF.Max(0f, value);
    }

    public float StaticFriction
    {
        get => _staticFriction;
        set => _staticFriction = MathF.Max(0f, value);
    }

    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Math.Clamp(value, 0f, 1f);
    }

    public PhysicMaterialCombine FrictionCombine { get; set; } = PhysicMaterialCombine.Average;

    public PhysicMaterialCombine BounceCombine { get; set; } = PhysicMaterialCombine.Average;

    float ISurfaceMaterial.SurfaceFriction => _dynamicFriction;

    float ISurfaceMaterial.SurfaceBounciness => _bounciness;

    PhysicMaterialCombine ISurfaceMaterial.SurfaceFrictionCombine => FrictionCombine;

    PhysicMaterialCombine ISurfaceMaterial.SurfaceBounceCombine => BounceCombine;
}
