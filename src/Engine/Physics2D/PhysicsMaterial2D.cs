using System;

namespace Engine.Physics;

/// <summary>Surface settings of a 2D collider; two materials combine by averaging (friction 0.4 and no bounce without one).</summary>
public sealed class PhysicsMaterial2D : EngineObject, ISurfaceMaterial
{
    private float _friction = 0.4f;
    private float _bounciness;

    public PhysicsMaterial2D()
    {
        Name = "PhysicsMaterial2D";
    }

    public PhysicsMaterial2D(string name)
    {
        Name = name;
    }

    public float Friction
    {
        get => _friction;
        set => _friction = MathF.Max(0f, value);
    }

    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Math.Clamp(value, 0f, 1f);
    }

    float ISurfaceMaterial.SurfaceFriction => _friction;

    float ISurfaceMaterial.SurfaceBounciness => _bounciness;

    PhysicMaterialCombine ISurfaceMaterial.SurfaceFrictionCombine => PhysicMaterialCombine.Average;

    PhysicMaterialCombine ISurfaceMaterial.SurfaceBounceCombine => PhysicMaterialCombine.Average;
}
