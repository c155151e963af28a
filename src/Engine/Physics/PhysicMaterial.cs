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

    /// <summary>Makes a material named "PhysicMaterial" with friction 0.6 and no bounce.</summary>
    public PhysicMaterial()
    {
        Name = "PhysicMaterial";
    }

    /// <summary>Makes a material named <paramref name="name"/> with friction 0.6 and no bounce.</summary>
    public PhysicMaterial(string name)
    {
        Name = name;
    }

    /// <summary>
    /// Friction while sliding, 0 (ice) and up (0.6 by default; negative values are stored as 0). The solver uses this one
    /// for both sliding and resting contacts.
    /// </summary>
    public float DynamicFriction
    {
        get => _dynamicFriction;
        set => _dynamicFriction = MathF.Max(0f, value);
    }

    /// <summary>
    /// Friction needed to start sliding (0.6 by default; negative values are stored as 0); kept for callers, the solver
    /// uses <see cref="DynamicFriction"/>.
    /// </summary>
    public float StaticFriction
    {
        get => _staticFriction;
        set => _staticFriction = MathF.Max(0f, value);
    }

    /// <summary>
    /// How much speed a bounce keeps, 0..1 (clamped; 0 by default); bounces happen only above
    /// <see cref="Physics.BounceThreshold"/>.
    /// </summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How this friction combines with the other material's (average by default).</summary>
    public PhysicMaterialCombine FrictionCombine { get; set; } = PhysicMaterialCombine.Average;

    /// <summary>How this bounciness combines with the other material's (average by default).</summary>
    public PhysicMaterialCombine BounceCombine { get; set; } = PhysicMaterialCombine.Average;

    float ISurfaceMaterial.SurfaceFriction => _dynamicFriction;

    float ISurfaceMaterial.SurfaceBounciness => _bounciness;

    PhysicMaterialCombine ISurfaceMaterial.SurfaceFrictionCombine => FrictionCombine;

    PhysicMaterialCombine ISurfaceMaterial.SurfaceBounceCombine => BounceCombine;
}
