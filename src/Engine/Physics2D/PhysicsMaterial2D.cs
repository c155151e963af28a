using System;

namespace Engine.Physics;

/// <summary>Surface settings of a 2D collider; two materials combine by averaging (friction 0.4 and no bounce without one).</summary>
public sealed class PhysicsMaterial2D : EngineObject, ISurfaceMaterial
{
    private float _friction = 0.4f;
    private float _bounciness;

    /// <summary>Makes a material named "PhysicsMaterial2D" with friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D()
    {
        Name = "PhysicsMaterial2D";
    }

    /// <summary>Makes a material named <paramref name="name"/> with friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D(string name)
    {
        Name = name;
    }

    /// <summary>
    /// Friction, 0 (ice) and up (0.4 by default; negative values are stored as 0); averaged with the other collider's.
    /// </summary>
    public float Friction
    {
        get => _friction;
        set => _friction = MathF.Max(0f, value);
    }

    /// <summary>How much speed a bounce keeps, 0..1 (clamped; 0 by default); averaged with the other collider's.</summary>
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
